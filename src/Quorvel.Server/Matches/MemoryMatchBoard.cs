/*
 * Keeps waiting seats, player claims, pairings and decided matches in four dictionaries under one
 * lock, so each call sees and changes them as a unit. A search claims its player first, then joins
 * a room, which either stores the seat or pairs it with the one stored there. Ending a match goes
 * through DecideAsync, where one caller wins, and the claims are released separately.
 */
namespace Quorvel.Server.Matches;

/// <summary>The board of a single instance. Finished matches are kept a while so that late messages find them
/// decided; the dictionaries are trimmed by the sweeper.</summary>
public sealed class MemoryMatchBoard(TimeProvider time) : IMatchBoard
{
    private static readonly TimeSpan Keep = TimeSpan.FromHours(2);
    private readonly Lock _lock = new();
    private readonly Dictionary<string, MatchSeat> _waiting = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _players = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (MatchRecord Match, DateTimeOffset At)> _byConnection = new(StringComparer.Ordinal);
    private readonly Dictionary<string, DateTimeOffset> _decided = new(StringComparer.Ordinal);

    public Task<bool> ClaimPlayerAsync(string playerId, string connectionId)
    {
        // A repeated claim by the holding connection succeeds too; another connection gets false
        // until the release.
        lock (_lock) return Task.FromResult(_players.TryAdd(playerId, connectionId) || _players[playerId] == connectionId);
    }

    public Task ReleasePlayerAsync(string playerId, string connectionId)
    {
        // Comparing the holder keeps a late release from an old connection from freeing a claim
        // that a newer one has taken.
        lock (_lock)
            if (_players.TryGetValue(playerId, out var holder) && holder == connectionId) _players.Remove(playerId);
        return Task.CompletedTask;
    }

    public Task<MatchRecord?> JoinAsync(string room, MatchSeat seat, int seed, string matchId)
    {
        lock (_lock)
        {
            // Remove empties the room in the same step. If the seat found belongs to the calling
            // connection, nobody is paired and the new seat waits in its place.
            if (_waiting.Remove(room, out var other) && other.ConnectionId != seat.ConnectionId)
            {
                var match = new MatchRecord(matchId, room, seed, other, seat);
                var now = time.GetUtcNow();
                _byConnection[other.ConnectionId] = (match, now);
                _byConnection[seat.ConnectionId] = (match, now);
                return Task.FromResult<MatchRecord?>(match);
            }
            _waiting[room] = seat;
            return Task.FromResult<MatchRecord?>(null);
        }
    }

    public Task<bool> CancelWaitAsync(string room, MatchSeat seat)
    {
        lock (_lock)
        {
            // Record equality compares all four fields, so the caller must pass the very seat it
            // joined with.
            if (_waiting.TryGetValue(room, out var w) && w == seat) return Task.FromResult(_waiting.Remove(room));
            return Task.FromResult(false);
        }
    }

    public Task<MatchRecord?> MatchOfAsync(string connectionId)
    {
        lock (_lock) return Task.FromResult(_byConnection.TryGetValue(connectionId, out var m) ? m.Match : null);
    }

    public Task<bool> DecideAsync(string matchId)
    {
        lock (_lock) return Task.FromResult(_decided.TryAdd(matchId, time.GetUtcNow()));
    }

    public Task<bool> IsDecidedAsync(string matchId)
    {
        lock (_lock) return Task.FromResult(_decided.ContainsKey(matchId));
    }

    /// <summary>Forgets matches paired or decided long ago.</summary>
    public void Trim()
    {
        var old = time.GetUtcNow() - Keep;
        lock (_lock)
        {
            // Dictionary allows Remove during enumeration. A match paired at 10:00 goes at the
            // first trim after 12:00.
            foreach (var (k, v) in _byConnection) if (v.At < old) _byConnection.Remove(k);
            foreach (var (k, v) in _decided) if (v < old) _decided.Remove(k);
        }
    }
}
