using System.Numerics;

namespace Quorvel.Game;

public static partial class Modules
{
    // Timed items in use.
    public static bool useSkis;
    public static bool usePower;
    public static bool useMagnet;
    public static bool useRocket;
    public static bool useJumper;
    public static bool useXPoint;
    public static bool useCable;
    public static bool useBonus;

    // Duration ranges in seconds: x the shortest, y the longest; one use draws between them.
    public static Vector2 timeUseSkis = new(10, 12);
    public static Vector2 timeUsePower = new(5, 10);
    public static Vector2 timeUseMagnet = new(5, 10);
    public static Vector2 timeUseRocket = new(5, 10);
    public static Vector2 timeUseXPoint = new(5, 10);
    public static Vector2 timeUseCable = new(5, 10);

    // Upgrade levels, 0 to maxLevelItem.
    public static int levelUpgradePower;
    public static int levelUpgradeMagnet;
    public static int levelUpgradeRocket;
    public static int levelUpgradeXPoint;
    public static int levelUpgradeCable;
    public static int levelUpgradeSkis;
    public static int maxLevelItem = 10;
    public static float timeAddPerLevel = 3.0f;

    // Whether the head-start button may be used; change it through SetAllowHoverbike.
    public static bool allowUseHoverbike = true;

    /// <summary>Duration range of a timed item at its upgrade level; any untimed code is the hoverboard.</summary>
    public static Vector2 GetTimeItemUse(TypeItems codeItem)
    {
        var (range, level) = codeItem switch
        {
            TypeItems.sneaker => (timeUsePower, levelUpgradePower),
            TypeItems.magnet => (timeUseMagnet, levelUpgradeMagnet),
            TypeItems.jetpack => (timeUseRocket, levelUpgradeRocket),
            TypeItems.xpoint => (timeUseXPoint, levelUpgradeXPoint),
            TypeItems.hoverbike => (timeUseCable, levelUpgradeCable),
            _ => (timeUseSkis, levelUpgradeSkis),
        };
        var add = timeAddPerLevel * level;
        return new Vector2(range.X + add, range.Y + add);
    }
}
