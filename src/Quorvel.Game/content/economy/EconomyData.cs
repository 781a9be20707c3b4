namespace Quorvel.Game;

/// <summary>content/data/economy.json: the shop's prices, the upgrade price caps, the timed rewards and the box prizes.</summary>
public sealed class EconomyData
{
    public List<ShopPriceData> singleUse { get; set; } = new();
    public List<UpgradeCostData> upgrades { get; set; } = new();
    public int secondsCooldownKey { get; set; } = 15;
    public int secondsCooldownSkis { get; set; } = 15;
    public float[] numberKeyBonus { get; set; } = [1, 2];
    public float[] numberSkisBonus { get; set; } = [1, 3];
    public List<PrizeData> prizes { get; set; } = new();
    public float timeCreateItem { get; set; } = 0.5f;

    /// <summary>The price of a single-use item by shop code; 0 when the file names none.</summary>
    public int Price(int code)
    {
        foreach (var p in singleUse)
        {
            if (p.code == code) return p.price;
        }
        return 0;
    }

    /// <summary>The price cap of an upgrade by code; without one the doubling is never cut.</summary>
    public float MaxCost(int code)
    {
        foreach (var u in upgrades)
        {
            if (u.code == code) return u.maxCost;
        }
        return float.MaxValue;
    }
}
