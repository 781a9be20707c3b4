using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

/// <summary>
/// Boots the real splash, loading and game scenes on the headless host until the street is laid,
/// with the shared state at its defaults before and after. The scenes hold the street alone: other
/// parts register their content process-wide, and whatever an earlier test registered (a live hero
/// that crashes once the status is forced to play, the main screen) is kept out until the rig is gone.
/// </summary>
public sealed class TrackRig : IDisposable
{
    private readonly Action<LoadingContext>[] loadingBuilders;
    private readonly Action<MainGameContext>[] gameBuilders;

    public TrackRig(int seed = 1, bool guide = false, float frameTime = 1f / 60f)
    {
        loadingBuilders = [.. LoadingScene.Builders];
        gameBuilders = [.. MainGameScene.Builders];
        LoadingScene.Builders.Clear();
        MainGameScene.Builders.Clear();
        Modules.ResetToDefaults();
        Modules.gameGuide = guide ? "YES" : "NO";
        Host = new HeadlessHost(seed, frameTime);
        try
        {
            GameScenes.Register(Host.Loop);
            Host.Loop.Scenes.LoadScene(0);
            var booted = Host.RunUntil(() => Host.Loop.Scenes.Active.name == GameScenes.mainGame && Terrain?.listShowTerrain.Count > 0, 2000);
            Assert.True(booted, "the game scene did not come up with a street");
        }
        catch
        {
            // A failed boot never reaches Dispose; the next tests still get their content back.
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public TerrainController? Terrain => GameObject.FindWithTag(GameLayers.tagMainCamera)?.GetComponent<TerrainController>();

    public TerrainController T => Terrain!;

    public CreatePoolTerrains Pool => Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!;

    public List<string> ShownCodes()
    {
        var list = new List<string>();
        foreach (var c in T.listShowTerrain) list.Add(c.GetComponent<TerrainInformation>()!.codeTerrain);
        return list;
    }

    public float OldestZ => T.listShowTerrain[0].transform.position.Z;

    /// <summary>Every pooled chunk of every scene.</summary>
    public IEnumerable<TerrainInformation> PooledChunks()
    {
        foreach (var scene in Pool.listUseTerrain)
        {
            foreach (var c in scene.listTerrain)
            {
                if (c != null) yield return c.GetComponent<TerrainInformation>()!;
            }
        }
    }

    /// <summary>What the game does at game over with the resume point: keep it unless the index is negative.</summary>
    public void SaveResumePoint()
    {
        var p = T.GetPointRunTerrain();
        if ((int)MathF.Round(p.Y) < 0) return;
        Modules.indexTypeTerrain = (int)MathF.Round(p.X);
        Modules.indexRunTerrain = (int)MathF.Round(p.Y);
        Modules.pointRunTerrain = p.Z;
        Modules.pointHeroTerrain = p.W;
        Modules.listCodeTerrain = T.listCodeTerrain;
    }

    public void Dispose()
    {
        Host.Dispose();
        Modules.ResetToDefaults();
        LoadingScene.Builders.Clear();
        LoadingScene.Builders.AddRange(loadingBuilders);
        MainGameScene.Builders.Clear();
        MainGameScene.Builders.AddRange(gameBuilders);
    }
}
