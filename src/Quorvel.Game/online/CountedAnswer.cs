using System.Globalization;

namespace Quorvel.Game;

/// <summary>Answers of the form count + "**" + JSON: the count (or place) and the JSON text.</summary>
public static class CountedAnswer
{
    /// <summary>False when the text has no "**" with something on both sides.</summary>
    public static bool Split(string text, out string head, out string json)
    {
        var pieces = text.Split("**", StringSplitOptions.RemoveEmptyEntries);
        head = pieces.Length > 0 ? pieces[0].Trim() : "";
        json = pieces.Length > 1 ? pieces[1] : "";
        return pieces.Length > 1;
    }

    /// <summary>The count, never more than the records behind it (a larger count would index past them).</summary>
    public static int Count(string head, int records) =>
        int.TryParse(head, NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? Math.Min(n, records) : 0;
}
