namespace Quorvel.Game;

/// <summary>The single-use codes of the shop's rows and buttons, and the stock each one counts.</summary>
public static class ShopCodes
{
    public const int coins = 0;
    public const int keys = 1;
    public const int hoverboard = 2;
    public const int mysteryBox = 3;
    public const int headStart = 4;
    public const int scoreBooster = 5;

    public static StockKind Stock(int codeItem) => codeItem switch
    {
        coins => StockKind.coin,
        keys => StockKind.key,
        hoverboard => StockKind.skis,
        mysteryBox => StockKind.mysteryBox,
        headStart => StockKind.headStart,
        _ => StockKind.scoreBooster,
    };

    /// <summary>The note under a row: the stock owned, or for the box that it opens at once.</summary>
    public static string TotalText(int codeItem)
    {
        var lang = Modules.indexLanguage;
        if (codeItem == mysteryBox) return AllLanguages.Get(AllLanguages.shopUseRight, lang);
        return AllLanguages.Get(AllLanguages.shopTotal, lang) + " " + Modules.Balance(Stock(codeItem)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
