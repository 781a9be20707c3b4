using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Security;

/// <summary>Access tokens and account keys: random, shown once to their owner, stored only as SHA-256.</summary>
internal static class Tokens
{
    public const string AccessPrefix = "qvt_";
    public const string AccountKeyPrefix = "qvk_";
    public const int MaxLength = 100;

    public static string NewAccessToken() => AccessPrefix + Random(32);
    public static string NewAccountKey() => AccountKeyPrefix + Random(32);

    private static string Random(int bytes) => Base64Url(RandomNumberGenerator.GetBytes(bytes));

    private static string Base64Url(byte[] b) => Convert.ToBase64String(b).TrimEnd('=').Replace('+', '-').Replace('/', '_');

    /// <summary>True when the text has the shape of one of our secrets (checked before hashing anything).</summary>
    public static bool IsWellFormed(string? text, string prefix)
    {
        if (text is null || text.Length != prefix.Length + 43 || !text.StartsWith(prefix, StringComparison.Ordinal)) return false;
        for (int i = prefix.Length; i < text.Length; i++)
        {
            var c = text[i];
            if (!(c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '-' or '_')) return false;
        }
        return true;
    }

    public static byte[] Hash(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    /// <summary>A new public user id: 15 decimal digits, not starting with 0, not guessable from other ids.</summary>
    public static string NewUserId()
    {
        Span<byte> b = stackalloc byte[8];
        RandomNumberGenerator.Fill(b);
        var n = BitConverter.ToUInt64(b) % 900_000_000_000_000UL + 100_000_000_000_000UL;
        return n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>A device id for a device that asks the service to choose one.</summary>
    public static string NewDeviceId() => "qd-" + Convert.ToHexString(RandomNumberGenerator.GetBytes(16)).ToLowerInvariant();
}

/// <summary>Verified tokens kept for a short while so that hot paths (score posts) do not read the token table
/// on every request. Keyed by the token's hash, never by the token.</summary>
internal sealed class TokenCache(TimeProvider time, TimeSpan lifetime)
{
    private const int MaxEntries = 200_000;
    private readonly ConcurrentDictionary<string, (TokenInfo Info, long CachedAt)> _entries = new(StringComparer.Ordinal);
    // ConcurrentDictionary.Count takes every lock of the dictionary; an approximate count of our own does not.
    private int _count;

    public bool TryGet(byte[] hash, out TokenInfo? info)
    {
        info = null;
        if (lifetime <= TimeSpan.Zero) return false;
        var key = Convert.ToHexString(hash);
        if (!_entries.TryGetValue(key, out var e)) return false;
        var now = time.GetUtcNow().ToUnixTimeMilliseconds();
        if (now - e.CachedAt > lifetime.TotalMilliseconds || e.Info.ExpiresAt <= now)
        {
            if (_entries.TryRemove(key, out _)) Interlocked.Decrement(ref _count);
            return false;
        }
        info = e.Info;
        return true;
    }

    /// <summary>Forgets every token (the storage started afresh).</summary>
    public void Clear()
    {
        _entries.Clear();
        Volatile.Write(ref _count, 0);
    }

    public void Put(byte[] hash, TokenInfo info)
    {
        if (lifetime <= TimeSpan.Zero) return;
        if (Volatile.Read(ref _count) >= MaxEntries)
        {
            _entries.Clear();
            Volatile.Write(ref _count, 0);
        }
        if (_entries.TryAdd(Convert.ToHexString(hash), (info, time.GetUtcNow().ToUnixTimeMilliseconds()))) Interlocked.Increment(ref _count);
    }

    public void Remove(byte[] hash)
    {
        if (_entries.TryRemove(Convert.ToHexString(hash), out _)) Interlocked.Decrement(ref _count);
    }

    /// <summary>Forgets every cached token of an owner (used when new tokens push old ones out).</summary>
    public void RemoveOwner(TokenKind kind, string owner)
    {
        foreach (var (k, v) in _entries)
            if (v.Info.Kind == kind && v.Info.Owner == owner && _entries.TryRemove(k, out _)) Interlocked.Decrement(ref _count);
    }
}
