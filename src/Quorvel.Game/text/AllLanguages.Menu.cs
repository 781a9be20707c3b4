/*
 * Gathers the texts of the main screen and of the mission and challenge boxes, one TextTables.Key
 * lookup per field. The fields are readonly, so a reference set at class initialisation stays for
 * the life of the process, unlike the flag and font lists of the same class, which can be
 * reassigned. The list behind a reference can still be edited, and such an edit is seen by
 * everyone who reads the field.
 */
namespace Quorvel.Game;

// Main screen, mission and challenge boxes.
public static partial class AllLanguages
{
    public static readonly List<string> menuWaitMoment = TextTables.Key(nameof(menuWaitMoment));
    public static readonly List<string> menuTapToPlay = TextTables.Key(nameof(menuTapToPlay));
    public static readonly List<string> menuGetFree = TextTables.Key(nameof(menuGetFree));
    public static readonly List<string> menuOn = TextTables.Key(nameof(menuOn));
    public static readonly List<string> menuOff = TextTables.Key(nameof(menuOff));
    public static readonly List<string> menuLow = TextTables.Key(nameof(menuLow));
    public static readonly List<string> menuMedium = TextTables.Key(nameof(menuMedium));
    public static readonly List<string> menuHigh = TextTables.Key(nameof(menuHigh));
    public static readonly List<string> menuFriend = TextTables.Key(nameof(menuFriend));
    public static readonly List<string> menuCountry = TextTables.Key(nameof(menuCountry));
    public static readonly List<string> menuApply = TextTables.Key(nameof(menuApply));
    public static readonly List<string> menuCancel = TextTables.Key(nameof(menuCancel));
    public static readonly List<string> menuUpVideo = TextTables.Key(nameof(menuUpVideo));
    public static readonly List<string> menuMissions = TextTables.Key(nameof(menuMissions));
    public static readonly List<string> menuChallenge = TextTables.Key(nameof(menuChallenge));
    public static readonly List<string> menuTitleMissions = TextTables.Key(nameof(menuTitleMissions));
    public static readonly List<string> menuTitleChallenge = TextTables.Key(nameof(menuTitleChallenge));
    /// <summary>
    /// Close in spelling to menuNoteMissions but a separate lookup: nameof gives "menuNoMissions"
    /// here and "menuNoteMissions" there, and the compiler accepts either field where the other was
    /// meant.
    /// </summary>
    public static readonly List<string> menuNoMissions = TextTables.Key(nameof(menuNoMissions));
    public static readonly List<string> menuNoChallenge = TextTables.Key(nameof(menuNoChallenge));
    public static readonly List<string> menuNoteMissions = TextTables.Key(nameof(menuNoteMissions));
    public static readonly List<string> menuNoteChallenge = TextTables.Key(nameof(menuNoteChallenge));
    public static readonly List<string> menuTopRun = TextTables.Key(nameof(menuTopRun));
    public static readonly List<string> menuHero = TextTables.Key(nameof(menuHero));
    public static readonly List<string> menuShop = TextTables.Key(nameof(menuShop));
    public static readonly List<string> menuOnline = TextTables.Key(nameof(menuOnline));
    /// <summary>
    /// Looks up "menuPlay", not "ButtonTextPlay", so editing the entry of one does not change the
    /// key the other asks for.
    /// </summary>
    public static readonly List<string> menuPlay = TextTables.Key(nameof(menuPlay));
    /// <summary>
    /// A label added after this one needs its own field and a text entry under the identical name,
    /// because the key comes from nameof and nothing else.
    /// </summary>
    public static readonly List<string> menuFindOpponents = TextTables.Key(nameof(menuFindOpponents));
}
