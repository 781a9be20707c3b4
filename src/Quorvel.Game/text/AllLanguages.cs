namespace Quorvel.Game;

// The game's text tables: one list per text key, one entry per language in the order of
// listLangShort. The texts live in content/data/text/<code>.json, one file per language, read
// once on first use; the lists never change afterwards.
public static partial class AllLanguages
{
    public const int countLanguage = 11;

    public const int indexEnglish = 0;
    public const int indexSpanish = 4;
    public const int indexVietnamese = 10;

    public const string gameName = "Quorvel - Multiplayer Runner";

    public static readonly List<string> listLangShort = [.. TextTables.Codes];

    public static readonly List<string> listLanguage =
    [
        "English", "Русский", "Français", "Deutsche", "Español", "Português",
        "عربى", "日本語", "한국어", "中文", "Tiếng Việt",
    ];

    // Only English and Spanish are offered to the player or picked from the device language.
    public static readonly List<bool> listSupport =
        [true, false, false, false, true, false, false, false, false, false, false];

    // A language index outside the tables reads English rather than failing the caller.
    public static string Get(List<string> key, int index)
    {
        if (index >= 0 && index < key.Count)
        {
            return key[index];
        }
        return key.Count > 0 ? key[0] : "";
    }

    public static string Get(List<List<string>> table, int item, int index)
    {
        if (item < 0 || item >= table.Count)
        {
            return "";
        }
        return Get(table[item], index);
    }
}
