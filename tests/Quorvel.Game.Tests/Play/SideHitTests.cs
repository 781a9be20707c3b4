using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Play;

// A stumble slows the run on the real street; the speed comes back by itself.
public class SideHitTests : GameSceneScope
{
    /// <summary>A barrier of the street's own kind, riding on the chunk under the hero.</summary>
    private static void PlaceBarrier(string kind, int lane, float aheadZ)
    {
        var chunk = GameObject.FindObjectsOfType<TerrainInformation>()
            .Where(t => t.gameObject.activeInHierarchy)
            .OrderBy(t => MathF.Abs(t.transform.position.Z))
            .First();
        var b = BarrierModels.Build(chunk.transform, new BarrierData { kind = kind, lane = lane });
        b.transform.position = new Vector3(lane * StreetBuilder.laneWidth, 0f, aheadZ);
    }

    public static TheoryData<string, int, KeyCode?> Stumbles => new()
    {
        // Swerving into a wall beside the lane: a side hit and a bounce-back.
        { "sideWall", -1, KeyCode.LeftArrow },
        { "sideWall", 1, KeyCode.D },
        // Running into cones in the own lane: a stumble without a bounce-back.
        { "cones", 0, null },
    };

    [Theory]
    [MemberData(nameof(Stumbles))]
    public void AStumbleSlowsTheRunAndTheSpeedComesBackWithoutInput(string kind, int lane, KeyCode? key)
    {
        BootToMenu();
        StartRun();
        Modules.distanceEnemy = 2;
        PlaceBarrier(kind, lane, kind == "cones" ? 6f : 4f);
        host.RunFrame();
        if (key is { } k) host.PressKey(k);

        Assert.True(host.RunUntil(() => Modules.speedAddMoreUse < 1f, 180), "the stumble never slowed the run");
        var score = Modules.scorePlayer;
        host.RunFrames(10);
        Assert.True(Modules.scorePlayer > score, "the world stood still after the stumble");

        // No input from here on.
        Assert.True(host.RunUntil(() => Modules.speedAddMoreUse >= 1f, 60 * 4), "the speed never came back");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(0f, Modules.mainCharacter!.transform.position.X);
    }
}
