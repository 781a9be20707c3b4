using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The device services the saved values need: a stable device identifier and the system language.</summary>
public static class DeviceInfo
{
    private static string? languageOverride;

    /// <summary>
    /// Made once per data folder and kept in the settings store: the desktop has no hardware id
    /// that the player would want to share, and a copied data folder keeps reading its own values.
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            var id = PlayerPrefs.GetString(SaveKeys.deviceIdentifier);
            if (id.Length == 0)
            {
                id = Guid.NewGuid().ToString("N");
                PlayerPrefs.SetString(SaveKeys.deviceIdentifier, id);
                PlayerPrefs.Save();
            }
            return id;
        }
    }

    /// <summary>The system language by its English name ("Spanish", "Chinese (Simplified)", …).</summary>
    public static string systemLanguage
    {
        get => languageOverride ?? LanguageName(CultureInfo.CurrentUICulture);
        set => languageOverride = value;
    }

    internal static void ResetToDefaults() => languageOverride = null;

    private static string LanguageName(CultureInfo culture)
    {
        if (culture.Name.StartsWith("zh", StringComparison.OrdinalIgnoreCase))
        {
            var traditional = culture.Name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                || culture.Name is "zh-TW" or "zh-HK" or "zh-MO";
            return traditional ? "Chinese (Traditional)" : "Chinese (Simplified)";
        }
        var neutral = culture.IsNeutralCulture || culture.Parent == CultureInfo.InvariantCulture ? culture : culture.Parent;
        return neutral == CultureInfo.InvariantCulture ? "Unknown" : neutral.EnglishName;
    }
}
