/*
 * Supplies the main menu's labels as lists that TextTables.Key returns for each field's name; the
 * partial declarations form one type, so a name added here must not be in use anywhere else in
 * AllLanguages.
 */
namespace Quorvel.Game;

// Main menu labels.
public static partial class AllLanguages
{
    public static readonly List<string> TitleTextMenu = TextTables.Key(nameof(TitleTextMenu));
    public static readonly List<string> ButtonTextAvatar = TextTables.Key(nameof(ButtonTextAvatar));
    /// <summary>
    /// The avatar texts are three lookups, for title, button and sub-button, so each needs its own
    /// entry.
    /// </summary>
    public static readonly List<string> TitleTextAvatar = TextTables.Key(nameof(TitleTextAvatar));
    public static readonly List<string> SubButtonTextAvatar = TextTables.Key(nameof(SubButtonTextAvatar));
    public static readonly List<string> SubButtonTextArmor = TextTables.Key(nameof(SubButtonTextArmor));
    public static readonly List<string> SubButtonTextPowers = TextTables.Key(nameof(SubButtonTextPowers));
    public static readonly List<string> ButtonTextPlay = TextTables.Key(nameof(ButtonTextPlay));
    /// <summary>
    /// Asks for "ButtonTextChallenge", a different key from menuChallenge and menuTitleChallenge,
    /// so a screen must read the field whose entry it means to show.
    /// </summary>
    public static readonly List<string> ButtonTextChallenge = TextTables.Key(nameof(ButtonTextChallenge));
    public static readonly List<string> ButtonTextRanking = TextTables.Key(nameof(ButtonTextRanking));
    public static readonly List<string> TitleTextSettings = TextTables.Key(nameof(TitleTextSettings));
    public static readonly List<string> ButtonTextLanguage = TextTables.Key(nameof(ButtonTextLanguage));
    public static readonly List<string> ButtonTextTerms = TextTables.Key(nameof(ButtonTextTerms));
    public static readonly List<string> ButtonTextMusic = TextTables.Key(nameof(ButtonTextMusic));
}
