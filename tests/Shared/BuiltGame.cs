namespace Quorvel.Tests.Shared;

/// <summary>The game's Quorvel.dll next to this test build (same configuration), which the service runs to check replays.</summary>
public static class BuiltGame
{
    /// <summary>The version the built game reports (its informational version, as the game reads its own).</summary>
    public static string Version()
    {
        var info = System.Diagnostics.FileVersionInfo.GetVersionInfo(Dll()).ProductVersion ?? "";
        var plus = info.IndexOf('+');
        return plus > 0 ? info[..plus] : info;
    }

    public static string Dll()
    {
        var here = AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar);
        var framework = Path.GetFileName(here);
        var configuration = Path.GetFileName(Path.GetDirectoryName(here)!);
        for (var dir = new DirectoryInfo(here); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Quorvel.sln"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "Quorvel", "bin", configuration, framework, "Quorvel.dll");
            return File.Exists(dll) ? dll : throw new FileNotFoundException($"The game is not built at {dll}");
        }
        throw new FileNotFoundException("Quorvel.sln not found above " + here);
    }
}
