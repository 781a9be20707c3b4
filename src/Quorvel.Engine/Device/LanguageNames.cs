/*
 * Cuts a culture or locale name down to its subtags and looks the first one up in a
 * case-insensitive table. Chinese takes a separate path, because a later script or region subtag
 * decides between simplified and traditional. Empty names and codes outside the table give
 * Unknown, which DeviceInfo.systemLanguage takes as its cue to go on from the UI culture to the
 * environment variables.
 */
namespace Quorvel.Engine;

/// <summary>Maps culture or locale names ("es-ES", "pt_BR.UTF-8", "zh-Hant-TW") to a <see cref="SystemLanguage"/>.</summary>
internal static class LanguageNames
{
    /// <summary>
    /// Several codes share a value: iw stands beside he, in beside id, and sr, hr, bs and sh all
    /// give SerboCroatian. There is no zh entry because Parse hands that code to Chinese before the
    /// lookup.
    /// </summary>
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.OrdinalIgnoreCase)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian, ["no"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    public static SystemLanguage Parse(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return SystemLanguage.Unknown;
        // Locale form: language[_territory][.codeset][@modifier]
        var core = name.Trim().Split('.', '@')[0].Replace('_', '-');
        // By now "pt_BR.UTF-8" is "pt-BR", which splits into "pt" and "BR". Dropping empty entries
        // means a name such as ".UTF-8" leaves no parts, so the length must be checked before
        // parts[0] is read.
        var parts = core.Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        if (parts[0].Equals("zh", StringComparison.OrdinalIgnoreCase)) return Chinese(parts);
        return ByCode.TryGetValue(parts[0], out var lang) ? lang : SystemLanguage.Unknown;
    }

    private static SystemLanguage Chinese(string[] parts)
    {
        // The first recognised subtag wins, so in "zh-Hans-HK" the script decides before the
        // region is reached. A bare "zh" falls through to the general Chinese value.
        foreach (var p in parts.Skip(1))
        {
            switch (p.ToUpperInvariant())
            {
                case "HANS" or "CN" or "SG":
                    return SystemLanguage.ChineseSimplified;
                case "HANT" or "TW" or "HK" or "MO":
                    return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }
}
