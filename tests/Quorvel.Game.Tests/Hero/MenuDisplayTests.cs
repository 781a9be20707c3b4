/*
 * Checks a hero copy set up for menu display: which parts it keeps in each mode, that input and
 * clips leave it in place, and what CallAniMenu returns. Copy builds such a hero from a template,
 * applies the mode and runs one frame before a test looks at it. The later tests use the world's
 * own running hero for the jump, down and board permissions, and a hand-built animator for the
 * random trigger. These steer the code under test through static fields on Modules.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class MenuDisplayTests : HeroWorld
{
    private HeroController Copy(int mode)
    {
        var copy = GameObject.Instantiate(HeroTemplates.Find("0023")!).GetComponent<HeroController>()!;
        copy.SetupShowMenu(mode);
        host.RunFrame();
        return copy;
    }

    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, false, true)]
    [InlineData(2, false, false)]
    public void A_display_copy_loses_its_physics_and_in_mode_two_its_shadow(int mode, bool physics, bool shadow)
    {
        var copy = Copy(mode);
        Assert.Equal(mode, copy.onlyShowMenu);
        Assert.Equal(physics, copy.GetComponent<Rigidbody>() != null);
        Assert.Equal(physics, copy.myCollider != null);
        Assert.Equal(shadow, copy.GetComponent<ShadowFixed>() != null);
    }

    [Fact]
    public void A_display_copy_ignores_swipes_and_restarts()
    {
        var copy = Copy(2);
        var before = copy.transform.position;
        copy.ReStart();
        copy.MoveLeft(true);
        // The position is compared exactly after these 30 frames, so a slow sideways drift from
        // MoveLeft or a reset by ReStart would both fail the test.
        host.RunFrames(30);
        Assert.Equal(before, copy.transform.position);
    }

    [Fact]
    public void A_menu_clip_returns_its_play_time_and_a_once_clip_stops_on_its_last_pose()
    {
        var copy = Copy(2);
        // The last argument decides whether the clip loops: with false the player has stopped 0.1
        // seconds past the clip's length, with true it is still playing after twice the length.
        Assert.Equal(HeroClips.OhNo.length, copy.CallAniMenu(copy.aniOhNoMenu, 1.0f, false));
        Assert.True(copy.aniHero!.IsPlaying(HeroClips.ohNo));
        host.RunSeconds(HeroClips.OhNo.length + 0.1f);
        Assert.False(copy.aniHero.isPlaying);
        Assert.Equal(HeroClips.ActionMenu.length, copy.CallAniMenu(copy.aniActionMenu, 1.0f, true));
        host.RunSeconds(HeroClips.ActionMenu.length * 2f);
        Assert.True(copy.aniHero.IsPlaying(HeroClips.actionMenu));
    }

    [Fact]
    public void A_display_copy_playing_a_menu_clip_stays_where_it_was_placed()
    {
        var copy = Copy(2);
        // A place away from the origin lets the comparison catch a clip or update that puts the
        // copy back to zero.
        copy.transform.position = new System.Numerics.Vector3(3, 1, 4);
        copy.CallAniMenu(copy.aniIdleMenu, 1.0f, true);
        host.RunFrames(30);
        Assert.Equal(new System.Numerics.Vector3(3, 1, 4), copy.transform.position);
        // The clip moves the model's joints, not the copy.
        var model = HeroRig.ModelOf(copy.transform);
        Assert.Equal(HeroRig.modelName, model.name);
    }

    [Fact]
    public void A_missing_clip_or_player_plays_nothing_and_returns_zero()
    {
        var copy = Copy(2);
        Assert.Equal(0f, copy.CallAniMenu(null, 1.0f, true));
        // DieCatch is a real clip that yields 0 on this copy, so a result of 0 does not imply a
        // null argument. The player is cleared last, since a missing player would give 0 for the
        // earlier cases too.
        Assert.Equal(0f, copy.CallAniMenu(HeroClips.DieCatch, 1.0f, true));
        copy.aniHero = null;
        Assert.Equal(0f, copy.CallAniMenu(HeroClips.IdleMenu, 1.0f, true));
    }

    [Theory]
    [InlineData(0, true, true, true)]
    [InlineData(1, false, false, false)]
    [InlineData(2, false, false, false)]
    [InlineData(3, false, false, false)]
    [InlineData(4, true, true, false)]
    public void The_permission_checks_follow_the_flying_items_and_the_hoverboard(int item, bool jump, bool down, bool skis)
    {
        // All four flags are written in each case, so at most one is true. Item 0 sets none and
        // permits everything; item 4 refuses CheckAniAllowSkis alone.
        Modules.useRocket = item == 1;
        Modules.useJumper = item == 2;
        Modules.useCable = item == 3;
        Modules.useSkis = item == 4;
        Assert.Equal(jump, hero.CheckAniAllowJump());
        Assert.Equal(down, hero.CheckAniAllowDown());
        Assert.Equal(skis, hero.CheckAniAllowSkis());
    }

    [Fact]
    public void No_jump_is_allowed_while_a_jump_situation_is_current()
    {
        hero.mesAniRunNow = TypeAniRun.jumpSkisMagnet;
        Assert.False(hero.CheckAniAllowJump());
        hero.mesAniRunNow = TypeAniRun.runSkis;
        Assert.True(hero.CheckAniAllowJump());
    }

    [Fact]
    public void The_random_trigger_fires_only_while_the_run_screen_shows_and_keeps_going()
    {
        var screen = new GameObject("MainGame");
        Modules.containMainGame = screen;
        var target = new GameObject("Prop");
        target.transform.SetParent(screen.transform, false);
        var controller = new AnimatorController("prop");
        controller.AddTrigger("TriPlay");
        var layer = controller.AddLayer("Base");
        var rest = layer.AddState("Rest");
        var play = layer.AddState("Play", new AnimationClip("wave", 0.2f));
        rest.AddTransition(play).OnTrigger("TriPlay");
        play.AddTransition(rest).AfterExitTime(1f);
        var animator = target.AddComponent<Animator>();
        animator.runtimeAnimatorController = controller;
        var random = target.AddComponent<CallAniRandom>();
        random.myAnimator = animator;
        random.timeRandom = new System.Numerics.Vector2(0.5f, 0.5f);
        // The animator and the interval were assigned after AddComponent, so switching the parent
        // off and on enables the component again with its fields in place.
        screen.SetActive(false);
        screen.SetActive(true);
        var plays = 0;
        var was = false;
        for (var i = 0; i < 240; i++)
        {
            host.RunFrame();
            var now = animator.GetCurrentAnimatorStateInfo(0).IsName("Play");
            // Counts entries into Play, not frames spent there: the 0.2 second clip covers about
            // 12 frames but adds one.
            if (now && !was) plays++;
            was = now;
            // Half of the 240 frames run without a screen. At one trigger each 0.5 seconds, firing
            // to the end would give about 7 or 8 plays, well outside the accepted range; the play
            // due near two seconds may fall on either side of the cut.
            if (i == 120) Modules.containMainGame = null;
        }
        // Twice a second for two seconds, then nothing once the run screen is gone.
        Assert.InRange(plays, 3, 4);
    }
}
