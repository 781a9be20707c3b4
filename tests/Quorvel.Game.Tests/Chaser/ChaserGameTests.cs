/*
 * Boots the whole game scene instead of the small ChaserStage and checks the chaser, horizon, sky
 * and fog as the page connects them. A test that depends on a saved setting stores it first, then
 * boots to the menu, and the starting values are read before the run or the flight changes them.
 * GameSceneScope supplies the host, page, hero and boot helpers, while the run's stage and status
 * are read from static Modules fields.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Chaser;

/// <summary>The chaser and the scenery in the real game scene, booted on the headless host.</summary>
public sealed class ChaserGameTests : GameSceneScope
{
    /// <summary>
    /// Looked up on each use, because the page has a chaser only after the scene has booted.
    /// </summary>
    private EnemyController Chaser => page.createEnemyLeft!.GetComponent<EnemyController>()!;

    // A player past the tutorial, whose first run keeps the chaser far and ignores stumbles.
    private void BootPlayer()
    {
        PlayerPrefs.SetString(SaveKeys.guide, "NO");
        BootToMenu();
    }

    [Fact]
    public void The_run_screen_gets_the_chaser_idling_in_the_menu_then_standing_near_and_visible_behind_the_hero()
    {
        BootPlayer();
        Assert.NotNull(page.createEnemyLeft);
        Assert.True(Chaser.aniEnemy!.IsPlaying(Chaser.aniIdleStart!.name));
        Assert.False(page.createEnemyLeft!.GetComponent<Animator>()!.GetBool("Run"));
        Assert.NotNull(page.carPolice);

        StartRun();
        Assert.Equal(1, Modules.distanceEnemy);
        Assert.Same(page.createEnemyLeft, hero.myEnemy);
        Assert.True(page.createEnemyLeft.transform.GetChild(0).gameObject.activeSelf);
        var p = page.createEnemyLeft.transform.position;
        Assert.Equal(ChaserContent.pointZNear, p.Z, 3);
        Assert.Equal(hero.transform.position.X + ChaserContent.pointX, p.X, 1);
        Assert.True(Chaser.aniEnemy.IsPlaying(Chaser.aniRun!.name));
    }

    [Fact]
    public void A_stumble_right_after_the_start_is_a_catch_and_ends_a_challenge_run_once()
    {
        BootPlayer();
        var sent = 0;
        Modules.onRetarAction = () => sent++;
        StartRun();
        Modules.retando = "Yes";
        // Thirty frames leave the run at its opening stage 1, where a single stumble is already a
        // catch.
        host.RunFrames(30);

        hero.ColliderObjectSlowSpeed();
        Assert.Equal(StatusHero.fallC, hero.statusHero);
        // No frame has run since the stumble, so the call itself must have put the chaser at the
        // near point.
        Assert.Equal(ChaserContent.pointZNear, page.createEnemyLeft!.transform.position.Z, 3);
        host.RunSeconds(1.5f);
        Assert.True(Chaser.overGame);
        Assert.Equal("Arrest", page.createEnemyLeft.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name);
        // The 1.5 s give the reaction many frames in which it could repeat, so a count of one
        // shows that it sends once per end.
        Assert.Equal(1, sent);
        Assert.Equal("No", Modules.retando);
        // Stands in the lane the hero was caught in.
        Assert.Equal(hero.oldPointBefore.X, page.createEnemyLeft.transform.position.X, 1);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("0", false)]
    public void The_horizon_wanders_during_a_run_only_with_the_curved_world_setting_on(string setting, bool wanders)
    {
        Store(SaveKeys.curvedWorld, setting);
        BootToMenu();
        var bend = GameObject.FindObjectOfType<CurvedWorldController>(includeInactive: true)!;
        // The four bend values are captured together, and a change in any one of them counts as
        // wandering.
        var before = (bend.xBend, bend.yBend, bend.xBias, bend.yBias);
        StartRun();
        host.RunSeconds(1.5f);
        Assert.Equal(wanders, before != (bend.xBend, bend.yBend, bend.xBias, bend.yBias));
        // With the setting off, the renderer must hold no curved world at all, which is stricter
        // than a bend that stays still.
        Assert.Equal(wanders, host.Loop.Service<RenderWorld>().CurvedWorld != null);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("2", false)]
    public void The_sky_turns_unless_effects_are_at_their_lowest(string setting, bool turns)
    {
        Store(SaveKeys.reducedEffect, setting);
        BootToMenu();
        var sky = RenderSettings.skybox!;
        var before = sky.GetFloat("_Rotation");
        // Time passes in the menu with no run started, so the sky's turning must not depend on a
        // run.
        host.RunSeconds(1f);
        Assert.Equal(turns, sky.GetFloat("_Rotation") != before);
    }

    [Fact]
    public void A_balloon_flight_closes_in_the_fog_and_fades_the_backdrop_and_the_next_run_starts_with_ground_fog()
    {
        BootPlayer();
        var fog = Camera.main!.GetComponent<ChangeHeightFog>()!;
        // Recorded before the flight, both as the end distance the balloon fog must undercut and
        // as the exact pair the reset must restore.
        var ground = (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance);
        StartRun();
        hero.RunFunctionItem(TypeItems.balloon, hero.transform.position.X, false);
        // Waits for the fly state and a height above 10 together, for at most 900 frames, so the
        // fog is judged with the hero already high up.
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.flyScene && hero.transform.position.Y > 10f, 900), "the balloon never rose");
        host.RunFrames(5);
        Assert.True(fog.enabled);
        Assert.True(RenderSettings.fogEndDistance < ground.fogEndDistance);
        Assert.InRange(fog.matBGFakeCity!.color.a, 0f, 0.85f);

        // The reset must restore the fog and the backdrop by itself, as no frame runs before the
        // checks.
        page.ResetGame();
        Assert.Equal(ground, (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        Assert.Equal(1f, fog.matBGFakeCity.color.a);
    }
}
