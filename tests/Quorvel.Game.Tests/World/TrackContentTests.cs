/*
 * Checks the designer's track data in ContentLibrary without booting a scene. Scene lists name
 * their chunks by code, so the tests join the two through the Chunks dictionary, while the barrier
 * and container tests look at the built templates. The passability test works on the plain chunk
 * records alone and runs once per chunk. Nothing here depends on the order of the tests.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

// The designer's data: every scene buildable, every obstacle kind present, every chunk passable.
public class TrackContentTests
{
    private static readonly SceneListData Scenes = ContentLibrary.Scenes;
    /// <summary>
    /// Built anew on each access, so callers that loop keep it in a local. ToDictionary throws on a
    /// repeated code, which makes unique chunk codes a precondition of the tests that use it.
    /// </summary>
    private static Dictionary<string, ChunkData> Chunks => ContentLibrary.Chunks.ToDictionary(c => c.codeTerrain);

    [Fact]
    public void The_scenes_are_long_enough_and_name_only_existing_chunks()
    {
        Assert.True(Scenes.normal.Count >= 3);
        Assert.True(Scenes.bonus.Count >= 2);
        Assert.All(Scenes.normal, s => Assert.True(s.chunks.Count >= 12, s.name));
        // A bonus scene must outlast its backward lay-out (five chunks plus one).
        Assert.All(Scenes.bonus, s => Assert.True(s.chunks.Count >= 7, s.name));
        var codes = Chunks;
        foreach (var s in Scenes.normal.Concat(Scenes.bonus)) Assert.All(s.chunks, c => Assert.True(codes.ContainsKey(c), s.name + ": " + c));
        // A chunk used several times, or in several scenes, counts once here.
        var streetKinds = Scenes.normal.SelectMany(s => s.chunks).Distinct().Count();
        Assert.True(streetKinds >= 24, $"{streetKinds} street chunk kinds");
    }

    [Fact]
    public void Alternatives_stand_in_every_scene_that_holds_the_chunk_they_replace()
    {
        // An alternative must be listed in the same scene as the chunk it replaces, not just exist
        // somewhere in the library.
        var codes = Chunks;
        var withAlternatives = 0;
        foreach (var s in Scenes.normal.Concat(Scenes.bonus))
        {
            foreach (var code in s.chunks)
            {
                var c = codes[code];
                // Without alternatives percentRan has no bearing, so it is not checked.
                if (c.listTerrainRan.Count == 0) continue;
                withAlternatives++;
                Assert.InRange(c.percentRan, 1, 100);
                Assert.All(c.listTerrainRan, alt => Assert.Contains(alt, s.chunks));
            }
        }
        // Keeps the test from passing on data where no chunk has an alternative at all.
        Assert.True(withAlternatives > 0);
    }

    [Fact]
    public void Every_barrier_kind_and_record_value_is_on_the_street()
    {
        // The argument true takes in inactive children too, so barriers that start hidden are
        // checked as well.
        var all = ContentLibrary.Templates.SelectMany(t => t.GetComponentsInChildren<BarrierController>(true)).ToList();
        var infos = all.Select(b => b.GetComponent<BarrierInformation>()!).ToList();
        Assert.All(Enum.GetValues<TypeBarrier>(), v => Assert.Contains(infos, i => i.typeBarrier == v));
        // policeCatch is the one falling type that no barrier has to carry.
        Assert.All(Enum.GetValues<TypeFalling>().Where(v => v != TypeFalling.policeCatch), v => Assert.Contains(infos, i => i.typeFalling == v));
        Assert.Contains(infos, i => i.isWallLeft);
        Assert.Contains(infos, i => i.isWallRight);
        Assert.Contains(infos, i => i.supportSkis);
        // A barrier's objectOther may be another barrier or a row of coins; the street needs at
        // least one of each.
        Assert.Contains(all, b => b.objectOther != null && b.objectOther.GetComponent<BarrierController>() != null);
        Assert.Contains(all, b => b.objectOther != null && b.objectOther.GetComponent<CoinRowAnchor>() != null);
        Assert.Contains(all, b => b.percentShow < 100);
        // A negative speedMove means driving towards the hero.
        var driving = all.Where(b => b.speedMove < 0).ToList();
        Assert.NotEmpty(driving);
        Assert.All(driving, b => { Assert.NotNull(b.listLights); Assert.NotNull(b.audioHorn); });
        Assert.Contains(infos, i => i.typeBarrier == TypeBarrier.neverFall && i.transform.Find("Ramp") != null && i.GetComponent<BarrierController>()!.lengthBarrier >= 10);
        Assert.All(all, b => Assert.Equal(GameLayers.barrier, LayerMask.LayerToName(b.gameObject.layer)));
    }

    [Fact]
    public void Every_chunk_has_its_containers_and_only_barriers_or_pick_ups_as_displays()
    {
        foreach (var template in ContentLibrary.Templates)
        {
            // GetStart runs on a clone, which is destroyed at the end of the pass, and not on the
            // library's own template.
            var clone = GameObject.Instantiate(template);
            var info = clone.GetComponent<TerrainInformation>()!;
            Assert.NotNull(info.coinDisplays);
            Assert.NotNull(info.coinInsteads);
            Assert.NotNull(info.objectTwoSide);
            info.GetStart();
            // Read only after GetStart has run on the clone.
            Assert.All(info.listDisplays, d => Assert.NotNull(d.GetComponent<ITrackContent>()));
            Assert.Contains(clone.GetComponentsInChildren<Transform>(true), t => t.CompareTag(GameLayers.tagRoad));
            GameObject.Destroy(clone);
        }
        Assert.Contains(ContentLibrary.Chunks, c => !c.supportMenu);
        Assert.Contains(ContentLibrary.Templates, t => t.transform.Find("Markers/MarkerTunnelStart") != null && t.transform.Find("Markers/MarkerTunnelEnd") != null);
        Assert.Contains(ContentLibrary.Templates, t => t.transform.Find("Gate/CameraPoint") != null && t.transform.Find("Markers/MarkerGate") != null);
    }

    public static TheoryData<string> ChunkCodes()
    {
        // Only the code is handed over, so a failing case shows which chunk it was.
        var data = new TheoryData<string>();
        foreach (var c in ContentLibrary.Chunks) data.Add(c.codeTerrain);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChunkCodes))]
    public void A_careful_player_can_pass_every_chunk(string code)
    {
        var chunk = Chunks[code];
        // Worst case: every barrier and every substitute stands.
        var barriers = chunk.barriers.Concat(chunk.barriers.Where(b => b.objectOther != null).Select(b => b.objectOther!)).ToList();
        // Positions are relative to the chunk's centre: a chunk of 40 units is sampled from -20 to
        // 20 in steps of 0.25.
        for (var z = -chunk.lengthTerrain / 2; z <= chunk.lengthTerrain / 2; z += 0.25f)
        {
            // A set of lanes, so two barriers in one lane at the same z block it once.
            var blocked = new HashSet<int>();
            foreach (var b in barriers)
            {
                if (BarrierModels.Height(b.kind) <= BarrierModels.jumpable) continue;
                // A parked vehicle is climbed by its ramp.
                if (b.kind == "parkedVehicle") continue;
                // A barrier without its own length takes the default of its kind. With length 4 at
                // z 10, half is 2 and the lane is blocked from 8 to 12.
                var half = (b.lengthBarrier ?? BarrierModels.DefaultLength(b.kind)) / 2;
                // A vehicle driving towards the hero sweeps its whole lane in front of it.
                var near = b.speedMove < 0 || b.kind == "oncomingVehicle" ? -chunk.lengthTerrain : b.z - half;
                // For an oncoming vehicle near lies before the first sample, so at z 5 with half 2
                // in a 40-unit chunk its lane is blocked from -20 to 7.
                if (z >= near && z <= b.z + half) blocked.Add(b.lane);
            }
            Assert.True(blocked.Count < 3, $"{code}: all three lanes blocked at z {z}");
        }
    }
}
