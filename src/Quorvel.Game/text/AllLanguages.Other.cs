/*
 * Collects the texts of the high-score page, the mystery box and the reminder, mixing flat lists
 * from TextTables.Key with nested ones from TextTables.Table.
 */
namespace Quorvel.Game;

// High-score page, mystery box and reminder notification.
public static partial class AllLanguages
{
    public static readonly List<string> otherNewHighScore = TextTables.Key(nameof(otherNewHighScore));
    public static readonly List<string> otherTapContinue = TextTables.Key(nameof(otherTapContinue));
    public static readonly List<string> otherTapOpen = TextTables.Key(nameof(otherTapOpen));
    /// <summary>
    /// Table gives a list of lists, so a reader needs two indexes to reach one string, where the
    /// Key fields need one.
    /// </summary>
    public static readonly List<List<string>> otherNameItemBonus = TextTables.Table(nameof(otherNameItemBonus));
    public static readonly List<List<string>> otherInfoItemBonus = TextTables.Table(nameof(otherInfoItemBonus));
    public static readonly List<string> notifiTitle = TextTables.Key(nameof(notifiTitle));
    public static readonly List<string> notifiContent = TextTables.Key(nameof(notifiContent));
}
