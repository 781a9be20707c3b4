/*
 * Follows a trap tile through its states: waiting, dipping and rebounding once stepped on, then
 * dropping away. statusRun, startRunStart, startRunEnd and GetStatusTrap tell the phases apart,
 * and the tests wait on them while frames run. The tile lies under the hero, so contact alone sets
 * it off.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class TrapTileTests : ItemWorld
{
    private BonusRoadDown Tile(Vector3 at, int percentPlay = 100)
    {
        var tile = new GameObject("TrapTile") { layer = GameLayers.terrainLayer };
        tile.transform.position = at;
        tile.AddComponent<BoxCollider>().size = new Vector3(4.7f, 1f, 6f);
        var trap = tile.AddComponent<BonusRoadDown>();
        trap.parentTran = tile;
        trap.percentPlay = percentPlay;
        return trap;
    }

    [Fact]
    public void Stepped_on_it_dips_rebounds_and_then_drops_away_and_the_ground_check_sees_through_it()
    {
        // Under the hero's feet, so the running hero's body touches it at once.
        const float start = -0.45f;
        // The collider is 1 high, so a centre at -0.45 puts its top at 0.05, just above the hero's
        // ground level of 0.
        var trap = Tile(new Vector3(0, start, 0));
        RunUntil(() => trap.statusRun, 60, "stepped on");
        var lowest = start;
        RunUntil(() =>
        {
            // The lowest point is sampled at each check, as the height at the end of the dip need
            // not be the deepest. 0.2 × 16 gives 3.2, and one more frame adds up to 0.27.
            lowest = MathF.Min(lowest, trap.transform.position.Y);
            return trap.startRunEnd;
        }, 60, "dip ends");
        // 0.2 s at 16 units a second, to the frame.
        Assert.InRange(start - lowest, 3.19f, 3.2f + 16f / 60f + 0.01f);
        RunUntil(() => trap.GetStatusTrap(), 120, "drop starts");
        Assert.InRange(trap.transform.position.Y, start - 0.6f, start + 0.6f);
        // The tile is still near its starting height here, yet while it drops it must no longer
        // count as ground.
        Assert.False(hero.CheckNearGround(5f));
        RunUntil(() => !trap.GetStatusTrap(), 200, "drop ends");
        // The drop is 140 units; 70 / 60, about 1.17, allows one frame of overshoot, and 0.6 the
        // spread of the starting height.
        Assert.InRange(trap.transform.position.Y - start, -140f - 70f / 60f - 0.6f, -140f + 0.6f);
    }

    [Fact]
    public void A_tile_that_is_enabled_again_is_whole_and_waiting()
    {
        var trap = Tile(new Vector3(0, -0.45f, 0));
        RunUntil(() => trap.startRunEnd || trap.GetStatusTrap(), 120, "running");
        // Switching the object off and on is the whole reset, so enabling must clear the phase
        // flags.
        trap.gameObject.SetActive(false);
        trap.gameObject.SetActive(true);
        Assert.False(trap.statusRun);
        Assert.False(trap.GetStatusTrap());
        Assert.False(trap.startRunStart || trap.startRunEnd);
    }

    [Fact]
    public void With_no_chance_to_play_it_never_moves()
    {
        var trap = Tile(new Vector3(0, -0.45f, 0), percentPlay: 0);
        host.RunSeconds(1f);
        Assert.False(trap.statusRun);
        Assert.Equal(-0.45f, trap.transform.position.Y, 3);
    }
}
