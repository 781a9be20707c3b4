using Quorvel.Engine;

namespace Quorvel;

/// <summary>Creates the game loop with its scenes and runs it on the headless host.</summary>
public static class GameHost
{
    public const string WindowTitle = "Quorvel - Multiplayer Runner";

    public static GameLoop CreateLoop(GameOptions o, GameLoop? existing = null)
    {
        var loop = existing ?? new GameLoop(o.Seed);
        loop.ScreenWidth = o.Width;
        loop.ScreenHeight = o.Height;
        SceneCatalog.Register(loop);
        loop.Scenes.LoadScene(0);
        return loop;
    }

    /// <summary>Fixed 1/60 s frames as fast as the machine runs them.</summary>
    public static int RunHeadless(GameOptions o, RunLimits limits)
    {
        using var host = new HeadlessHost(o.Seed, 1f / 60f, o.Width, o.Height, rethrowErrors: false);
        var loop = CreateLoop(o, host.Loop);
        var frames = 0;
        while (!limits.Reached(loop, frames))
        {
            host.RunFrame();
            SettingsStore.Current.SaveIfDirty();
            frames++;
        }
        Log.Info($"Headless run ended after {frames} frames ({loop.TimeState.unscaledTime:0.00} s of game time, {loop.ErrorCount} errors)");
        return 0;
    }
}
