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

    /// <summary>Fixed 1/60 s frames as fast as the machine runs them, through the frame loop with no window.</summary>
    public static int RunHeadless(GameOptions o, RunLimits limits)
    {
        using var host = new HeadlessHost(o.Seed, 1f / 60f, o.Width, o.Height, rethrowErrors: false);
        var loop = CreateLoop(o, host.Loop);
        var script = LoadScript(o);
        using var backend = new NullBackend(host.FrameTime);
        var run = FrameLoop.Run(backend, loop, limits, script, fixedStep: true);
        Log.Info($"Headless run ended after {run.frames} frames ({loop.TimeState.unscaledTime:0.00} s of game time, {loop.ErrorCount} errors)");
        return ScriptResult(script);
    }

    /// <summary>The --script file, or null without one.</summary>
    public static InputScript? LoadScript(GameOptions o) => o.ScriptPath == null ? null : InputScript.Load(o.ScriptPath);

    /// <summary>Why the script file cannot be used, or null when it can be read.</summary>
    public static string? ScriptProblem(string path)
    {
        try
        {
            InputScript.Load(path);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return ex is FileNotFoundException or DirectoryNotFoundException ? "no such file" : ex.Message;
        }
    }

    /// <summary>Exit code of a scripted run: 1 with the failing step reported.</summary>
    public static int ScriptResult(InputScript? script)
    {
        if (script?.Failure is not { } failure) return 0;
        Console.Error.WriteLine($"quorvel: script failed: {failure}");
        Log.Info("Script failed: " + failure);
        return 1;
    }
}
