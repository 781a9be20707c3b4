/*
 * Checks how Modules.GetTimeItemUse turns an item's upgrade level into a shortest and a longest
 * duration, returned as X and Y. The levels are static fields in Modules, so a test sets one and
 * then asks for the range. The hoverboard starts at 10 to 12 and the other timed items at 5 to 10,
 * and both ends grow by 3 a level: magnet at level 3 gives 5 + 9 = 14 and 10 + 9 = 19.
 */
namespace Quorvel.Game.Tests.Core;

public class ItemDurationTests : SharedStateScope
{
    [Theory]
    [InlineData(TypeItems.hoverboard, 0, 10f, 12f)]
    [InlineData(TypeItems.magnet, 3, 14f, 19f)]
    [InlineData(TypeItems.sneaker, 10, 35f, 40f)]
    [InlineData(TypeItems.jetpack, 1, 8f, 13f)]
    [InlineData(TypeItems.xpoint, 2, 11f, 16f)]
    [InlineData(TypeItems.hoverbike, 4, 17f, 22f)]
    // Untimed codes read the hoverboard's range and level.
    [InlineData(TypeItems.coin, 2, 16f, 18f)]
    [InlineData(TypeItems.headStart, 1, 13f, 15f)]
    public void Duration_range_grows_by_three_seconds_per_upgrade_level(TypeItems item, int level, float shortest, float longest)
    {
        // The default arm serves the hoverboard and the untimed codes, which share
        // levelUpgradeSkis.
        switch (item)
        {
            case TypeItems.magnet: Modules.levelUpgradeMagnet = level; break;
            case TypeItems.sneaker: Modules.levelUpgradePower = level; break;
            case TypeItems.jetpack: Modules.levelUpgradeRocket = level; break;
            case TypeItems.xpoint: Modules.levelUpgradeXPoint = level; break;
            case TypeItems.hoverbike: Modules.levelUpgradeCable = level; break;
            default: Modules.levelUpgradeSkis = level; break;
        }

        var range = Modules.GetTimeItemUse(item);

        Assert.Equal(shortest, range.X, 4);
        Assert.Equal(longest, range.Y, 4);
    }

    [Fact]
    public void Each_item_reads_only_its_own_level()
    {
        // Only the magnet moves, to 5 + 3 * 5 = 20; the other two stay at their level 0 values.
        Modules.levelUpgradeMagnet = 5;

        Assert.Equal(5f, Modules.GetTimeItemUse(TypeItems.sneaker).X);
        Assert.Equal(10f, Modules.GetTimeItemUse(TypeItems.hoverboard).X);
        Assert.Equal(20f, Modules.GetTimeItemUse(TypeItems.magnet).X);
    }
}
