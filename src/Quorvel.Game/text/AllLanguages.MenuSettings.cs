/*
 * Provides the labels of the settings dialog and the language list, each requested from
 * TextTables.Key under the field's own name when AllLanguages is initialised.
 */
namespace Quorvel.Game;

// Labels of the settings dialog and the language list.
public static partial class AllLanguages
{
    public static readonly List<string> menuSetting = TextTables.Key(nameof(menuSetting));
    public static readonly List<string> menuLanguage = TextTables.Key(nameof(menuLanguage));
    /// <summary>
    /// Separate from menuMusicVolume and ButtonTextMusic: three music labels, three keys, and none
    /// falls back to another here.
    /// </summary>
    public static readonly List<string> menuBGMusic = TextTables.Key(nameof(menuBGMusic));
    public static readonly List<string> menuActionSound = TextTables.Key(nameof(menuActionSound));
    public static readonly List<string> menuLevelEffect = TextTables.Key(nameof(menuLevelEffect));
    public static readonly List<string> menuSkyEffect = TextTables.Key(nameof(menuSkyEffect));
    public static readonly List<string> menuSensitivity = TextTables.Key(nameof(menuSensitivity));
    public static readonly List<string> menuSpeedJump = TextTables.Key(nameof(menuSpeedJump));
    /// <summary>
    /// The spelling is the key: correcting it in the field alone would make nameof ask for a name
    /// the text entry does not have, so both must change together.
    /// </summary>
    public static readonly List<string> menuCompititor = TextTables.Key(nameof(menuCompititor));
    public static readonly List<string> menuCurvedWorld = TextTables.Key(nameof(menuCurvedWorld));
    public static readonly List<string> menuPrivacyPolicy = TextTables.Key(nameof(menuPrivacyPolicy));
    public static readonly List<string> menuQuitGame = TextTables.Key(nameof(menuQuitGame));
}
