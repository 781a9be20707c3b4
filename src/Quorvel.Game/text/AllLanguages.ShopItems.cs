/*
 * Fills one list per shop text while AllLanguages initializes, with TextTables.Key looking up the
 * field's own name in each language's JSON. Renaming a field therefore changes the key it reads,
 * so the JSON files must change with it. Callers pick a language through Get.
 */
namespace Quorvel.Game;

// Names and descriptions of the shop's single-use items and upgrades.
public static partial class AllLanguages
{
    public static readonly List<string> shopHoverboard = TextTables.Key(nameof(shopHoverboard));
    public static readonly List<string> shopChestBox = TextTables.Key(nameof(shopChestBox));
    public static readonly List<string> shopHeadStart = TextTables.Key(nameof(shopHeadStart));
    public static readonly List<string> shopScoreBooster = TextTables.Key(nameof(shopScoreBooster));
    public static readonly List<string> shopJetpack = TextTables.Key(nameof(shopJetpack));
    public static readonly List<string> shopSneaker = TextTables.Key(nameof(shopSneaker));
    public static readonly List<string> shopCoinMagnet = TextTables.Key(nameof(shopCoinMagnet));
    public static readonly List<string> shop2xMultiplier = TextTables.Key(nameof(shop2xMultiplier));
    public static readonly List<string> shopHoverbike = TextTables.Key(nameof(shopHoverbike));
    public static readonly List<string> shopDetailUpgrades = TextTables.Key(nameof(shopDetailUpgrades));
    public static readonly List<string> shopDetailHoverboard = TextTables.Key(nameof(shopDetailHoverboard));
    /// <summary>
    /// The lookup is case-sensitive, so this key needs the lowercase b in Chestbox, unlike
    /// shopChestBox; a mismatch reads as a missing text, not an error.
    /// </summary>
    public static readonly List<string> shopDetailChestbox = TextTables.Key(nameof(shopDetailChestbox));
    public static readonly List<string> shopDetailHeadstart = TextTables.Key(nameof(shopDetailHeadstart));
    public static readonly List<string> shopDetailScoreBooster = TextTables.Key(nameof(shopDetailScoreBooster));
}
