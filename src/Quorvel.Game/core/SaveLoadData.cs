using System.Text;
using Quorvel.Engine;

namespace Quorvel.Game;

// The saved-value layer over the settings store. Scrambled values live under the key + "mh".
public static partial class SaveLoadData
{
    private const string scrambledSuffix = "mh";

    // A scrambled value that starts with this mark holds base64url of its UTF-8 text, so characters
    // the table lacks survive the scrambler instead of being dropped.
    private const char escapeMark = '_';

    // The key is a setting; without one the scrambler uses the key the game always had.
    public const string keySettingName = "QUORVEL_SAVE_KEY";
    private const string builtInKey = "Qv7rL2";

    public static string khoaBiMat = DefaultKey();

    public static string DefaultKey()
    {
        var configured = Environment.GetEnvironmentVariable(keySettingName);
        return string.IsNullOrEmpty(configured) ? builtInKey : configured;
    }

    public static void SaveData(string varName, string data, bool MaHoa)
    {
        if (MaHoa)
        {
            PlayerPrefs.SetString(varName + scrambledSuffix, MaHoaVigenere(Escape(data), khoaBiMat));
        }
        else
        {
            PlayerPrefs.SetString(varName, data);
        }
    }

    /// <summary>The stored text, or the empty text when nothing (or nothing readable) is stored.</summary>
    public static string LoadData(string varName, bool MaHoa)
    {
        if (!MaHoa)
        {
            return PlayerPrefs.GetString(varName);
        }
        var stored = PlayerPrefs.GetString(varName + scrambledSuffix);
        return stored.Length == 0 ? "" : Unescape(GiaiMaVigenere(stored, khoaBiMat));
    }

    public static void DeleteVar(string varName)
    {
        PlayerPrefs.DeleteKey(varName);
        PlayerPrefs.DeleteKey(varName + scrambledSuffix);
        PlayerPrefs.Save();
    }

    public static void DeleteAllVar()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }

    /// <summary>Writes what changed to disk now, so a crash after a purchase keeps it.</summary>
    public static void Flush() => SettingsStore.Current.SaveIfDirty();

    internal static void ResetToDefaults() => khoaBiMat = DefaultKey();

    // Set once the stored values are scrambled with the setting's key rather than the device id's start.
    public const string keyVersionName = "SaveKeyVersion";

    /// <summary>
    /// Scrambles with the setting's key from now on. Values an older version stored under
    /// <paramref name="legacyKey"/> (the start of the device id) are scrambled again once, so they still read
    /// and no longer depend on the device-id file.
    /// </summary>
    public static void UseSettingKey(string legacyKey)
    {
        khoaBiMat = DefaultKey();
        var store = SettingsStore.Current;
        if (store.GetInt(keyVersionName) >= 1) return;
        if (legacyKey.Length > 0 && legacyKey != khoaBiMat)
        {
            foreach (var key in store.Keys.ToList())
            {
                if (!key.EndsWith(scrambledSuffix, StringComparison.Ordinal) || store.GetString(key).Length == 0) continue;
                var plain = Unescape(GiaiMaVigenere(store.GetString(key), legacyKey));
                store.SetString(key, MaHoaVigenere(Escape(plain), khoaBiMat));
            }
        }
        store.SetInt(keyVersionName, 1);
    }

    private static string Escape(string data)
    {
        if (data.Length == 0 || (data[0] != escapeMark && AllInTable(data)))
        {
            return data;
        }
        var b64 = Convert.ToBase64String(Encoding.UTF8.GetBytes(data)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        return escapeMark + b64;
    }

    private static string Unescape(string text)
    {
        if (text.Length == 0 || text[0] != escapeMark)
        {
            return text;
        }
        var b64 = text[1..].Replace('-', '+').Replace('_', '/');
        b64 = b64.PadRight(b64.Length + (4 - b64.Length % 4) % 4, '=');
        try
        {
            return Encoding.UTF8.GetString(Convert.FromBase64String(b64));
        }
        catch (FormatException)
        {
            // A damaged value reads as nothing stored, so the loader's default applies.
            Log.Info("SaveLoadData: unreadable stored value ignored");
            return "";
        }
    }

    private static bool AllInTable(string text)
    {
        foreach (var ch in text)
        {
            if (IndexInTable(ch) < 0)
            {
                return false;
            }
        }
        return true;
    }
}
