/*
 * Checks what CallStart makes of a pick-up and what happens to it afterwards: shown or swapped for
 * a substitute, held back until the hero can reach it, collected on touch, or hidden once it is
 * behind. Each test builds its items with the inherited PickUp helper, calls CallStart by hand and
 * then advances frames on the host, because revealing and hiding are decided frame by frame.
 * Flight and tutorial state lives in static fields of Modules, so its place before or after
 * CallStart is part of each case.
 */
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Hero;

namespace Quorvel.Game.Tests.Items;

public sealed class PickUpSetUpTests : ItemWorld
{
    [Theory]
    [InlineData(100, true)]
    [InlineData(0, false)]
    public void The_chance_decides_between_the_pick_up_and_its_substitute(int percent, bool shown)
    {
        // Repeated because percentShow is a chance: at 100 and at 0 the outcome has to be the same
        // in each round, whatever is drawn.
        for (var round = 0; round < 20; round++)
        {
            var magnet = PickUp(TypeItems.magnet, new Vector3(0, 1, 30), percentShow: percent);
            var instead = PickUp(TypeItems.key, new Vector3(0, 1, 30));
            // The substitute starts switched off and never gets a CallStart of its own here, so
            // being active with startNow set can only come from the magnet's CallStart.
            instead.gameObject.SetActive(false);
            magnet.objectOther = instead.gameObject;
            magnet.CallStart();
            Assert.Equal(shown, magnet.gameObject.activeSelf);
            Assert.Equal(shown, magnet.startNow);
            Assert.Equal(!shown, instead.gameObject.activeSelf);
            Assert.Equal(!shown, instead.startNow);
        }
    }

    [Fact]
    public void A_substitute_group_shows_and_sets_up_every_child()
    {
        var key = PickUp(TypeItems.key, new Vector3(0, 1, 30), percentShow: 0);
        var group = new GameObject("Row");
        var coins = new List<ItemInformation>();
        for (var i = 0; i < 3; i++)
        {
            var c = PickUp(TypeItems.coin, new Vector3(0, 1, 30 + i));
            // The coins are switched off one by one while the group object stays active, so
            // activating the group alone would not pass: each child has to be switched on and set
            // up.
            c.transform.SetParent(group.transform, true);
            c.gameObject.SetActive(false);
            coins.Add(c);
        }
        key.objectOther = group;
        key.CallStart();
        Assert.False(key.gameObject.activeSelf);
        Assert.All(coins, c => Assert.True(c.gameObject.activeSelf && c.startNow && c.checkShowItems));
    }

    [Fact]
    public void A_coin_waits_hidden_and_untouchable_until_it_is_within_reach_in_front()
    {
        var coin = PickUp(TypeItems.coin, new Vector3(0, 1, 80));
        // The conveyor brings the coin nearer, so its Z falls from 80 through the edge of the
        // reveal range.
        coin.gameObject.AddComponent<Conveyor>().speed = 20f;
        coin.CallStart();
        Assert.False(coin.IsRevealed);
        Assert.False(coin.GetComponent<Collider>()!.enabled);
        RunUntil(() => coin.transform.position.Z < 60, 200, "coin approaches");
        // Just below Z 60, and five frames later, the coin is still hidden, so the reveal is not
        // simply tied to the coin moving.
        host.RunFrames(5);
        Assert.False(coin.IsRevealed);
        RunUntil(() => coin.IsRevealed, 200, "coin reveals");
        // The upper bound forbids a reveal beyond rangeShowCoin; the lower one, 45, catches a
        // reveal that comes much too late.
        Assert.InRange(coin.transform.position.Z, 45f, Modules.rangeShowCoin);
        Assert.True(coin.GetComponent<Collider>()!.enabled);
    }

