namespace Quorvel.Server.Storage;

public enum TokenKind { User = 1, Device = 2 }

/// <param name="Link">for a device token, the account the device is linked to (its player's picture), or null</param>
public sealed record TokenInfo(TokenKind Kind, string Owner, long ExpiresAt, string? Link = null);

public sealed record AccountRow(string FaceId, string FirstName);

/// <summary>A stored profile: its service id ("Id_User"), the account it belongs to and its record as JSON.</summary>
public sealed record StoredProfile(long Id, string FaceId, string Data);

/// <summary>What lists of players show: id, name, picture, best score.</summary>
public sealed record PlayerSummary(long Id, string Name, string Photo, long Score);

public sealed record ChallengeRow(long Id, long ApplicantId, long ReceiverId, double ApplicantScore, int Status);

/// <summary>A challenge as its sender sees it, with the opponent's picture.</summary>
public sealed record SentChallenge(long Id, long OpponentId, string OpponentPhoto, int Status);

/// <summary>A challenge as its receiver sees it, with the challenger's picture, name and score.</summary>
public sealed record PendingChallenge(long Id, long ChallengerId, string ChallengerPhoto, string ChallengerName, double ChallengerScore);

public sealed record ScorePost(string DeviceId, string Name, string Avatar, long Score, string Country, long Win, long Lose, long Fail);

/// <summary>A decided match between two devices.</summary>
public sealed record MatchOutcome(string MatchId, string Room, string WinnerDevice, string WinnerName, string LoserDevice, string LoserName, string Reason);

public sealed record ScoreRow(string Name, string Avatar, long Value, string DeviceId = "");

/// <summary>Everything the service keeps. Implementations: SQLite (one file) and PostgreSQL (shared).
/// Times are Unix milliseconds.</summary>
public interface IGameStore : IAsyncDisposable
{
    string Kind { get; }

    /// <summary>Creates the schema or brings it to the current version.</summary>
    Task InitializeAsync(CancellationToken ct);

    Task<bool> PingAsync(CancellationToken ct);

    // Accounts, devices and tokens.

    /// <summary>Creates an account and its first profile in one step; false when the id is taken.</summary>
    Task<bool> CreateAccountAsync(string faceId, byte[] keyHash, string firstName, string name, string photo, string profileData, long now, CancellationToken ct);
    Task<AccountRow?> FindAccountByKeyAsync(byte[] keyHash, CancellationToken ct);
    Task<AccountRow?> FindAccountAsync(string faceId, CancellationToken ct);
    Task RenameAccountAsync(string faceId, string firstName, CancellationToken ct);

    /// <summary>Registers a device id; false when it is registered already.</summary>
    Task<bool> ClaimDeviceAsync(string deviceId, long now, CancellationToken ct);

    /// <summary>Links a registered device to an account: its score posts may then show that account's picture.</summary>
    Task LinkDeviceAsync(string deviceId, string faceId, CancellationToken ct);

    /// <summary>Stores a token hash and drops the owner's oldest tokens beyond <paramref name="keepPerOwner"/>.</summary>
    Task AddTokenAsync(byte[] tokenHash, TokenKind kind, string owner, long now, long expiresAt, int keepPerOwner, CancellationToken ct);
    Task<TokenInfo?> FindTokenAsync(byte[] tokenHash, CancellationToken ct);
    Task RevokeTokenAsync(byte[] tokenHash, CancellationToken ct);

    // Player service.

    Task<StoredProfile?> GetProfileByFaceIdAsync(string faceId, CancellationToken ct);
    Task<long?> GetProfileIdAsync(string faceId, CancellationToken ct);
    Task<PlayerSummary?> GetPlayerAsync(long id, CancellationToken ct);

    /// <summary>Inserts or replaces the profile of an account; returns its id.</summary>
    Task<long> SaveProfileAsync(string faceId, string name, string photo, long score, string data, long now, CancellationToken ct);

    /// <summary>1 + the number of players with a strictly higher best score.</summary>
    Task<long> GetPlaceAsync(long score, CancellationToken ct);
    Task<IReadOnlyList<PlayerSummary>> TopPlayersAsync(int limit, CancellationToken ct);

    /// <summary>Players other than <paramref name="selfId"/> whose best score is nearest to <paramref name="score"/>:
    /// up to <paramref name="each"/> at or above it and up to <paramref name="each"/> below it.</summary>
    Task<IReadOnlyList<PlayerSummary>> NeighboursAsync(long selfId, long score, int each, CancellationToken ct);

    /// <summary>Creates a waiting challenge unless the applicant has <paramref name="maxWaiting"/> waiting already
    /// (then null); the count and the insert are one transaction.</summary>
    Task<long?> CreateChallengeAsync(long applicantId, long receiverId, double applicantScore, long now, int maxWaiting, CancellationToken ct);
    Task<ChallengeRow?> GetChallengeAsync(long id, CancellationToken ct);

    /// <summary>Answers a waiting challenge; false when it is no longer waiting.</summary>
    Task<bool> AnswerChallengeAsync(long id, double? receiverScore, int status, long now, CancellationToken ct);
    Task<IReadOnlyList<SentChallenge>> SentChallengesAsync(long applicantId, int limit, CancellationToken ct);
    Task<IReadOnlyList<PendingChallenge>> PendingChallengesAsync(long receiverId, int limit, CancellationToken ct);

    // Score service.

    /// <summary>Keeps the device's best score, its latest name, picture and country, and adds the match counts.</summary>
    Task PostScoreAsync(ScorePost post, long now, CancellationToken ct);
    /// <summary>A score whose replay reached it: kept apart from the posted ones, best per device.</summary>
    Task PostVerifiedScoreAsync(ScorePost post, long now, CancellationToken ct);
    Task<IReadOnlyList<ScoreRow>> TopVerifiedAsync(int limit, CancellationToken ct);
    Task<IReadOnlyList<ScoreRow>> TopVerifiedCountryAsync(string country, int limit, CancellationToken ct);
    Task<IReadOnlyList<ScoreRow>> TopScoresAsync(int limit, CancellationToken ct);
    Task<IReadOnlyList<ScoreRow>> TopCountryAsync(string country, int limit, CancellationToken ct);
    Task<IReadOnlyList<ScoreRow>> TopWinsAsync(int limit, CancellationToken ct);

    // Match service.

    /// <summary>Records a decided match once and counts it for both devices; false when it was recorded already.</summary>
    Task<bool> RecordMatchAsync(MatchOutcome outcome, long now, CancellationToken ct);
}
