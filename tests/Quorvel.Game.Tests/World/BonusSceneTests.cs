/*
 * Follows the track through a bonus scene: the world stands still, speeds up in steps, turns onto
 * the bonus road, runs out of chunks and then returns to the scene it interrupted. Enter prepares
 * the shared Modules state and starts the bonus scene on a TrackRig, and the tests then run frames
 * and watch runFront, which is -1 before the turn and 1 after it. Each test disposes its rig.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

public class BonusSceneTests
{
    /// <summary>
    /// The speed must be in place before SetBonusScene, which stores it and sets the live value to
    /// 0. The banner starts inactive, so finding it active later proves that the turn showed it.
    /// </summary>
    private static TrackRig Enter(out GameObject banner, float speed)
    {
        var rig = new TrackRig(8);
        banner = new GameObject("PanelTextEffectBonus");
        banner.SetActive(false);
        Modules.panelTextEffectBonus = banner;
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.useBonus = true;
        Modules.speedGame = speed;
        rig.T.SetBonusScene();
        return rig;
    }

    [Fact]
    public void The_world_stands_for_the_chest_time_then_speeds_up_in_steps_and_the_turn_restores_the_saved_speed_exactly()
    {
        // Not a multiple of 0.75, so no acceleration step could produce it by chance when the turn
        // restores it.
        const float saved = 1.2345f;
        using var rig = Enter(out var banner, saved);
        var t = rig.T;
        Assert.Equal(-1, t.runFront);
        Assert.Contains(t.indexScenesNow, t.listIndexScenesBonus);
        Assert.Equal(0f, Modules.speedGame);
        Assert.False(Modules.panelFakeCity!.activeSelf);
        var start = Time.timeAsDouble;
        var score = Modules.scorePlayer;
        var firstZ = t.listShowTerrain[0].transform.position.Z;
        while (t.runFront == -1)
        {
            rig.Host.RunFrame();
            Assert.True(Time.timeAsDouble - start < 30, "the bonus scene never turned");
            // The turn can happen inside the frame just run, and the speed is then already
            // restored, so the step formula no longer applies.
            if (t.runFront != -1) break;
            var elapsed = Time.timeAsDouble - start;
            // The first 0.75 comes as the chest time ends, and another follows every quarter
            // second. At 0.6 s past it, floor(0.6 / 0.25) + 1 = 3 steps give 2.25. The small
            // constants absorb rounding at the step edges, and the cap of 10.5 is reached with the
            // 14th step.
            var expected = elapsed < Modules.timeShowChest - 1e-6 ? 0f : 0.75f * ((int)Math.Floor((elapsed - Modules.timeShowChest) / 0.25 + 1e-6) + 1);
            Assert.Equal(Math.Min(expected, 10.5f), Modules.speedGame, 3);
            if (elapsed < Modules.timeShowChest - 0.05) Assert.Equal(firstZ, t.listShowTerrain[0].transform.position.Z);
            Assert.Equal(score, Modules.scorePlayer);
        }
        Assert.Equal(saved, Modules.speedGame);
        Assert.False(t.IsSpeedBackPending);
        Assert.True(Modules.startBonusRoad);
        Assert.True(banner.activeSelf);
        Assert.Equal(2, Modules.oldTypeMessage);
    }

    [Fact]
    public void The_bonus_road_places_nothing_past_its_end_and_the_next_scene_is_the_interrupted_one()
    {
        using var rig = Enter(out _, 1.5f);
        var t = rig.T;
        var bonus = t.indexScenesNow;
        var interrupted = t.oldIndexScenesNow;
        var bonusChunks = rig.Pool.listUseTerrain[bonus].listTerrain;
        Assert.True(rig.Host.RunUntil(() => t.runFront == 1, 3000));
        Assert.True(rig.Host.RunUntil(() => t.listShowTerrain.Count == 0, 5000), "the row kept growing past the end of the bonus scene");
        Assert.True(t.runCodeTerrain >= bonusChunks.Count);
        foreach (var c in bonusChunks) Assert.False(c!.activeSelf);
        // Further frames show that the row stays empty, and was not just caught between two
        // placements.
        rig.Host.RunFrames(30);
        Assert.Empty(t.listShowTerrain);

        // The bonus state is cleared first, so that SetNewScene picks a normal scene. It goes back
        // to the interrupted one and then resets oldIndexScenesNow to -1, so that scene is resumed
        // only once.
        Modules.useBonus = false;
        Modules.statusGame = StatusGame.play;
        t.SetNewScene(-1);
        Assert.Equal(interrupted, t.indexScenesNow);
        Assert.Equal(-1, t.oldIndexScenesNow);
        Assert.Equal(t.originMaxShowFront, t.listShowTerrain.Count);
        Assert.True(Modules.panelFakeCity!.activeSelf);
        Assert.Equal(0f, t.listShowTerrain[0].transform.position.Z);
    }

    [Fact]
    public void A_new_normal_scene_without_an_interrupted_one_is_never_the_current_scene()
    {
        using var rig = new TrackRig(12);
        var t = rig.T;
        Modules.statusGame = StatusGame.play;
        // Each round starts from the scene the last one picked, so the rule is tried from several
        // current scenes.
        for (var i = 0; i < 20; i++)
        {
            var before = t.indexScenesNow;
            t.SetNewScene(-1);
            Assert.NotEqual(before, t.indexScenesNow);
            Assert.Contains(t.indexScenesNow, t.listIndexScenesNormal);
        }
    }
}
