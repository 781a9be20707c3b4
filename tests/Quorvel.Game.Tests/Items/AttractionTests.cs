/*
 * Checks which coins a MagnetController pulls, when, and that a pulled coin is paid once. Some
 * tests give the real hero a magnet through RunFunctionItem; others hang an attractor on a bare
 * Runner, or use it alone, far down the track. MoveToMagnet.IsPulled shows a pull in progress, and
 * Modules.coinPlayer shows an arrival. The flags useMagnet and usePower tell weaker attractors to
 * give way.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class AttractionTests : ItemWorld
{
    /// <summary>
    /// Puts a coin in its revealed state without waiting for the game to do it. The visible child
    /// and the enabled collider are the two steps that the unrevealed coin below does without.
    /// </summary>
    private ItemInformation RevealedCoin(Vector3 at)
    {
        var coin = PickUp(TypeItems.coin, at);
        coin.CallStart();
        coin.checkShowItems = false;
        coin.transform.GetChild(0).gameObject.SetActive(true);
        coin.SetCollider(true);
        return coin;
    }

    [Fact]
    public void A_pulled_coin_cannot_be_touched_and_is_counted_once_on_arrival()
    {
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        host.RunFrame();
        Assert.True(Worn(heroObject, "Magnet"));
        var coin = RevealedCoin(new Vector3(3, 1, 8));
        RunUntil(() => MoveToMagnet.IsPulled(coin.gameObject), 30, "pulled");
        Assert.False(coin.GetComponent<Collider>()!.enabled);
        // The touch is made by a direct call, since the disabled collider would stop a physical
        // one; TouchItem itself must refuse a coin in flight.
        hero.TouchItem(coin);
        Assert.Equal(0, Modules.coinPlayer);
        RunUntil(() => !coin.gameObject.activeSelf, 120, "arrived");
        Assert.Equal(1, Modules.coinPlayer);
        // More frames after the arrival would expose a second payment for the same coin.
        host.RunFrames(30);
        Assert.Equal(1, Modules.coinPlayer);
        Assert.False(MoveToMagnet.IsPulled(coin.gameObject));
        Assert.True(coin.GetComponent<Collider>()!.enabled);
    }

    [Theory]
    [InlineData(TypeItems.key)]
    [InlineData(TypeItems.magnet)]
    [InlineData(TypeItems.challenge)]
    public void Other_pick_ups_within_reach_are_never_pulled(TypeItems kind)
    {
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        // This is nearer than the coin that is pulled from (3, 1, 8) above, so distance cannot be
        // what spares the item.
        var item = PickUp(kind, new Vector3(2, 1, 5));
        item.startNow = true;
        host.RunFrames(20);
        Assert.False(MoveToMagnet.IsPulled(item.gameObject));
        Assert.Equal(new Vector3(2, 1, 5), item.transform.position);
    }

    [Fact]
    public void An_unrevealed_coin_is_not_pulled()
    {
        hero.RunFunctionItem(TypeItems.magnet, 0, false);
        var coin = PickUp(TypeItems.coin, new Vector3(2, 1, 5));
        coin.CallStart();
        coin.checkShowItems = false;
        host.RunFrames(20);
        Assert.False(MoveToMagnet.IsPulled(coin.gameObject));
    }

    [Theory]
    [InlineData(0f, 0.5f, -0.5f, true)]
    [InlineData(0.4f, 0.5f, -1.5f, true)]
    [InlineData(0f, 0.5f, 1.5f, false)]
    [InlineData(0f, 3.0f, -0.5f, false)]
    [InlineData(5f, 0.5f, -0.5f, false)]
    [InlineData(-0.6f, 0.5f, -0.5f, false)]
    public void Sneakers_pull_only_coins_in_the_heros_lane_below_and_behind(float dx, float y, float z, bool pulled)
    {
        // A stand-in hero without a body, so nothing is collected by touch.
        var runner = new GameObject("Runner");
        // Far from the real hero, whose body would take coins by touch.
        var at = new Vector3(0, 2, 100);
        runner.transform.position = at;
        Modules.mainCharacter = runner;
        var shoes = new GameObject("Shoes", runner.transform);
        var m = shoes.AddComponent<MagnetController>();
        m.typeMagnet = TypeMagnet.sneaker;
        // The coin one lane away is about 5.2 units off, inside this radius, so it is the lane
        // rule and not the reach that excludes it.
        m.radiusMagnet = 6f;
        // The y values are heights with the runner at 2: 0.5 lies 1.5 below it, and 3.0 lies 1
        // above it and is refused.
        var coin = RevealedCoin(at + new Vector3(dx, y - 2, z));
        host.RunFrames(10);
        // A close coin can arrive within the ten frames and no longer be pulled, so a counted coin
        // also proves the pull.
        Assert.Equal(pulled, MoveToMagnet.IsPulled(coin.gameObject) || Modules.coinPlayer == 1);
        Modules.useMagnet = true;
        // This offset is the same as in the first case, which is pulled, so the magnet flag alone
        // makes the difference.
        var other = RevealedCoin(at + new Vector3(0, -1.5f, -0.5f));
        host.RunFrames(10);
        Assert.False(MoveToMagnet.IsPulled(other.gameObject));
    }

    [Theory]
    [InlineData(TypeMagnet.hoverboard, false, false, true)]
    [InlineData(TypeMagnet.hoverboard, true, false, false)]
    [InlineData(TypeMagnet.hoverboard, false, true, false)]
    [InlineData(TypeMagnet.sneaker, false, true, true)]
    [InlineData(TypeMagnet.sneaker, true, false, false)]
    public void Board_and_sneakers_give_way_to_a_stronger_attractor(TypeMagnet kind, bool magnet, bool sneakers, bool pulled)
    {
        var at = new Vector3(0, 2, 100);
        var runner = new GameObject("Runner");
        runner.transform.position = at;
        Modules.mainCharacter = runner;
        var m = new GameObject("Attractor", runner.transform).AddComponent<MagnetController>();
        m.typeMagnet = kind;
        // The hoverboard gives way to both the magnet and the sneakers, the sneakers to the magnet
        // alone; usePower therefore does not stop a sneaker attractor.
        Modules.useMagnet = magnet;
        Modules.usePower = sneakers;
        var coin = RevealedCoin(at + new Vector3(0, -1.5f, -0.5f));
        host.RunFrames(10);
        Assert.Equal(pulled, MoveToMagnet.IsPulled(coin.gameObject) || Modules.coinPlayer == 1);
    }

    [Fact]
    public void The_scan_runs_at_most_ten_times_a_second()
    {
        var attractor = new GameObject("Attractor");
        attractor.transform.position = new Vector3(0, 1, 200);
        var m = attractor.AddComponent<MagnetController>();
        m.radiusMagnet = 10f;
        // Such a slow pull keeps the first coin in flight, so no arrival disturbs the timing.
        m.speedMove = 0.01f;
        var first = RevealedCoin(new Vector3(1, 1, 205));
        RunUntil(() => MoveToMagnet.IsPulled(first.gameObject), 10, "first pulled");
        var scanned = m.oldTime;
        var second = RevealedCoin(new Vector3(-1, 1, 205));
        host.RunSeconds(0.05f);
        Assert.False(MoveToMagnet.IsPulled(second.gameObject));
        RunUntil(() => MoveToMagnet.IsPulled(second.gameObject), 10, "second pulled");
        // At 60 frames a second 0.1 seconds is 6 frames; the upper bound leaves room for a
        // seventh, at about 0.117.
        Assert.InRange(m.oldTime - scanned, 0.099f, 0.121f);
    }
}
