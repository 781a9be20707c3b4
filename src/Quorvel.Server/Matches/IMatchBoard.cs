namespace Quorvel.Server.Matches;

/// <summary>Who is waiting in which room, the paired matches and the outcomes decided: in memory for one instance,
/// in Redis for several.</summary>
public interface IMatchBoard
{
    /// <summary>Marks the player busy; false when the player is already searching or playing elsewhere.</summary>
    Task<bool> ClaimPlayerAsync(string playerId, string connectionId);

    /// <summary>Frees the player, if this connection holds the claim.</summary>
    Task ReleasePlayerAsync(string playerId, string connectionId);

    /// <summary>Pairs the seat with whoever waits in the room (the new match), or leaves it waiting (null).</summary>
    Task<MatchRecord?> JoinAsync(string room, MatchSeat seat, int seed, string matchId);

    /// <summary>Takes a waiting seat out of its room; false when it was no longer waiting (paired meanwhile).</summary>
    Task<bool> CancelWaitAsync(string room, MatchSeat seat);

    /// <summary>The match a connection was paired into, or null.</summary>
    Task<MatchRecord?> MatchOfAsync(string connectionId);

    /// <summary>True for the first caller only: the one that decides the match's outcome.</summary>
    Task<bool> DecideAsync(string matchId);

    Task<bool> IsDecidedAsync(string matchId);
}
