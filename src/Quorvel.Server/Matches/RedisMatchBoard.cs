/*
 * Keeps the same state as Redis keys under one prefix: a list per room, and a string per player,
 * connection and decided match. Steps that must not interleave between instances are single
 * commands or Lua scripts, which Redis runs atomically. Seats and matches travel as JSON, and the
 * keys expire after two hours, so no trimming is needed.
 */
using System.Text.Json;
using StackExchange.Redis;

namespace Quorvel.Server.Matches;

/// <summary>The board shared by several instances through Redis. Pairing is one Lua script, so two instances can
/// never hand the same waiting player to two opponents; deciding is a SET NX, so one instance decides.</summary>
public sealed class RedisMatchBoard(IConnectionMultiplexer redis) : IMatchBoard
{
    private const string Prefix = "quorvel:match:";
    private static readonly TimeSpan Keep = TimeSpan.FromHours(2);

    /// <summary>
    /// The push happens only when the pop found nothing, so a room's list holds at most one seat.
    /// Lua's false reaches the caller as a null result, meaning the seat now waits.
    /// </summary>
    private const string JoinScript = """
        local w = redis.call('LPOP', KEYS[1])
        if w then return w end
        redis.call('RPUSH', KEYS[1], ARGV[1])
        redis.call('EXPIRE', KEYS[1], ARGV[2])
        return false
        """;

    /// <summary>
    /// Comparing and deleting in one script leaves no gap in which another connection could take
    /// the claim and lose it.
    /// </summary>
    private const string ReleaseScript = """
        if redis.call('GET', KEYS[1]) == ARGV[1] then return redis.call('DEL', KEYS[1]) end
        return 0
        """;

    private IDatabase Db => redis.GetDatabase();

    public async Task<bool> ClaimPlayerAsync(string playerId, string connectionId)
    {
        var key = Prefix + "player:" + playerId;
        if (await Db.StringSetAsync(key, connectionId, Keep, When.NotExists).ConfigureAwait(false)) return true;
        // The key exists already: the claim still counts if this connection holds it, but its
        // expiry is not extended.
        return await Db.StringGetAsync(key).ConfigureAwait(false) == connectionId;
    }

    public Task ReleasePlayerAsync(string playerId, string connectionId)
        => Db.ScriptEvaluateAsync(ReleaseScript, [(RedisKey)(Prefix + "player:" + playerId)], [connectionId]);

    public async Task<MatchRecord?> JoinAsync(string room, MatchSeat seat, int seed, string matchId)
    {
        var result = await Db.ScriptEvaluateAsync(JoinScript, [(RedisKey)RoomKey(room)], [JsonSerializer.Serialize(seat), (long)Keep.TotalSeconds]).ConfigureAwait(false);
        if (result.IsNull) return null;
        var other = JsonSerializer.Deserialize<MatchSeat>((string)result!)!;
        var match = new MatchRecord(matchId, room, seed, other, seat);
        var json = JsonSerializer.Serialize(match);
        // Both connections get the match in one command, which sets no expiry; the two calls after
        // it add that.
        await Db.StringSetAsync([
            new KeyValuePair<RedisKey, RedisValue>(Prefix + "conn:" + other.ConnectionId, json),
            new KeyValuePair<RedisKey, RedisValue>(Prefix + "conn:" + seat.ConnectionId, json)]).ConfigureAwait(false);
        await Db.KeyExpireAsync(Prefix + "conn:" + other.ConnectionId, Keep).ConfigureAwait(false);
        await Db.KeyExpireAsync(Prefix + "conn:" + seat.ConnectionId, Keep).ConfigureAwait(false);
        return match;
    }

    /// <summary>
    /// The list entry is matched by its text, so the seat must serialize exactly as it did on
    /// joining. Zero removed means it was no longer waiting.
    /// </summary>
    public async Task<bool> CancelWaitAsync(string room, MatchSeat seat)
        => await Db.ListRemoveAsync(RoomKey(room), JsonSerializer.Serialize(seat), 1).ConfigureAwait(false) > 0;

    public async Task<MatchRecord?> MatchOfAsync(string connectionId)
    {
        var json = await Db.StringGetAsync(Prefix + "conn:" + connectionId).ConfigureAwait(false);
        return json.IsNullOrEmpty ? null : JsonSerializer.Deserialize<MatchRecord>((string)json!);
    }

    /// <summary>
    /// The key is set only if absent, so later callers get false while it lasts.
    /// </summary>
    public Task<bool> DecideAsync(string matchId)
        => Db.StringSetAsync(Prefix + "decided:" + matchId, 1, Keep, When.NotExists);

    public Task<bool> IsDecidedAsync(string matchId) => Db.KeyExistsAsync(Prefix + "decided:" + matchId);

    private static string RoomKey(string room) => Prefix + "room:" + room;
}
