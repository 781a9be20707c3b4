/*
 * Drives the spawner that lays coin lines and air items while a flying item is in use. A test sets
 * one of the Modules flags, runs frames and inspects the pools listCoins and listItems, where an
 * active object is one in play. No track moves the coins here, so tests bring the last coin nearer
 * by hand to get the next one.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class AirSpawnerTests : ItemWorld
{
    [Fact]
    public void A_line_starts_on_the_first_flying_step_and_the_pools_clear_when_the_flight_ends()
    {
        host.RunFrames(5);
        Assert.All(high.listCoins, c => Assert.False(c.activeSelf));
        Modules.useRocket = true;
        host.RunFrames(2);
        Assert.False(high.lockAllItem);
        var first = high.listCoins.Find(c => c.activeSelf);
        Assert.NotNull(first);
        // Lanes are 5 units apart, so an indexLane of -1, 0 or 1 gives x = -5, 0 or 5.
        Assert.Equal(new Vector3(high.indexLane * 5, high.heighItems, high.farMaxItems), first!.transform.position);
        Assert.InRange(high.totalCoinLane, 15, 29);
        Modules.useRocket = false;
        host.RunFrames(2);
        Assert.True(high.lockAllItem);
        Assert.All(high.listCoins, c => Assert.False(c.activeSelf));
    }

    [Fact]
    public void The_next_coin_waits_until_the_last_has_come_five_units_nearer()
    {
        Modules.useCable = true;
        host.RunFrame();
        host.RunFrames(10);
        // Nothing moves the coins here (no track), so the line stays at one coin.
        Assert.Single(high.listCoins, c => c.activeSelf);
        var last = high.listCoins[high.oldIndexCoins];
        // The step of 5.01 goes just past the five-unit spacing, so rounding cannot leave the coin
        // short of it.
        last.transform.position -= new Vector3(0, 0, 5.01f);
        host.RunFrames(2);
        Assert.Equal(2, high.listCoins.FindAll(c => c.activeSelf).Count);
    }

    [Fact]
    public void The_first_coin_after_a_lane_change_lies_half_way_between_the_lanes()
    {
        Modules.useRocket = true;
        var changes = 0;
        for (var step = 0; step < 1500 && changes < 3; step++)
        {
            MoveLastAlong();
            // The lanes are read before the frame because the frame places the coin by these
            // values and may then change them.
            var lane = high.indexLane;
            var oldLane = high.oldLane;
            var before = high.oldIndexCoins;
            var wasShown = high.listCoins[before].activeSelf;
            host.RunFrame();
            // Skips frames that placed no coin, and the very first coin, which has no predecessor
            // to change lane from.
            if (high.oldIndexCoins == before || !wasShown) continue;
            var x = high.listCoins[high.oldIndexCoins].transform.position.X;
            if (lane != oldLane)
            {
                Assert.Equal(2.5f, MathF.Abs(x), 3);
                // The nonzero lane gives the side: from 0 to 1 the coin lies at 2.5, from -1 to 0
                // at -2.5. A jump from -1 to 1 would have its middle at 0 and fail the check
                // above.
                Assert.Equal((lane != 0 ? lane : oldLane) * 2.5f, x, 3);
                changes++;
            }
            else
            {
                Assert.Equal(lane * 5f, x, 3);
            }
        }
        Assert.Equal(3, changes);
    }

    [Fact]
    public void On_the_trampoline_every_line_gets_two_air_items_at_its_eighth_coin_outside_its_lane()
    {
        Modules.useJumper = true;
        var checkedLines = 0;
        for (var step = 0; step < 2000 && checkedLines < 4; step++)
        {
            MoveLastAlong();
            var before = high.runCoinLane;
            host.RunFrame();
            if (high.runCoinLane != 8 || before != 7) continue;
            var items = high.listItems.FindAll(i => i.activeSelf && MathF.Abs(i.transform.position.Z - high.farMaxItems) < 0.01f);
            Assert.Equal(2, items.Count);
            var lane = high.indexLane;
            Assert.All(items, i => Assert.NotEqual(lane * 5f, i.transform.position.X));
            Assert.NotEqual(items[0].transform.position.X, items[1].transform.position.X);
            Assert.All(items, i => Assert.True(i.GetComponent<ItemInformation>()!.heightItem));
            // Nothing carries these items away, so left active they would be counted again with
            // the next line's pair.
            foreach (var i in items) i.SetActive(false);
            checkedLines++;
        }
        Assert.Equal(4, checkedLines);
    }

    // Stands in for the world's motion: the last coin comes the spacing nearer and is taken.
    private void MoveLastAlong()
    {
        var last = high.listCoins[high.oldIndexCoins];
        if (!last.activeSelf) return;
        last.transform.position -= new Vector3(0, 0, 5.01f);
        // Taking the older coins frees them for the pool, while the last stays active because the
        // spawner measures the spacing from it.
        foreach (var c in high.listCoins)
        {
            if (c != last && c.activeSelf) c.SetActive(false);
        }
    }
}
