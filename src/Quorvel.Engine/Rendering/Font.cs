namespace Quorvel.Engine;

/// <summary>A TrueType font by file; the backend loads it and falls back to its built-in font when it cannot.</summary>
public sealed class Font
{
    public Font(string name, string? path = null)
    {
        this.name = name;
        this.path = path;
    }

    public string name { get; }
    /// <summary>Font file; null means the backend's default font.</summary>
    public string? path { get; }
    public object? backendHandle;

    /// <summary>The game's default font (a system sans font that covers Latin-1 and Cyrillic where one exists).</summary>
    public static Font Default { get; set; } = new("Default", FindSystemFont());

    private static string? FindSystemFont()
    {
        string[] candidates =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/freefont/FreeSansBold.ttf",
            "/Library/Fonts/Arial.ttf",
            "C:\\Windows\\Fonts\\arialbd.ttf",
        ];
        foreach (var c in candidates)
        {
            if (File.Exists(c)) return c;
        }
        return null;
    }
}
