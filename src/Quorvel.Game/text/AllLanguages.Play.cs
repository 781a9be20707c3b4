/*
 * Keeps the texts shown during a run in static lists, fetched together with the rest of
 * AllLanguages and not when a banner or dialog opens. Because nameof is resolved by the compiler,
 * a misspelt field reference fails the build, but a missing text entry can only show up at run
 * time, inside the TextTables.Key call or after it.
 */
namespace Quorvel.Game;

// Texts shown during a run: banners, tutorial, save-me and pause dialogs.
public static partial class AllLanguages
{
    /// <summary>
    /// A lookup of its own under "playBonus"; playBonusTitle, playBonusButton and playBonusContent
    /// are not derived from it.
    /// </summary>
    public static readonly List<string> playBonus = TextTables.Key(nameof(playBonus));
    public static readonly List<string> playRoad = TextTables.Key(nameof(playRoad));
    /// <summary>
    /// Win and lose texts come as matching Top and Down fields, four keys in all, so a change to
    /// one outcome usually needs its counterpart checked.
    /// </summary>
    public static readonly List<string> playWinTop = TextTables.Key(nameof(playWinTop));
    public static readonly List<string> playWinDown = TextTables.Key(nameof(playWinDown));
    public static readonly List<string> playLoseTop = TextTables.Key(nameof(playLoseTop));
    public static readonly List<string> playLoseDown = TextTables.Key(nameof(playLoseDown));
    public static readonly List<string> playYouWin = TextTables.Key(nameof(playYouWin));
    public static readonly List<string> playYouLose = TextTables.Key(nameof(playYouLose));
    public static readonly List<string> playCoins = TextTables.Key(nameof(playCoins));
    public static readonly List<string> playWinXTimes = TextTables.Key(nameof(playWinXTimes));
    public static readonly List<string> playNoOpponent = TextTables.Key(nameof(playNoOpponent));
    public static readonly List<string> playBonusTitle = TextTables.Key(nameof(playBonusTitle));
    public static readonly List<string> playBonusButton = TextTables.Key(nameof(playBonusButton));
    public static readonly List<string> playBonusContent = TextTables.Key(nameof(playBonusContent));
    public static readonly List<string> playHighScore = TextTables.Key(nameof(playHighScore));
    /// <summary>
    /// The swipe texts are four separate lookups, one per direction, with no shared template that a
    /// direction is inserted into.
    /// </summary>
    public static readonly List<string> playSwipeLeft = TextTables.Key(nameof(playSwipeLeft));
    public static readonly List<string> playSwipeRight = TextTables.Key(nameof(playSwipeRight));
    public static readonly List<string> playSwipeUp = TextTables.Key(nameof(playSwipeUp));
    public static readonly List<string> playSwipeDown = TextTables.Key(nameof(playSwipeDown));
    public static readonly List<string> playUseHoverboard = TextTables.Key(nameof(playUseHoverboard));
    public static readonly List<string> playUseHoverbike = TextTables.Key(nameof(playUseHoverbike));
    public static readonly List<string> playBeginMove = TextTables.Key(nameof(playBeginMove));
    public static readonly List<string> playSaveMe = TextTables.Key(nameof(playSaveMe));
    /// <summary>
    /// Asks for "playSetting", while the settings dialog's own label asks for "menuSetting"; the
    /// two can hold different wording.
    /// </summary>
    public static readonly List<string> playSetting = TextTables.Key(nameof(playSetting));
    public static readonly List<string> playGoHome = TextTables.Key(nameof(playGoHome));
    public static readonly List<string> playStartIn = TextTables.Key(nameof(playStartIn));
    public static readonly List<string> playKeyNeed = TextTables.Key(nameof(playKeyNeed));
}
