/*
 * Drives the hero into barriers and checks whether each contact ends as a bounce, a stumble, a
 * landing or a death. Barriers stand beside the hero or ride towards it on a Conveyor, then frames
 * run until hero or Modules fields show the outcome. Modules.distanceEnemy carries the chaser: it
 * starts at 2, a stumble lowers it to 1, and another stumble before it recovers takes it to 0,
 * which ends the run. Item and tutorial flags must be set before the contact they are meant to
 * change.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class ContactTests : HeroWorld
{
    /// <summary>
    /// Runs after the HeroWorld constructor, so the hero is already running when these values are
    /// set; 0.5 is what speedAddMoreUse takes on after a stumble.
    /// </summary>
    public ContactTests()
    {
        Modules.speedSlowCollider = 0.5f;
        // The chaser has fallen back, so one stumble is not yet a catch.
        Modules.distanceEnemy = 2;
    }

    // A tall barrier filling the left lane beside the hero.
    private BarrierInformation LeftLaneBarrier(TypeBarrier type = TypeBarrier.normal) =>
        Barrier(new Vector3(-5, 0, 0), new Vector3(2, 3, 30), type, TypeFalling.backScene);

    /// <summary>
    /// The front face starts at z = 12 - 1 = 11 and moves 20 units a second, so it reaches the
    /// hero's origin after about 0.55 s.
    /// </summary>
    private BarrierInformation Oncoming(TypeBarrier type, TypeFalling falling = TypeFalling.front, float x = 0f)
    {
        var b = Barrier(new Vector3(x, 0, 12), new Vector3(3, 3, 2), type, falling);
        b.gameObject.AddComponent<Conveyor>().speed = 20f;
        return b;
    }

    [Fact]
    public void A_side_hit_on_a_barrier_in_another_lane_bounces_back_slows_the_run_and_brings_the_chaser_nearer()
    {
        // The box spans x from -6 to -4, far enough from the old lane at 0 for the contact to
        // count as a side hit.
        LeftLaneBarrier();
        hero.MoveLeft(true);
        RunUntil(() => !hero.doneBackHero, 60, "the bounce-back");
        Assert.Equal(TypeCollider.left, hero.typeCollider);
        Assert.Equal(1, Modules.distanceEnemy);
        Assert.Equal(0.5f, Modules.speedAddMoreUse);
        RunUntil(() => hero.doneBackHero, 120, "the end of the bounce-back");
        Assert.Equal(0f, HeroPosition.X);
        Assert.Equal(0, hero.numberLaneOld);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        // The next action's end restores the speed; the chaser falls back after its time.
        Assert.Equal(1.0f, Modules.speedAddMoreUse);
        host.RunSeconds(Modules.timeFarEnemy + 0.1f);
        Assert.Equal(2, Modules.distanceEnemy);
    }

    [Theory]
    [InlineData(TypeFalling.front, StatusHero.fallA)]
    [InlineData(TypeFalling.back, StatusHero.fallA)]
    [InlineData(TypeFalling.backScene, StatusHero.fallB)]
    [InlineData(TypeFalling.policeCatch, StatusHero.fallC)]
    public void The_same_side_hit_within_one_and_a_half_of_the_old_lane_is_a_head_on_death_of_the_barriers_kind(TypeFalling kind, StatusHero state)
    {
        // Spanning x from -1.2 to -0.8, the barrier meets the hero close to lane 0, so the hit
        // counts as front and typeFalling picks the death state.
        Barrier(new Vector3(-1.0f, 0, 0), new Vector3(0.4f, 3, 30), TypeBarrier.normal, kind);
        hero.MoveLeft(true);
        RunUntil(() => Modules.statusGame == StatusGame.over, 60, "the crash");
        Assert.Equal(TypeCollider.front, hero.typeCollider);
        Assert.Equal(state, hero.statusHero);
    }

    [Fact]
    public void A_head_on_hit_kills_with_the_barriers_kind_of_death()
    {
        Oncoming(TypeBarrier.normal, TypeFalling.backScene);
        RunUntil(() => Modules.statusGame == StatusGame.over, 120, "the crash");
        Assert.Equal(TypeCollider.front, hero.typeCollider);
        Assert.Equal(StatusHero.fallB, hero.statusHero);
        Assert.Equal(0.01f, cameraFollow.timeFollow);
    }

    [Fact]
    public void A_head_on_hit_on_a_slow_barrier_only_stumbles()
    {
        Oncoming(TypeBarrier.slowSpeed);
        RunUntil(() => Modules.distanceEnemy == 1, 120, "the stumble");
        Assert.Equal(TypeCollider.slower, hero.typeCollider);
        // No swipe follows the stumble, so no action ends that would restore the speed, and it is
        // still 0.5 after 60 frames.
        host.RunFrames(60);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(0.5f, Modules.speedAddMoreUse);
    }

    [Fact]
    public void A_barrier_that_always_fells_kills_from_the_side_too()
    {
        // The place is the same as in the bounce-back test; alwaysFall alone turns the side hit
        // into a front one.
        LeftLaneBarrier(TypeBarrier.alwaysFall);
        hero.MoveLeft(true);
        RunUntil(() => Modules.statusGame == StatusGame.over, 60, "the crash");
        Assert.Equal(TypeCollider.front, hero.typeCollider);
        Assert.Equal(StatusHero.fallB, hero.statusHero);
    }

    [Theory]
    [InlineData(TypeBarrier.alwaysFall, true, TypeCollider.left)]
    [InlineData(TypeBarrier.normal, false, TypeCollider.right)]
    public void A_wall_turns_a_head_on_hit_into_a_side_hit(TypeBarrier type, bool wallLeft, TypeCollider expected)
    {
        var b = Oncoming(type);
        // The wall flag outranks the barrier type: even alwaysFall costs one chaser step, from 2
        // to 1, instead of the run.
        b.isWallLeft = wallLeft;
        b.isWallRight = !wallLeft;
        RunUntil(() => Modules.distanceEnemy == 1, 120, "the stumble");
        Assert.Equal(expected, hero.typeCollider);
        host.RunFrames(30);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void The_hero_lands_and_stands_on_a_roof_that_never_fells()
    {
        var roof = Barrier(new Vector3(0, 0, 0), new Vector3(4, 3, 30), TypeBarrier.neverFall);
        heroObject.transform.position = new Vector3(0, 6, 0);
        // The hero was moved by hand, so the falling state that a jump would have led to must be
        // set by hand too.
        hero.checkFalling = true;
        hero.statusHero = StatusHero.fall;
        RunUntil(() => !hero.checkFalling, 120, "the landing");
        Assert.Equal(TypeCollider.bottom, hero.typeCollider);
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Same(roof.gameObject, hero.checkEnterExitCol);
        host.RunFrames(30);
        // The roof is 3 high with its foot at 0, so the hero's origin rests at 3.
        Assert.InRange(HeroPosition.Y, 2.95f, 3.05f);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void Running_into_a_roof_that_never_fells_in_the_own_lane_is_no_crash()
    {
        Oncoming(TypeBarrier.neverFall);
        host.RunFrames(90);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(TypeCollider.bottom, hero.typeCollider);
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(8f, true)]
    public void Running_off_an_edge_falls_only_without_ground_within_five_and_a_half(float height, bool falls)
    {
        // The roof reaches from z = -3 to 3; once it moves at 10 units a second, its rear edge
        // passes the hero after about 0.3 s. A drop of 3 is under the 5.5 limit and keeps the run
        // state, one of 8 is over it.
        var roof = Barrier(new Vector3(0, 0, 0), new Vector3(4, height, 6), TypeBarrier.neverFall);
        heroObject.transform.position = new Vector3(0, height + 0.5f, 0);
        hero.checkFalling = true;
        // The roof must not move before the hero rests on it, or the edge could pass under a hero
        // still dropping in.
        RunUntil(() => !hero.checkFalling && hero.checkEnterExitCol == roof.gameObject, 120, "standing on the roof");
        roof.gameObject.AddComponent<Conveyor>().speed = 10f;
        var body = heroObject.GetComponent<Rigidbody>()!;
        // Off the edge: pushed down at once, and falling only over a drop.
        RunUntil(() => body.velocity.Y < -1f, 120, "the push off the edge");
        Assert.Equal(falls, hero.checkFalling);
        Assert.Equal(falls ? StatusHero.fall : StatusHero.run, hero.statusHero);
        RunUntil(() => HeroPosition.Y < 0.05f && !hero.checkFalling, 240, "the ground");
        Assert.Equal(StatusHero.run, hero.statusHero);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void No_contact_has_any_effect_while_a_flying_item_is_active(int item)
    {
        Modules.useRocket = item == 1;
        Modules.useJumper = item == 2;
        Modules.useCable = item == 3;
        // Without a flying item either barrier would end the run: the side one through alwaysFall,
        // the oncoming one head-on.
        LeftLaneBarrier(TypeBarrier.alwaysFall);
        Oncoming(TypeBarrier.normal);
        hero.MoveLeft(true);
        host.RunFrames(90);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.True(hero.doneBackHero);
    }

    [Fact]
    public void A_stumble_while_the_chaser_is_near_is_a_catch()
    {
        var chaser = new GameObject("Chaser").AddComponent<MessageProbe>();
        hero.myEnemy = chaser.gameObject;
        // Overrides the constructor's 2, so the first stumble already takes the count to 0.
        Modules.distanceEnemy = 1;
        LeftLaneBarrier();
        hero.MoveLeft(true);
        RunUntil(() => Modules.statusGame == StatusGame.over, 60, "the catch");
        Assert.Equal(StatusHero.fallC, hero.statusHero);
        Assert.Equal(0, Modules.distanceEnemy);
        Assert.Equal([false], chaser.nearFarCalls);
    }

    [Fact]
    public void Two_stumbles_within_the_chasers_time_are_a_catch_once_it_has_fallen_back()
    {
        LeftLaneBarrier();
        hero.MoveLeft(true);
        // Waiting for doneMoveLeftRight as well keeps the second swipe from being queued, and it
        // follows at once, while the chaser is still at 1.
        RunUntil(() => hero.doneBackHero && Modules.distanceEnemy == 1 && hero.doneMoveLeftRight, 120, "the first stumble");
        hero.MoveLeft(true);
        RunUntil(() => Modules.statusGame == StatusGame.over, 60, "the catch");
        Assert.Equal(StatusHero.fallC, hero.statusHero);
    }

    [Fact]
    public void Stumbles_do_nothing_during_the_tutorial()
    {
        // The guide is switched on with the step count that follows its last swipe; the bounce
        // still happens, but chaser and speed stay as they were.
        Modules.gameGuide = "YES";
        Modules.stepGuide = 4;
        LeftLaneBarrier();
        hero.MoveLeft(true);
        RunUntil(() => !hero.doneBackHero, 60, "the bounce-back");
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(1.0f, Modules.speedAddMoreUse);
    }

    [Fact]
    public void A_hit_while_bouncing_back_into_a_barrier_is_a_death_against_the_side()
    {
        LeftLaneBarrier();
        // A second barrier across the old lane: the bounce-back pushes the hero into it.
        Barrier(new Vector3(0, 0, 0), new Vector3(1.0f, 3, 30), TypeBarrier.normal, TypeFalling.front).gameObject.SetActive(false);
        hero.MoveLeft(true);
        RunUntil(() => !hero.doneBackHero, 60, "the bounce-back");
        // At x from -1.9 to -1.7 the wall stands between the bouncing hero and lane 0. It did not
        // exist when the bounce began, so GetCollWhenBack is called by hand to put it into
        // listCollCheck.
        var wall = Barrier(new Vector3(-1.8f, 0, 0), new Vector3(0.2f, 3, 30), TypeBarrier.normal, TypeFalling.front);
        hero.GetCollWhenBack();
        Assert.Contains(wall.GetComponent<BoxCollider>()!, hero.listCollCheck);
        RunUntil(() => Modules.statusGame == StatusGame.over, 60, "the crash");
        // The wall's own kind is front, which would give fallA; fallB shows that the bounce
        // decides the death.
        Assert.Equal(StatusHero.fallB, hero.statusHero);
    }
    [Fact]
    public void On_the_hoverboard_a_head_on_crash_clears_the_barrier_instead_of_killing()
    {
        Modules.useSkis = true;
        Modules.distanceEnemy = 1;
        var b = Oncoming(TypeBarrier.normal);
        RunUntil(() => !b.gameObject.activeSelf, 120, "the barrier to be cleared");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.Equal(StatusHero.run, hero.statusHero);
    }

    [Fact]
    public void A_barrier_that_is_never_cleared_survives_the_hoverboard()
    {
        Modules.useSkis = true;
        var b = Oncoming(TypeBarrier.normal);
        b.neverDestroy = true;
        host.RunFrames(60);
        Assert.True(b.gameObject.activeSelf);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void On_the_hoverboard_a_side_hit_on_a_wall_that_supports_it_is_a_wall_jump()
    {
        Modules.useSkis = true;
        LeftLaneBarrier().supportSkis = true;
        hero.MoveLeft(true);
        RunUntil(() => hero.handleJumpSkisWall != 0, 60, "the wall jump");
        Assert.Equal(1, hero.handleJumpSkisWall);
        Assert.False(hero.doneJumpHero);
        Assert.Equal(2, Modules.distanceEnemy);
        // A move towards the wall is refused until the wall jump ends; one away from it is allowed.
        hero.doneMoveLeftRight = true;
        // True means left, the side of the wall. A refused move leaves doneMoveLeftRight true, an
        // accepted one clears it.
        hero.MoveHero(true);
        Assert.True(hero.doneMoveLeftRight);
        hero.MoveHero(false);
        Assert.False(hero.doneMoveLeftRight);
    }
}
