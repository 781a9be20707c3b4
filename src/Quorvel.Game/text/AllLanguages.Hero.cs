/*
 * Fetches the hero and armor texts during class initialisation, where an exception from any one
 * lookup would surface as a TypeInitializationException and leave all of AllLanguages unusable,
 * not just this group.
 */
namespace Quorvel.Game;

// Construction page: tabs and purchase states.
public static partial class AllLanguages
{
    public static readonly List<string> heroCharacters = TextTables.Key(nameof(heroCharacters));
    public static readonly List<string> heroHoverboard = TextTables.Key(nameof(heroHoverboard));
    public static readonly List<string> heroNotEnough = TextTables.Key(nameof(heroNotEnough));
    /// <summary>
    /// The capital A is part of the key: nameof gives "ArmorNotEnough", while armorSelected and
    /// armorUnlocked ask with a small a.
    /// </summary>
    public static readonly List<string> ArmorNotEnough = TextTables.Key(nameof(ArmorNotEnough));
    public static readonly List<string> heroSelected = TextTables.Key(nameof(heroSelected));
    public static readonly List<string> armorSelected = TextTables.Key(nameof(armorSelected));
    public static readonly List<string> heroUnlocked = TextTables.Key(nameof(heroUnlocked));
    public static readonly List<string> armorUnlocked = TextTables.Key(nameof(armorUnlocked));
}
