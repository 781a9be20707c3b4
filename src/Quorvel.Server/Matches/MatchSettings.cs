namespace Quorvel.Server.Matches;

/// <summary>Settings of the real-time match service ("Quorvel:Match").</summary>
public sealed class MatchSettings
{
    /// <summary>StackExchange.Redis configuration ("127.0.0.1:6379"). Set: pairing and relaying are shared by every
    /// service instance that points at the same Redis. Empty: rooms live in this instance's memory.</summary>
    public string? Redis { get; set; }

    /// <summary>How long a search waits for an opponent before the player is told none was found.</summary>
    public int SearchSeconds { get; set; } = 30;

    /// <summary>Seconds both screens count down between pairing and the start of the runs.</summary>
    public int CountdownSeconds { get; set; } = 3;

    /// <summary>Largest picture relayed (a 60 × 80 JPEG is about 2 KiB).</summary>
    public int MaxPictureBytes { get; set; } = 8 * 1024;

    /// <summary>Pictures per second relayed for one player; the game sends 10.</summary>
    public int PicturesPerSecond { get; set; } = 12;

    /// <summary>A player in a room who sends nothing for this long is dropped (and so loses a running match).</summary>
    public int IdleSeconds { get; set; } = 60;
}
