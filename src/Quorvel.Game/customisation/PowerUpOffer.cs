namespace Quorvel.Game;

/// <summary>One power-up of the shop tab: the stock it fills, its price in coins, and its texts.</summary>
public sealed record PowerUpOffer(StockKind stock, int price, string titleSpanish, string titleEnglish, string descriptionSpanish, string descriptionEnglish)
{
    public string Title(bool spanish) => spanish ? titleSpanish : titleEnglish;

    public string Description(bool spanish) => spanish ? descriptionSpanish : descriptionEnglish;

    /// <summary>The stock label: "Tienes: " or "Amount: " and the stock owned.</summary>
    public string StockText(bool spanish) =>
        (spanish ? "Tienes: " : "Amount: ") + Modules.Balance(stock).ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string NotEnough(bool spanish) => spanish ? "No Alcanza" : "Not Enough";
}
