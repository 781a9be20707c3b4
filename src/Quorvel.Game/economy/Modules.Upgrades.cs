using Quorvel.Engine;

namespace Quorvel.Game;

// Upgrade levels by the shop's upgrade codes, and their prices.
public static partial class Modules
{
    public const int upgradeJetpack = 0;
    public const int upgradeSneaker = 1;
    public const int upgradeMagnet = 2;
    public const int upgradeXPoint = 3;
    public const int upgradeHoverbike = 4;
    public const int upgradeHoverboard = 5;
    public const int countUpgrades = 6;

    public static int LevelUpgrade(int codeItem) => codeItem switch
    {
        upgradeJetpack => levelUpgradeRocket,
        upgradeSneaker => levelUpgradePower,
        upgradeMagnet => levelUpgradeMagnet,
        upgradeXPoint => levelUpgradeXPoint,
        upgradeHoverbike => levelUpgradeCable,
        upgradeHoverboard => levelUpgradeSkis,
        _ => 0,
    };

    /// <summary>Sets one upgrade level and saves it at once (the grant of an upgrade purchase).</summary>
    public static void SetLevelUpgrade(int codeItem, int level)
    {
        switch (codeItem)
        {
            case upgradeJetpack: levelUpgradeRocket = level; SaveLevelRocket(); break;
            case upgradeSneaker: levelUpgradePower = level; SaveLevelPower(); break;
            case upgradeMagnet: levelUpgradeMagnet = level; SaveLevelMagnet(); break;
            case upgradeXPoint: levelUpgradeXPoint = level; SaveLevelXPoint(); break;
            case upgradeHoverbike: levelUpgradeCable = level; SaveLevelCable(); break;
            case upgradeHoverboard: levelUpgradeSkis = level; SaveLevelSkis(); break;
        }
    }

    /// <summary>The coins the next level costs from <paramref name="level"/>: 500 doubling with each level, never above <paramref name="maxCost"/>.</summary>
    public static int UpgradePrice(int level, float maxCost)
    {
        // 250 × 2^(level+1) as a double, so no level overflows before the cap cuts it.
        var price = 250.0 * Math.Pow(2, Math.Clamp(level, 0, 60) + 1);
        var cap = Math.Clamp((double)maxCost, 0.0, int.MaxValue);
        return (int)Math.Min(price, cap);
    }
}
