/*
 * Plays two pick-ups that change the scene, the bonus-road pad and the balloon, through the whole
 * booted game. Each test starts a run, builds the pick-up in the hero's lane a little way ahead,
 * and then only advances the host while it waits for the next stage. The stages have to be awaited
 * in order, because each check reads the shared Modules state and the terrain controller as they
 * stand at that moment. Both tests finish by requiring that the game loop counted no errors.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class BonusRoadTests : ItemGame
{
    public BonusRoadTests() : base(autoplay: false, seed: 3) { }

    /// <summary>
    /// Looked up again at each use, so it follows the current main camera; a missing camera or
    /// controller makes the test throw.
    /// </summary>
    private TerrainController Track => Modules.MainCamera()!.GetComponent<TerrainController>()!;

    private void StartRun()
    {
        Modules.MainPage()!.ClickPlayGame(false);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200), "the run never started");
    }

    [Fact]
    public void A_whole_bonus_road_from_the_pick_up_back_to_the_normal_street()
    {
        StartRun();
        var hero = Hero!;
        var chunk = Track.listShowTerrain[0].transform;
        var heroX = Modules.mainCharacter!.transform.position.X;
        // Build places the pick-up in the chunk's own space, so the world point (heroX, 1, 12) is
        // converted first. Without that, the chunk's offset would move the pad away from the
        // hero's path.
        var pad = PickUpModels.Build(chunk, TypeItems.roadBonus, chunk.InverseTransformPoint(new Vector3(heroX, 1f, 12f)));
        pad.GetComponent<ItemInformation>()!.CallStart();

        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.bonusEffect, 300), "the pad was never taken");
        Assert.True(Modules.useBonus);
        Assert.Equal(2, Modules.distanceEnemy);
        // The lift's pose: "Trampoline" for two seconds of game time.
        var model = hero.ModelAnimator!;
        Assert.True(model.GetBool("Trampoline"));
        // The two waits bracket the end of the pose: still set after 1.9 seconds, cleared by 2.05.
        host.RunSeconds(1.9f);
        Assert.True(model.GetBool("Trampoline"));
        host.RunSeconds(0.15f);
        Assert.False(model.GetBool("Trampoline"));
        Assert.True(host.RunUntil(() => Modules.mainCharacter!.transform.position.Y >= hero.jumpBonusHeight - 0.01f, 600), "no lift");

        var laidBackwards = false;
        Assert.True(host.RunUntil(() =>
        {
            // Laying backwards is a passing state, and runFront is 1 again by the end of the test.
            // The condition therefore records it with |= at each check, before the return, so the
            // last check counts too.
            laidBackwards |= Track.runFront == -1 && Track.listIndexScenesBonus.Contains(Track.indexScenesNow);
            return Modules.BonusRoadActive && Modules.statusGame == StatusGame.play;
        }, 1200), "the bonus road never opened");
        Assert.True(laidBackwards);
        Assert.Contains(Track.indexScenesNow, Track.listIndexScenesBonus);
        Assert.True(host.RunUntil(() => hero.doneJumpHero && Modules.mainCharacter!.transform.position.Y < 0.5f, 900), "never landed on the bonus road");
        Assert.True(hero.gameObject.GetComponentInChildren<Animator>()!.transform.GetChild(0).gameObject.activeSelf);

        // A bonus box or a trap tile ends it; both lead back the same way.
        var boxes = Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart;
        var coins = Modules.coinPlayer;
        var fell = false;
        Assert.True(host.RunUntil(() =>
        {
            // A fall is also remembered as it happens, since the hero may have been lifted again
            // by the time the road is over.
            fell |= Modules.mainCharacter!.transform.position.Y < -5f;
            return hero.overBonusRoad;
        }, 60 * 60), "the bonus road never ended");
        // A box pays keys, boards, head starts or 7 coins. A rise in the first three shows up in
        // their sum; coins are compared separately and may have risen by more than 7.
        var boxed = Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart > boxes || Modules.coinPlayer >= coins + 7;
        Assert.True(fell || boxed);

        Assert.True(host.RunUntil(() => !Modules.useBonus && Modules.statusGame == StatusGame.play, 600), "never back in the run");
        Assert.False(Modules.BonusRoadActive);
        Assert.True(Modules.runAffterDownBonus);
        Assert.Contains(Track.indexScenesNow, Track.listIndexScenesNormal);
        Assert.Equal(1, Track.runFront);
        Assert.Equal(2, Modules.distanceEnemy);
        Assert.True(host.RunUntil(() => hero.doneJumpHero && Modules.mainCharacter!.transform.position.Y < 0.5f, 900), "never landed back");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        // The host is built with rethrowErrors off, so an exception inside the loop would not stop
        // the test; this count is what makes it fail.
        Assert.Equal(0, Errors);
    }

    [Fact]
    public void A_balloon_carries_the_hero_to_a_new_scene_and_the_run_goes_on_after_the_landing()
    {
        StartRun();
        var hero = Hero!;
        var before = Track.indexScenesNow;
        var chunk = Track.listShowTerrain[0].transform;
        var heroX = Modules.mainCharacter!.transform.position.X;
        var balloon = PickUpModels.Build(chunk, TypeItems.balloon, chunk.InverseTransformPoint(new Vector3(heroX, 1f, 12f)));
        balloon.GetComponent<ItemInformation>()!.CallStart();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.flyScene, 300), "the balloon was never taken");
        Assert.NotNull(hero.myHotAirBalloon);
        Assert.True(host.RunUntil(() => Modules.mainCharacter!.transform.position.Y >= hero.balloonHeight - 0.01f, 60 * 120), "no climb");
        // The scene index is compared two frames after the top of the climb, not at the instant
        // the height is reached.
        host.RunFrames(2);
        Assert.NotEqual(before, Track.indexScenesNow);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 60 * 30), "never landed");
        host.RunFrame();
        // The field may still refer to a balloon that has been destroyed, so either form counts as
        // gone.
        Assert.True(hero.myHotAirBalloon == null || hero.myHotAirBalloon.IsDestroyed);
        Assert.Equal(0, Errors);
    }
}
