namespace Quorvel.Game;

/// <summary>The mystery box's prize rules: the kind from a draw of 0 … 99, and coins paid in whole hundreds.</summary>
public static class MysteryPrize
{
    public const int coins = 0;
    public const int keys = 1;
    public const int hoverboards = 2;
    public const int headStarts = 3;
    public const int scoreBoosters = 4;
    public const int countKinds = 5;

    /// <summary>40 % coins, 20 % keys, 15 % hoverboards, 15 % head starts, 10 % score boosters.</summary>
    public static int Kind(int draw) => draw switch
    {
        < 40 => coins,
        < 60 => keys,
        < 75 => hoverboards,
        < 90 => headStarts,
        _ => scoreBoosters,
    };

    public static StockKind Stock(int kind) => kind switch
    {
        coins => StockKind.coin,
        keys => StockKind.key,
        hoverboards => StockKind.skis,
        headStarts => StockKind.headStart,
        _ => StockKind.scoreBooster,
    };

    /// <summary>At least 100, then the nearest hundred (halves to the even hundred): 149 → 100, 150 → 200, 250 → 200.</summary>
    public static int RoundCoins(int amount)
    {
        if (amount <= 99) amount = 100;
        return (int)Math.Round(amount / 100.0, MidpointRounding.ToEven) * 100;
    }

    /// <summary>The amount as the prize title shows it: the items that are counted as uses carry an "x".</summary>
    public static string AmountText(int kind, int amount)
    {
        var n = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return kind is hoverboards or headStarts or scoreBoosters ? n + "x" : n;
    }
}
