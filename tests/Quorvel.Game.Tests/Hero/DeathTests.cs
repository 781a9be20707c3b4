/*
 * Follows a death from the fatal hit to the end of the run, the save-me offer or a revive. Tests
 * call ColliderWithBarrier with a death number or let a barrier hit, then run the host past
 * deathTime and count gameOvers from HeroWorld or calls on a MessageProbe. Modules.mesSaveMeBox
 * decides the ending: with a box set, the offer opens, unless Modules.startViewOnline is on. The
 * revive puts statusGame back to play before it calls ReStart.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class DeathTests : HeroWorld
{
    /// <summary>
    /// Adds up to the 2.16 s after which the run ends or the offer opens.
    /// </summary>
    private const float deathTime = HeroController.timeDeathStart + HeroController.timeDeathShow;

    /// <summary>
    /// The box starts inactive, so finding it active later proves that the death routine opened it.
    /// </summary>
    private MessageProbe SaveMeBox()
    {
        var box = new GameObject("MesSaveMe");
        box.SetActive(false);
        Modules.mesSaveMeBox = box;
        return box.AddComponent<MessageProbe>();
    }

    [Theory]
    [InlineData(0, StatusHero.fallA, HeroClips.dieFront)]
    [InlineData(1, StatusHero.fallA, HeroClips.dieFront)]
    [InlineData(2, StatusHero.fallB, HeroClips.dieBackScene)]
    [InlineData(3, StatusHero.fallC, HeroClips.dieCatch)]
    [InlineData(7, StatusHero.fallC, HeroClips.dieCatch)]
    public void Each_kind_of_death_sets_its_hero_state_and_plays_its_clip(int typeDie, StatusHero state, string clip)
    {
        var chaser = new GameObject("Chaser").AddComponent<MessageProbe>();
        hero.myEnemy = chaser.gameObject;
        Modules.distanceEnemy = 2;
        // Numbers 0 and 1 give fallA, 2 gives fallB, and 3 and 7 both give the catch, which also
        // pulls the chaser from 2 to 0 with a single call on its probe.
        hero.ColliderWithBarrier(typeDie);
        Assert.Equal(state, hero.statusHero);
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.Equal(typeDie == 2 ? 0.01f : cameraFollow.originTimeFollow, cameraFollow.timeFollow);
        Assert.Equal(typeDie >= 3 ? 0 : 2, Modules.distanceEnemy);
        Assert.Equal(typeDie >= 3 ? 1 : 0, chaser.nearFarCalls.Count);
        host.RunFrames(20);
        Assert.True(hero.ModelAnimator!.GetBool("Death"));
        Assert.True(hero.ModelAnimator!.GetCurrentAnimatorStateInfo(0).IsName(clip));
    }

    [Fact]
    public void Without_a_save_me_box_the_run_ends_once_two_point_one_six_seconds_after_the_death()
    {
        hero.ColliderWithBarrier(0);
        // 2.16 - 0.05 = 2.11 s is too early and 2.21 s is late enough; the further 3 s would
        // expose a second ending.
        host.RunSeconds(deathTime - 0.05f);
        Assert.Equal(0, gameOvers);
        host.RunSeconds(0.1f);
        Assert.Equal(1, gameOvers);
        host.RunSeconds(3f);
        Assert.Equal(1, gameOvers);
    }

    [Fact]
    public void The_save_me_offer_opens_instead_of_the_end_of_the_run()
    {
        var box = SaveMeBox();
        hero.ColliderWithBarrier(2);
        host.RunSeconds(deathTime + 0.05f);
        Assert.True(box.gameObject.activeSelf);
        Assert.Equal(1, box.showMessageCalls);
        Assert.Equal(0, gameOvers);
        host.RunSeconds(3f);
        Assert.Equal(1, box.showMessageCalls);
        Assert.Equal(0, gameOvers);
    }

    [Fact]
    public void During_an_opponent_view_the_offer_is_not_allowed_and_the_run_ends()
    {
        var box = SaveMeBox();
        Modules.startViewOnline = true;
        hero.ColliderWithBarrier(0);
        host.RunSeconds(deathTime + 0.05f);
        Assert.False(box.gameObject.activeSelf);
        Assert.Equal(0, box.showMessageCalls);
        Assert.Equal(1, gameOvers);
    }

    [Fact]
    public void A_crash_into_a_barrier_leads_to_one_ending_only()
    {
        // The front faces start at z = 11 and 14, so at 20 units a second the second one follows 3
        // / 20 = 0.15 s later, long before the first death has run its 2.16 s.
        var b = Barrier(new Vector3(0, 0, 12), new Vector3(3, 3, 2), TypeBarrier.normal, TypeFalling.front);
        b.gameObject.AddComponent<Conveyor>().speed = 20f;
        // A second barrier right behind the first one hits the hero again.
        var c = Barrier(new Vector3(0, 0, 15), new Vector3(3, 3, 2), TypeBarrier.normal, TypeFalling.backScene);
        c.gameObject.AddComponent<Conveyor>().speed = 20f;
        RunUntil(() => Modules.statusGame == StatusGame.over, 120, "the crash");
        host.RunSeconds(deathTime + 2f);
        Assert.Equal(1, gameOvers);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void No_second_death_once_stopped_or_on_the_bonus_road(bool stopped, bool bonus)
    {
        if (stopped) hero.SetStopGame();
        Modules.useBonus = bonus;
        // Read after SetStopGame, in case that call changes the status itself; what counts is that
        // the death call leaves it alone.
        var before = Modules.statusGame;
        hero.ColliderWithBarrier(0);
        Assert.Equal(before, Modules.statusGame);
        host.RunSeconds(deathTime + 0.5f);
        Assert.Equal(0, gameOvers);
    }

    [Fact]
    public void A_revive_brings_the_same_hero_back_to_running()
    {
        var box = SaveMeBox();
        hero.ColliderWithBarrier(0);
        host.RunSeconds(deathTime + 0.1f);
        Assert.Equal(1, box.showMessageCalls);
        // What the save-me payment does: play again, then the hero's restart.
        Modules.statusGame = StatusGame.play;
        hero.ReStart();
        host.RunFrames(20);
        var animator = hero.ModelAnimator!;
        Assert.False(animator.GetBool("Death"));
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(HeroClips.run));
        Assert.Equal(StatusHero.run, hero.statusHero);
        // A non-kinematic body and an active collider are what let gravity and contacts act on the
        // hero again.
        Assert.False(heroObject.GetComponent<Rigidbody>()!.isKinematic);
        Assert.True(hero.myCollider!.activeSelf);
        Assert.InRange(HeroPosition.Y, -0.05f, 0.05f);
        // A lane change and a jump show that no flag from the death still blocks movement.
        hero.MoveRight(true);
        RunUntil(() => hero.doneMoveLeftRight && hero.numberLaneOld == 1, 60, "a lane change after the revive");
        hero.MoveUp(true);
        host.RunFrames(5);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName(HeroClips.jump));
        // The old death routine does not come back to end the revived run.
        host.RunSeconds(3f);
        Assert.Equal(0, gameOvers);
        Assert.Equal(1, box.showMessageCalls);
    }

    [Fact]
    public void The_crack_panel_shows_once_and_the_camera_follows_normally_again()
    {
        var panel = new GameObject("Crack");
        panel.SetActive(false);
        Modules.panelCrackGlass = panel;
        // Given a value by hand, the follow time must be back at originTimeFollow after the call.
        cameraFollow.timeFollow = 1f;
        hero.ShowPanelCrack();
        Assert.True(panel.activeSelf);
        Assert.Equal(cameraFollow.originTimeFollow, cameraFollow.timeFollow);
    }
}
