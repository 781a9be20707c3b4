/*
 * Lets the autopilot play for up to 90 seconds at 60 frames a second, until the highest coin count
 * seen reaches 20, and requires no errors.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class AutopilotItemsTests : ItemGame
{
    public AutopilotItemsTests() : base(autoplay: true) { }

    [Fact]
    public void The_autopilot_collects_coins_without_errors()
    {
        var best = 0;
        for (var i = 0; i < 60 * 90 && best < 20; i++)
        {
            host.RunFrame();
            best = Math.Max(best, Modules.coinPlayer);
        }
        Assert.True(best >= 20, "coins collected: " + best);
        Assert.Equal(0, Errors);
    }
}
