/*
 * Runs the street on the headless host and checks how the pool is filled and how the row of shown
 * chunks moves, recycles, resets, speeds up and scores. Apart from the loading test, which drives
 * the scenes itself, the tests boot through TrackRig, then set the status and speed in the static
 * Modules state and run frames. That state is shared by the whole process, so it is put back to
 * its defaults around each run. In listShowTerrain the oldest chunk, the one nearest to leaving,
 * is at index 0.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

public class TrackStreamTests
{
    [Fact]
    public void The_loading_scene_builds_one_chunk_per_fixed_step_and_the_pool_survives_into_the_game_scene()
    {
        // The pool, status and language live in static state, so leftovers of an earlier test must
        // go before the host starts.
        Modules.ResetToDefaults();
        using var host = new HeadlessHost(3, 0.02f);
        GameScenes.Register(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        // Comparing with true also covers the frames in which the pool object does not exist yet,
        // where the expression is null.
        Assert.True(host.RunUntil(() => Modules.poolTerrains?.GetComponent<CreatePoolTerrains>()?.mesStart == true, 400));
        var pool = Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!;
        var codes = 0;
        // Summed per scene, so a code listed in two scenes counts twice: each scene has its own
        // pooled objects.
        foreach (var s in ContentLibrary.SceneLists()) codes += s.listTerrain.Count;
        Assert.Equal(codes, pool.totalObject);
        // The host's frame time of 0.02 makes one frame hold one fixed step, hence exactly one
        // more in runTime.
        var before = pool.runTime;
        host.RunFrame();
        Assert.Equal(before + 1, pool.runTime);
        Assert.True(host.RunUntil(() => host.Loop.Scenes.Active.name == GameScenes.mainGame, 400));
        Assert.Equal(1f, pool.GetPercent());
        // The pool belongs to the persistent scene, which is why loading the game scene does not
        // destroy it.
        Assert.Same(host.Loop.Scenes.Persistent, Modules.poolTerrains.scene);
        Assert.Equal(ContentLibrary.SceneLists().Count, pool.listUseTerrain.Count);
        for (var i = 0; i < pool.listUseTerrain.Count; i++)
        {
            var list = pool.listUseTerrain[i].listTerrain;
            // Compares in order, since the index of a pooled chunk must match the index of its
            // code in the scene list.
            Assert.Equal(pool.listSceneTerrain[i].listTerrain, list.Select(c => c!.GetComponent<TerrainInformation>()!.codeTerrain));
        }
        Modules.ResetToDefaults();
    }

    [Fact]
    public void While_playing_the_row_moves_towards_the_hero_stays_abutted_and_recycles_at_most_one_chunk_a_frame()
    {
        using var rig = new TrackRig(5);
        var t = rig.T;
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        var recycled = 0;
        for (var frame = 0; frame < 1200; frame++)
        {
            // Positions before the frame, keyed by object, so that each chunk can be followed even
            // when its index shifts.
            var before = new Dictionary<GameObject, float>();
            foreach (var c in t.listShowTerrain) before[c] = c.transform.position.Z;
            // Only the oldest chunk may leave the row in a frame; the others must still be there
            // afterwards.
            var first = t.listShowTerrain[0];
            rig.Host.RunFrame();
            var step = t.numEditSpeed * Modules.speedGame * Time.deltaTime;
            // The recycled chunk may come straight back at the far end as an alternative.
            var kept = before.Keys.Where(c => c != first).ToList();
            Assert.All(kept, c => Assert.Contains(c, t.listShowTerrain));
            if (t.listShowTerrain[0] != first)
            {
                recycled++;
                // The chunk that left is either switched off or already back as the last one of
                // the row.
                Assert.True(!first.activeSelf || t.listShowTerrain[^1] == first);
            }
            // The recycled chunk is left out because it jumps to the far end instead of moving by
            // one step.
            foreach (var c in kept) Assert.Equal(before[c] - step, c.transform.position.Z, 3);
            Assert.Equal(t.maxShowTerrainFront, t.listShowTerrain.Count);
            for (var i = 1; i < t.listShowTerrain.Count; i++)
            {
                var a = t.listShowTerrain[i - 1];
                var b = t.listShowTerrain[i];
                var gap = b.transform.position.Z - a.transform.position.Z;
                // Positions are centres, so two abutting chunks of 40 units lie (40 + 40) / 2 = 40
                // apart. A gap or an overlap would show here.
                Assert.Equal((a.GetComponent<TerrainInformation>()!.lengthTerrain + b.GetComponent<TerrainInformation>()!.lengthTerrain) / 2, gap, 3);
            }
        }
        // 20 s at 42 units a second passes about 20 chunks of 40 units.
        Assert.InRange(recycled, 15, 25);
        // 20 s at 42 units a second is 840 units, which leaves room below for rounding and frame
        // timing.
        Assert.True(Modules.scorePlayer > 700f);
    }

    [Fact]
    public void A_reset_after_a_run_rebuilds_the_same_codes_with_the_drawn_alternatives_at_the_saved_place()
    {
        using var rig = new TrackRig(9);
        // At 100 percent each chunk that has alternatives is replaced by one, so the run need not
        // wait for a lucky draw.
        foreach (var c in rig.PooledChunks())
        {
            if (c.listTerrainRan.Count > 0) c.percentRan = 100;
        }
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.2f;
        // Waits for an alternative (A18 or A19) in view while the two oldest chunks can stand
        // under the menu. If the oldest could not, the row would restart at an earlier chunk, as
        // the next test shows.
        var ok = rig.Host.RunUntil(() =>
        {
            var codes = rig.ShownCodes();
            if (!codes.Contains("A18") && !codes.Contains("A19")) return false;
            var a = rig.T.listShowTerrain[0].GetComponent<TerrainInformation>()!;
            var b = rig.T.listShowTerrain[1].GetComponent<TerrainInformation>()!;
            return a.supportMenu && b.supportMenu;
        }, 20000);
        Assert.True(ok, "no alternative came into view");
        // Taken before the resume point is saved and the row is rebuilt, as the reference for
        // both.
        var shown = rig.ShownCodes();
        var oldestZ = rig.OldestZ;
        Modules.statusGame = StatusGame.over;
        rig.SaveResumePoint();
        // The saved text is the codes of the row, oldest first, joined by semicolons.
        Assert.Equal(string.Join(";", shown), Modules.listCodeTerrain);

        // A fresh draw would now pick the alternatives again anyway; make it pick none, so only the replay can bring them back.
        foreach (var c in rig.PooledChunks()) c.percentRan = 0;
        Modules.statusGame = StatusGame.menu;
        rig.T.ResetTerrain();
        Assert.Equal(shown, rig.ShownCodes());
        Assert.Equal(oldestZ, rig.OldestZ, 4);
        // The reset uses the saved codes up, so a later one does not replay them again.
        Assert.Equal("", rig.T.listCodeTerrain);
    }

    [Fact]
    public void An_oldest_chunk_that_cannot_stand_under_the_menu_restarts_the_row_at_the_nearest_earlier_one_at_z_0()
    {
        using var rig = new TrackRig(4);
        // With no alternatives drawn, the row follows the scene list, and the code A05 always
        // means index 6.
        foreach (var c in rig.PooledChunks()) c.percentRan = 0;
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        // Downtown: index 6 is A05 (a vehicle comes towards the hero), index 5 is A04.
        Assert.True(rig.Host.RunUntil(() => rig.ShownCodes()[0] == "A05", 20000));
        rig.SaveResumePoint();
        Assert.Equal(0, Modules.indexTypeTerrain);
        // A05 cannot stand under the menu, so the saved index steps back from 6 to 5.
        Assert.Equal(5, Modules.indexRunTerrain);
        Assert.Equal(0f, Modules.pointRunTerrain);
        // With no codes saved, the reset lays the row from the index alone.
        Assert.Equal("", Modules.listCodeTerrain);
        Modules.statusGame = StatusGame.menu;
        rig.T.ResetTerrain();
        Assert.Equal("A04", rig.ShownCodes()[0]);
        Assert.Equal(0f, rig.OldestZ);
    }

    [Fact]
    public void The_guided_run_loops_over_the_first_chunks_adds_no_score_and_shows_no_barrier()
    {
        using var rig = new TrackRig(2, guide: true);
        var t = rig.T;
        var scene = rig.Pool.listUseTerrain[t.indexScenesNow].listTerrain;
        var allowed = new HashSet<GameObject>();
        // The guided loop is the first maxShowTerrainFront chunks of the current scene.
        for (var i = 0; i < t.maxShowTerrainFront; i++) allowed.Add(scene[i]!);
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1.5f;
        var seen = new HashSet<GameObject>();
        // 1800 frames of 1/60 s are 30 s, enough for the row to recycle again and again.
        for (var frame = 0; frame < 1800; frame++)
        {
            rig.Host.RunFrame();
            foreach (var c in t.listShowTerrain)
            {
                seen.Add(c);
                // An alternative is not among the allowed objects itself, so it is recognised by
                // its code in the list of an allowed chunk.
                var alternative = allowed.Any(a => a.GetComponent<TerrainInformation>()!.listTerrainRan.Contains(c.GetComponent<TerrainInformation>()!.codeTerrain));
                Assert.True(allowed.Contains(c) || alternative, "chunk outside the guided loop: " + c.name);
                // A recycled chunk sets itself up over the next frames; once done, no barrier stands.
                if (!c.GetComponent<TerrainInformation>()!.startReset) Assert.Empty(c.GetComponentsInChildren<BarrierController>());
            }
        }
        Assert.True(seen.Count >= t.maxShowTerrainFront);
        Assert.Equal(0f, Modules.scorePlayer);
    }

    /// <summary>
    /// A step is 0.005: three periods take 0.7 to 0.715. From 1.4999 the first period gives 1.5049,
    /// the second sets 1.5, and later ones change nothing.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.play, 0.7f, 3, 0.715f)]
    [InlineData(StatusGame.menu, 0.7f, 3, 0.7f)]
    [InlineData(StatusGame.start, 0.7f, 3, 0.7f)]
    [InlineData(StatusGame.over, 0.7f, 3, 0.7f)]
    // Just under the cap: one more step passes it, the next clamps it and ends the series.
    [InlineData(StatusGame.play, 1.4999f, 1, 1.5049f)]
    [InlineData(StatusGame.play, 1.4999f, 2, 1.5f)]
    [InlineData(StatusGame.play, 1.4999f, 5, 1.5f)]
    public void The_speed_grows_one_step_per_period_only_while_playing_and_stops_past_the_cap(StatusGame status, float start, int periods, float expected)
    {
        using var rig = new TrackRig(6);
        var t = rig.T;
        Modules.statusGame = status;
        t.ResetTerrain();
        // Set after the reset, so that the periods start from this value.
        Modules.speedGame = start;
        // The extra half second puts the check between two steps and not on the edge of one.
        rig.Host.RunSeconds(t.timeChangeSpeed * periods + 0.5f);
        Assert.Equal(expected, Modules.speedGame, 4);
        // The series ends only with the period that clamps the speed. Outside play it stays
        // pending although it adds nothing.
        if (status == StatusGame.play && periods >= 2 && start > 1.49f) Assert.False(t.IsSpeedMapPending);
        else Assert.True(t.IsSpeedMapPending);
    }

    [Fact]
    public void The_score_text_shows_the_rounded_distance_score_in_metres()
    {
        using var rig = new TrackRig(7);
        // The rig keeps the main screen's content out, so the test supplies the label itself.
        var label = new GameObject("TextScore").AddComponent<Quorvel.Engine.Text>();
        Modules.textScorePlay = label;
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        Modules.xPointPlayer = 2;
        rig.Host.RunSeconds(2f);
        // 2 s at 28 units a second, doubled by the multiplier.
        Assert.InRange(Modules.scorePlayer, 110f, 114f);
        Assert.Equal(((int)MathF.Round(Modules.scorePlayer)).ToString(System.Globalization.CultureInfo.InvariantCulture) + " m.", label.text);
    }
}
