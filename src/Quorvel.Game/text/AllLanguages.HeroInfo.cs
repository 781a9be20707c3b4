namespace Quorvel.Game;

// Catalogue descriptions of the heroes and hoverboards, one entry per hero or board, one line per fact.
public static partial class AllLanguages
{
    public static readonly List<List<string>> heroInfoHero = TextTables.Table(nameof(heroInfoHero));
    public static readonly List<List<string>> heroInfoHoverboard = TextTables.Table(nameof(heroInfoHoverboard));
}
