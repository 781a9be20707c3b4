/*
 * Works out the data folder path on each read until an override is set, and builds file paths
 * under it without creating anything on disk.
 */
namespace Quorvel.Engine;

/// <summary>The user's data folder: settings store, log, embedded database.</summary>
public static class DataFolder
{
    private static string? overridePath;

    /// <summary>$XDG_DATA_HOME/quorvel, else ~/.local/share/quorvel, unless set with --data.</summary>
    public static string Path
    {
        get => overridePath ?? Default();
        // Made absolute when set, so a later change of working directory does not move the folder.
        set => overridePath = System.IO.Path.GetFullPath(value);
    }

    public static string Default()
    {
        // A blank or relative value is passed over for the home folder.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, "quorvel");
    }

    public static string File(string name) => System.IO.Path.Combine(Path, name);
}
