/*
 * Tests how a track chunk gathers its barriers, sorts them and sets them up again on each
 * placement, either at once or spread over frames. Chunk builds the object tree and calls
 * GetStart, which fills listDisplays and listInsteads; Restart then places the chunk, and with
 * true the work goes on in later frames until startReset turns false. The game is in the play
 * state throughout, and the shared Modules values are reset around each test.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

public class ChunkSetUpTests : IDisposable
{
    private readonly HeadlessHost host = new(1);

    public ChunkSetUpTests()
    {
        Modules.ResetToDefaults();
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
        host.RunFrame();
    }

    public void Dispose()
    {
        host.Dispose();
        Modules.ResetToDefaults();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The barriers must hang under their containers before GetStart runs, because it collects them
    /// from there. The optional callback gives z and speed for each display; without it, display i
    /// stands still at z i.
    /// </summary>
    private static TerrainInformation Chunk(int insteads, int displays, Func<int, (float z, float speed)>? display = null)
    {
        var root = new GameObject("Chunk");
        root.transform.position = new Vector3(0, 0, 200);
        var info = root.AddComponent<TerrainInformation>();
        info.containDisplays = new GameObject("Displays", root.transform);
        info.containInsteads = new GameObject("Insteads", root.transform);
        info.coinDisplays = new GameObject("CoinDisplays", root.transform);
        info.coinInsteads = new GameObject("CoinInsteads", root.transform);
        for (var i = 0; i < insteads; i++) Barrier(info.containInsteads.transform, "I" + i, i, 0);
        for (var i = 0; i < displays; i++)
        {
            var (z, speed) = display?.Invoke(i) ?? (i, 0f);
            Barrier(info.containDisplays.transform, "D" + i, z, speed);
        }
        info.GetStart();
        return info;
    }

    private static BarrierController Barrier(Transform parent, string name, float z, float speed)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = new Vector3(0, 0, z);
        var b = go.AddComponent<BarrierController>();
        b.lengthBarrier = 2;
        b.speedMove = speed;
        return b;
    }

    /// <summary>
    /// The rows fit one action per barrier plus two more, divided by the actions per frame and
    /// rounded up. So 25 + 40 + 2 = 67 takes 7 frames at ten each and 67 at one each, while 9 + 2 =
    /// 11 needs a second frame and an empty chunk still needs one.
    /// </summary>
    [Theory]
    [InlineData(25, 40, 10, 7)]
    [InlineData(0, 0, 10, 1)]
    [InlineData(9, 0, 10, 2)]
    [InlineData(19, 0, 10, 3)]
    [InlineData(25, 40, 1, 67)]
    public void The_spread_set_up_takes_the_frames_its_actions_need(int insteads, int displays, int perFrame, int frames)
    {
        var info = Chunk(insteads, displays);
        info.handelPerTime = perFrame;
        info.Restart(true);
        var used = 0;
        while (info.startReset)
        {
            host.RunFrame();
            used++;
            // Stops the test if startReset never clears, which would otherwise loop for ever.
            Assert.True(used < 200);
        }
        Assert.Equal(frames, used);
        // The two lists end differently: insteads are hidden, ready to replace a display, while
        // displays are set up.
        Assert.All(info.listInsteads, o => Assert.False(o.activeSelf));
        Assert.All(info.listDisplays, o => Assert.True(o.GetComponent<BarrierController>()!.startNow));
    }

    [Fact]
    public void Vehicles_driving_towards_the_hero_come_first_nearest_first_then_everything_by_ascending_z()
    {
        // Displays 0..7 at descending z; 2 and 5 drive towards the hero.
        var info = Chunk(0, 8, i => (40 - i * 5, i is 2 or 5 ? -0.4f : 0f));
        // D5 at z 15 and D2 at z 30 lead because they drive towards the hero. The rest follow from
        // D7 at z 5 up to D0 at z 40.
        var order = info.listDisplays.Select(o => o.name).ToArray();
        Assert.Equal(new[] { "D5", "D2", "D7", "D6", "D4", "D3", "D1", "D0" }, order);
        // Positions are remembered in the sorted order and put back on every placement.
        info.listDisplays[0].transform.localPosition = new Vector3(3, 3, 3);
        info.Restart(false);
        // The first entry is D5, whose own place is 40 - 5 * 5 = 15, so the position moved by hand
        // above is undone.
        Assert.Equal(new Vector3(0, 0, 15), info.listDisplays[0].transform.localPosition);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(1, true)]
    [InlineData(0, true)]
    public void The_lowest_effect_setting_hides_the_side_parts_on_every_placement(int reducedEffect, bool shown)
    {
        var info = Chunk(0, 1);
        info.objectTwoSide = new GameObject("TwoSide", info.transform);
        Modules.reducedEffect = reducedEffect;
        info.Restart(false);
        Assert.Equal(shown, info.objectTwoSide.activeSelf);
    }

    /// <summary>
    /// The two contain objects are left unset here, so GetStart has to manage with the coin
    /// containers alone.
    /// </summary>
    [Fact]
    public void A_chunk_with_only_coin_rows_gathers_their_grandchildren()
    {
        var root = new GameObject("Chunk");
        var info = root.AddComponent<TerrainInformation>();
        info.coinDisplays = new GameObject("CoinDisplays", root.transform);
        info.coinInsteads = new GameObject("CoinInsteads", root.transform);
        var row = new GameObject("Row", info.coinDisplays.transform);
        Barrier(row.transform, "C0", 1, 0);
        Barrier(row.transform, "C1", 2, 0);
        var other = new GameObject("Row", info.coinInsteads.transform);
        Barrier(other.transform, "X0", 1, 0);
        info.GetStart();
        // The names are those of the barriers inside each row; the Row objects themselves must not
        // be listed.
        Assert.Equal(new[] { "C0", "C1" }, info.listDisplays.Select(o => o.name));
        Assert.Equal(new[] { "X0" }, info.listInsteads.Select(o => o.name));
    }
}
