/*
 * Loads the texts for the desktop settings and the in-run reward line into static fields of the
 * shared AllLanguages class. Each field here passes its own name to TextTables.Key, so the field
 * name is the lookup key and renaming a field changes which text is asked for. The initialisers
 * run once, when the class is initialised, and none of them reads another field, so their order
 * does not matter.
 */
namespace Quorvel.Game;

// Desktop settings (keys, volumes, window, colour-safe, motion, reminders) and the in-run reward line.
public static partial class AllLanguages
{
    public static readonly List<string> playRewardWon = TextTables.Key(nameof(playRewardWon));
    public static readonly List<string> playUnitKeys = TextTables.Key(nameof(playUnitKeys));
    public static readonly List<string> playUnitHoverboards = TextTables.Key(nameof(playUnitHoverboards));
    public static readonly List<string> playUnitHeadStarts = TextTables.Key(nameof(playUnitHeadStarts));
    /// <summary>
    /// Has the play prefix although the key labels after it start with menu; the lookup uses
    /// exactly "playKeyPause", so the prefix cannot be tidied here alone.
    /// </summary>
    public static readonly List<string> playKeyPause = TextTables.Key(nameof(playKeyPause));
    public static readonly List<string> menuKeyLeft = TextTables.Key(nameof(menuKeyLeft));
    public static readonly List<string> menuKeyRight = TextTables.Key(nameof(menuKeyRight));
    public static readonly List<string> menuKeyJump = TextTables.Key(nameof(menuKeyJump));
    public static readonly List<string> menuKeyRoll = TextTables.Key(nameof(menuKeyRoll));
    public static readonly List<string> menuPressKey = TextTables.Key(nameof(menuPressKey));
    public static readonly List<string> menuMusicVolume = TextTables.Key(nameof(menuMusicVolume));
    public static readonly List<string> menuSoundVolume = TextTables.Key(nameof(menuSoundVolume));
    public static readonly List<string> menuFullScreen = TextTables.Key(nameof(menuFullScreen));
    public static readonly List<string> menuColourSafe = TextTables.Key(nameof(menuColourSafe));
    public static readonly List<string> menuReducedMotion = TextTables.Key(nameof(menuReducedMotion));
    public static readonly List<string> menuReminders = TextTables.Key(nameof(menuReminders));
    public static readonly List<string> menuKeysTitle = TextTables.Key(nameof(menuKeysTitle));
}
