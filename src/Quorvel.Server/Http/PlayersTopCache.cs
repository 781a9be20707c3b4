using Quorvel.Server.Storage;

namespace Quorvel.Server.Http;

/// <summary>The best 30 players of zr/ranking.php, answered from memory for a short while: every player's ranking
/// page shows the same list.</summary>
/// <remarks>A profile save that could change the list clears it before the save is answered, and a read that began
/// before such a save does not store what it read; other instances see a change after at most the lifetime.</remarks>
internal sealed class PlayersTopCache(TimeProvider time, int lifetimeMs)
{
    private sealed record Entry(IReadOnlyList<PlayerSummary> Rows, long At);

    private Entry? _entry;
    private long _version;

    public async Task<IReadOnlyList<PlayerSummary>> GetAsync(int limit, Func<Task<IReadOnlyList<PlayerSummary>>> read)
    {
        if (lifetimeMs <= 0) return await read().ConfigureAwait(false);
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        if (Volatile.Read(ref _entry) is { } e && now - e.At < lifetimeMs && e.Rows.Count <= limit) return e.Rows;
        var version = Interlocked.Read(ref _version);
        var rows = await read().ConfigureAwait(false);
        if (Interlocked.Read(ref _version) == version) Volatile.Write(ref _entry, new Entry(rows, now));
        return rows;
    }

    /// <summary>Forgets the list (the storage started afresh); reads already under way do not store theirs.</summary>
    public void Clear()
    {
        Interlocked.Increment(ref _version);
        Volatile.Write(ref _entry, null);
    }

    /// <summary>Called after a profile is stored and before the save is answered.</summary>
    public void Saved(long profileId, long score, int limit)
    {
        Interlocked.Increment(ref _version);
        if (Volatile.Read(ref _entry) is not { } e) return;
        var rows = e.Rows;
        bool affected = rows.Count < limit || score >= rows[^1].Score;
        for (int i = 0; !affected && i < rows.Count; i++) affected = rows[i].Id == profileId;
        if (affected) Interlocked.CompareExchange(ref _entry, null, e);
    }
}
