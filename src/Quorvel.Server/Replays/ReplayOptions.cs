namespace Quorvel.Server;

/// <summary>How posted replays are checked ("Quorvel:Replays").</summary>
public sealed class ReplayOptions
{
    /// <summary>The game that replays posted runs: its Quorvel.dll (run with dotnet) or its executable. Empty: replays
    /// are not checked and every score stays unverified.</summary>
    public string GameCommand { get; set; } = "";

    /// <summary>Largest replay accepted, in bytes (before base64).</summary>
    public int MaxBytes { get; set; } = 40 * 1024;

    /// <summary>Longest run accepted, in minutes of play.</summary>
    public int MaxMinutes { get; set; } = 30;

    /// <summary>CPU time one replay may take before it is stopped and refused.</summary>
    public double CpuSecondsPerPost { get; set; } = 60;

    /// <summary>Replays checked at the same time.</summary>
    public int Workers { get; set; } = 2;

    /// <summary>Posts waiting for a worker; beyond that a post is answered "busy" and nothing is stored.</summary>
    public int QueueLength { get; set; } = 16;

    /// <summary>false (default): the world and country tops list every posted best, unverified ones too; true: only
    /// scores whose replay reached them. "GetVerifiedScoreQV.php" always lists the verified ones. The multiplayer top
    /// counts match wins, which the match service records itself, and is the same either way.</summary>
    public bool VerifiedTopsOnly { get; set; }
}
