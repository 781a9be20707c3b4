/*
 * Fetches the shop's tab, button, stock and purchase texts by field name, all through
 * TextTables.Key except the last field, which uses TextTables.Table. The result is typed by the
 * call, so moving a text from one kind to the other also changes the field's type and every
 * reader's indexing.
 */
namespace Quorvel.Game;

// Shop tabs, buy buttons, stock notes and purchase messages.
public static partial class AllLanguages
{
    public static readonly List<string> shopButtonBuy = TextTables.Key(nameof(shopButtonBuy));
    public static readonly List<string> shopBuyItem = TextTables.Key(nameof(shopBuyItem));
    public static readonly List<string> shopUpgrades = TextTables.Key(nameof(shopUpgrades));
    public static readonly List<string> shopBuyCoin = TextTables.Key(nameof(shopBuyCoin));
    public static readonly List<string> shopBuyKey = TextTables.Key(nameof(shopBuyKey));
    public static readonly List<string> shopSingleUse = TextTables.Key(nameof(shopSingleUse));
    public static readonly List<string> shopTotal = TextTables.Key(nameof(shopTotal));
    public static readonly List<string> shopUseRight = TextTables.Key(nameof(shopUseRight));
    public static readonly List<string> shopNotEnough = TextTables.Key(nameof(shopNotEnough));
    public static readonly List<string> shopMaxLevel = TextTables.Key(nameof(shopMaxLevel));
    public static readonly List<string> shopMaxNumber = TextTables.Key(nameof(shopMaxNumber));
    public static readonly List<string> shopStartPurchase = TextTables.Key(nameof(shopStartPurchase));
    /// <summary>
    /// Coin is singular in this key and Keys is plural in the next, so one name cannot be formed
    /// from the other by swapping the currency word.
    /// </summary>
    public static readonly List<string> shopEndCoinPurchase = TextTables.Key(nameof(shopEndCoinPurchase));
    public static readonly List<string> shopEndKeysPurchase = TextTables.Key(nameof(shopEndKeysPurchase));
    /// <summary>
    /// Nested, unlike the other shop texts: the first index picks an inner list and the second a
    /// string in it.
    /// </summary>
    public static readonly List<List<string>> shopPackage = TextTables.Table(nameof(shopPackage));
}
