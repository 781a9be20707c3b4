namespace Quorvel.Server;

/// <summary>Settings of the game service, bound from the "Quorvel" configuration section.</summary>
public sealed class ServiceOptions
{
    public const string Section = "Quorvel";

    /// <summary>"sqlite" (default) or "postgres".</summary>
    public string Storage { get; set; } = "sqlite";

    /// <summary>ADO.NET connection string. For SQLite it may be left empty: the database file is then
    /// "quorvel-service.db" in <see cref="DataDir"/>.</summary>
    public string? ConnectionString { get; set; }

    /// <summary>Folder of the SQLite database when no connection string is given.</summary>
    public string? DataDir { get; set; }

    /// <summary>SQLite: check every page of the database at start and refuse a damaged file (the embedded service).</summary>
    public bool SqliteCheckAtStart { get; set; }

    /// <summary>SQLite: a file found damaged while running is put aside and a new, empty database started in its place
    /// (the embedded service). Off: requests that meet the damage are answered 503.</summary>
    public bool SqliteSetAsideWhenDamaged { get; set; }

    /// <summary>SQLite "synchronous" pragma: FULL survives a power cut, NORMAL survives a crash of the process.</summary>
    public string SqliteSynchronous { get; set; } = "FULL";

    /// <summary>false (default): every answered write, score posts included, is on disk (group commit keeps the
    /// throughput). true, an explicit opt-in: score posts are answered before their commit is flushed; on PostgreSQL
    /// a crash of the database server, and on both an operating-system crash or power cut, can then lose the last
    /// fraction of a second of answered posts.</summary>
    public bool RelaxedScorePosts { get; set; }

    /// <summary>Store page that "Others/ChangeLink.php" redirects to.</summary>
    public string StoreUrl { get; set; } = "https://store.example.com/apps/quorvel";

    /// <summary>Further link targets of "Others/ChangeLink.php?index=N" (N ≥ 1); index 0 is <see cref="StoreUrl"/>.</summary>
    public List<string> Links { get; set; } = [];

    /// <summary>Address the service is reached at from outside (for picture addresses), e.g. "https://play.example.com/".
    /// Empty: taken from each request.</summary>
    public string? PublicBaseUrl { get; set; }

    /// <summary>Highest score accepted anywhere.</summary>
    public long MaxScore { get; set; } = 1_000_000_000;

    public int TokenLifetimeDays { get; set; } = 365;

    /// <summary>How long a verified token is trusted without asking the storage again (revocations in other
    /// instances take effect after at most this long).</summary>
    public int TokenCacheSeconds { get; set; } = 30;

    /// <summary>Tokens kept per account or device; older ones are dropped when a new one is issued.</summary>
    public int TokensPerOwner { get; set; } = 5;

    /// <summary>Waiting challenges one player may have sent at once.</summary>
    public int MaxOpenChallenges { get; set; } = 50;

    /// <summary>Honour X-Forwarded-For / X-Forwarded-Proto, and only from the addresses in <see cref="ForwardedProxies"/>
    /// (the reverse proxy or load balancer in front of the service); requests from anywhere else keep their own
    /// address, whatever headers they send.</summary>
    public bool TrustForwardedHeaders { get; set; }

    /// <summary>Addresses ("10.0.0.5") or networks ("10.0.0.0/8") of the proxies whose forwarded headers are believed.
    /// Empty: the loopback addresses only (a proxy on the same host).</summary>
    public List<string> ForwardedProxies { get; set; } = [];

    /// <summary>How long a top list may be answered from memory. A score post that could change a list clears it at
    /// once in this instance; other instances see the change after at most this long. 0 = always read the storage.</summary>
    public int TopCacheMilliseconds { get; set; } = 1000;

    public RateLimitSettings RateLimit { get; set; } = new();

    public MissionSettings Missions { get; set; } = new();

    public ReplayOptions Replays { get; set; } = new();

    public Matches.MatchSettings Match { get; set; } = new();
}

public sealed class RateLimitSettings
{
    /// <summary>Requests per client address per window.</summary>
    public int PermitLimit { get; set; } = 300;
    public int WindowSeconds { get; set; } = 10;

    /// <summary>Requests per account (player token) and per device (device token) per window, wherever they come from.</summary>
    public int OwnerPermitLimit { get; set; } = 100;

    /// <summary>Not set (default): loopback clients are limited like any other address (a reverse proxy on the same
    /// host is loopback too). A number: the per-address limit for loopback clients. 0: loopback clients are not
    /// limited at all, which only the embedded service and a local benchmark should ask for.</summary>
    public int? LoopbackPermitLimit { get; set; }

    /// <summary>New accounts per client address per sign-up window.</summary>
    public int SignUpPermitLimit { get; set; } = 20;
    public int SignUpWindowSeconds { get; set; } = 3600;

    /// <summary>Device registrations and renewals per client address per device window: a budget of their own, so that
    /// sign-ups behind one address do not stop new installs from posting scores.</summary>
    public int DevicePermitLimit { get; set; } = 60;
    public int DeviceWindowSeconds { get; set; } = 3600;
}

public sealed class MissionSettings
{
    /// <summary>How many mission pick-ups the game has (indexes 0 … PickupCount − 1 of its mission list).</summary>
    public int PickupCount { get; set; } = 4;

    /// <summary>Replaces the built-in rotation when not empty: six-field mission texts.</summary>
    public List<string> Rotation { get; set; } = [];
}
