using System.Collections.Concurrent;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Http;

/// <summary>The three tops answered from memory for a short while: every player reads the same 30 rows.</summary>
/// <remarks>A score post that could change a list removes it before the post is answered, and a read that began
/// before such a post does not store what it read, so this instance never answers a top older than a post it
/// has confirmed.</remarks>
internal sealed class TopCache(TimeProvider time, int lifetimeMs)
{
    public enum Kind { World, Country, Wins }

    private readonly record struct Key(Kind Kind, string Country, int Limit);
    private sealed record Entry(IReadOnlyList<ScoreRow> Rows, long At);

    private readonly ConcurrentDictionary<Key, Entry> _entries = new();
    private long _version;
    private int _keys;

    public bool Enabled => lifetimeMs > 0;

    public async Task<IReadOnlyList<ScoreRow>> GetAsync(Kind kind, string country, int limit, Func<Task<IReadOnlyList<ScoreRow>>> read)
    {
        if (!Enabled) return await read().ConfigureAwait(false);
        var key = new Key(kind, country, limit);
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        if (_entries.TryGetValue(key, out var e) && now - e.At < lifetimeMs) return e.Rows;
        var version = Interlocked.Read(ref _version);
        var rows = await read().ConfigureAwait(false);
        if (Interlocked.Read(ref _version) == version)
        {
            var entry = new Entry(rows, now);
            if (_entries.ContainsKey(key)) _entries[key] = entry;
            // Keys are few in practice (three tops, country codes, the game's limit of 30); the bound stops a flood.
            else if (Volatile.Read(ref _keys) < 10_000 && _entries.TryAdd(key, entry)) Interlocked.Increment(ref _keys);
        }
        return rows;
    }

    /// <summary>Forgets every list (the storage started afresh); reads already under way do not store theirs.</summary>
    public void Clear()
    {
        Interlocked.Increment(ref _version);
        _entries.Clear();
        Volatile.Write(ref _keys, 0);
    }

    /// <summary>Called after a score post is stored and before it is answered.</summary>
    public void Posted(ScorePost p)
    {
        if (!Enabled) return;
        Interlocked.Increment(ref _version);
        foreach (var (key, entry) in _entries)
        {
            var rows = entry.Rows;
            bool hasDevice = rows.Any(r => r.DeviceId == p.DeviceId);
            bool affected = key.Kind switch
            {
                Kind.Wins => hasDevice || p.Win > 0,
                Kind.Country when key.Country != p.Country => hasDevice,
                _ => hasDevice || rows.Count < key.Limit || p.Score >= rows[^1].Value,
            };
            if (affected && _entries.TryRemove(key, out _)) Interlocked.Decrement(ref _keys);
        }
    }
}
