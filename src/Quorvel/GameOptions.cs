namespace Quorvel;

/// <summary>The executable's command-line options.</summary>
public sealed class GameOptions
{
    public bool Headless { get; set; }
    public int? Frames { get; set; }
    public float? Seconds { get; set; }
    public string? ScreenshotPath { get; set; }
    public bool Autoplay { get; set; }
    public float AutoplaySkill { get; set; } = 1f;
    public bool AutoplayRevives { get; set; }
    public bool AutoplayMatches { get; set; }
    public int Seed { get; set; }
    public int Width { get; set; } = 480;
    public int Height { get; set; } = 800;
    /// <summary>True when --size was given; the remembered window size is not used then.</summary>
    public bool SizeGiven { get; set; }
    public string? ServiceUrl { get; set; }
    public bool Offline { get; set; }
    public string? DataDirectory { get; set; }
    public bool Verbose { get; set; }
    public bool FixedStep { get; set; }
    public string? ScriptPath { get; set; }
    /// <summary>A recorded run to play instead of a session of one's own.</summary>
    public string? ReplayPath { get; set; }
    public bool Help { get; set; }

    public bool HasLimit => Frames != null || Seconds != null;
}
