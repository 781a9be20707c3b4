namespace Quorvel.Engine;

/// <summary>Diagnostic log: a file in the data folder, and the console with --verbose. Never shown to the player.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static StreamWriter? writer;
    private static readonly HashSet<string> OnceKeys = new();

    public static bool ToConsole { get; set; }

    /// <summary>Lines kept in memory as well, so tests and the host can read what was logged.</summary>
    public static List<string>? Capture { get; set; }

    public static void OpenFile(string path)
    {
        lock (Gate)
        {
            writer?.Dispose();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
    }

    public static void Close()
    {
        lock (Gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }

    public static void Info(string line)
    {
        lock (Gate)
        {
            Capture?.Add(line);
            writer?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {line}");
            if (ToConsole) Console.Error.WriteLine(line);
        }
    }

    /// <summary>Logs a line only the first time a key is seen in this process.</summary>
    public static void Once(string key, string line)
    {
        lock (Gate)
        {
            if (!OnceKeys.Add(key)) return;
        }
        Info(line);
    }
}
