using Quorvel.Engine.Raylib;

namespace Quorvel.Bench.Game;

/// <summary>The window and output folder of the benchmarks that write pictures.</summary>
internal static class ShotWindow
{
    /// <summary>The folder after --out, else the temporary folder.</summary>
    public static string OutDir(string[] args)
    {
        var i = Array.IndexOf(args, "--out");
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : Path.GetTempPath();
    }

    /// <summary>An uncapped 480 × 800 window, or null (with the hint to use Xvfb) without a display.</summary>
    public static RaylibBackend? Open(string bench)
    {
        var backend = new RaylibBackend { TargetFps = 0 };
        if (backend.Open(GameHost.WindowTitle, 480, 800)) return backend;
        Console.WriteLine($"{bench}: no display; run under xvfb-run -a -s \"-screen 0 1024x1024x24\"");
        backend.Dispose();
        return null;
    }

    /// <summary>Writes the last frame as a picture in <paramref name="dir"/>, says so, and moves on a step.</summary>
    public static void Shot(RaylibBackend backend, string dir, string name, ref int step)
    {
        var path = Path.Combine(dir, name);
        Console.WriteLine((backend.SaveScreenshot(path) ? "wrote " : "could not write ") + path);
        step++;
    }
}