    [Fact]
    public void During_a_jetpack_flight_ground_coins_neither_appear_nor_reveal_while_air_coins_do()
    {
        var waiting = PickUp(TypeItems.coin, new Vector3(0, 1, 30));
        waiting.CallStart();
        // The order matters: one coin is set up before the flight and one during it. The first
        // stays active but unrevealed, while the second is switched off altogether.
        Modules.useRocket = true;
        var late = PickUp(TypeItems.coin, new Vector3(0, 1, 30));
        late.CallStart();
        var air = PickUp(TypeItems.coin, new Vector3(0, 20, 30), air: true);
        air.CallStart();
        host.RunFrames(10);
        Assert.False(late.gameObject.activeSelf);
        Assert.True(waiting.gameObject.activeSelf);
        Assert.False(waiting.IsRevealed);
        Assert.True(air.IsRevealed);
    }

    [Fact]
    public void Air_coins_stay_hidden_when_the_hero_does_not_fly()
    {
        var air = PickUp(TypeItems.coin, new Vector3(0, 20, 30), air: true);
        air.CallStart();
        host.RunFrames(10);
        Assert.False(air.IsRevealed);
        // Setting the flag is enough, with no second CallStart, because the coin looks at the
        // flight state again while frames run.
        Modules.useJumper = true;
        host.RunFrames(2);
        Assert.True(air.IsRevealed);
    }

    [Fact]
    public void During_the_guided_first_run_coins_never_reveal()
    {
        Modules.gameGuide = "YES";
        // Z 20 is well inside the reveal range, so only the tutorial can be holding the coin back.
        var coin = PickUp(TypeItems.coin, new Vector3(0, 1, 20));
        coin.CallStart();
        host.RunFrames(30);
        Assert.False(coin.IsRevealed);
    }

    [Fact]
    public void A_pick_up_left_behind_is_hidden_and_its_model_spins_meanwhile()
    {
        // At X 5 the key passes beside the hero at X 0, so it is left behind and not picked up.
        var key = PickUp(TypeItems.key, new Vector3(5, 1, 5));
        key.gameObject.AddComponent<Conveyor>().speed = 20f;
        key.CallStart();
        host.RunFrames(10);
        Assert.NotEqual(Quaternion.Identity, key.meshShow!.transform.localRotation);
        RunUntil(() => !key.gameObject.activeSelf, 200, "left behind");
        // The key goes as soon as it is past -rangeHireBack; the one unit of slack covers the
        // distance moved in the last step.
        Assert.InRange(key.transform.position.Z, -Modules.rangeHireBack - 1f, -Modules.rangeHireBack);
        // ResetItem has to undo the spin, or a key used again would start at the angle where it
        // was hidden.
        key.ResetItem();
        Assert.Equal(Quaternion.Identity, key.meshShow!.transform.localRotation);
    }

    [Fact]
    public void Touching_a_revealed_coin_counts_it_once_and_an_unrevealed_one_not_at_all()
    {
        // Z 70 is outside the reveal range, so this touch meets a coin that is still hidden and
        // must leave coinPlayer at 0.
        var hidden = PickUp(TypeItems.coin, new Vector3(0, 1, 70));
        hidden.CallStart();
        hero.TouchItem(hidden);
        Assert.Equal(0, Modules.coinPlayer);
        var coin = PickUp(TypeItems.coin, new Vector3(0, 1, 20));
        coin.CallStart();
        // The reveal needs frames to run after CallStart; without them the touch would meet a
        // hidden coin again.
        host.RunFrames(2);
        hero.TouchItem(coin);
        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(coin.gameObject.activeSelf);
        Assert.False(coin.startNow);
    }

    [Fact]
    public void A_trampoline_stays_in_place_when_touched_and_the_hero_is_moved_onto_it()
    {
        var pad = PickUp(TypeItems.trampoline, new Vector3(5, 1, 0.5f));
        pad.CallStart();
        hero.TouchItem(pad);
        Assert.True(pad.gameObject.activeSelf);
        Assert.True(Modules.useJumper);
        // The hero takes over the pad's X of 5, and lane 1 has to agree with it, or later lane
        // changes would start from the wrong place.
        Assert.Equal(5f, HeroPosition.X, 3);
        Assert.Equal(1, hero.numberLaneOld);
    }
}
