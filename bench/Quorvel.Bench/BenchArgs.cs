using System.Globalization;

namespace Quorvel.Bench;

/// <summary>Reads "--name value" pairs and flags from a benchmark's arguments; a missing or unreadable value gives the fallback.</summary>
public static class BenchArgs
{
    public static int Int(string[] args, string name, int fallback) =>
        Value(args, name) is { } s && int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static double Real(string[] args, string name, double fallback) =>
        Value(args, name) is { } s && double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : fallback;

    public static bool Flag(string[] args, string name) => Array.IndexOf(args, name) >= 0;

    private static string? Value(string[] args, string name)
    {
        var i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
