using System.Threading.RateLimiting;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Http;

/// <summary>A fixed-window limit per account and per device, checked once the token is known: a client that spreads
/// its requests over many addresses is still limited by the token it sends.</summary>
internal sealed class OwnerRateLimits(RateLimitSettings rl) : IDisposable
{
    private readonly PartitionedRateLimiter<string> _limiter = PartitionedRateLimiter.Create<string, string>(key =>
        RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = rl.OwnerPermitLimit,
            Window = TimeSpan.FromSeconds(rl.WindowSeconds),
            QueueLimit = 0,
            AutoReplenishment = true,
        }));

    /// <summary>false when the token's owner has used up its requests of this window.</summary>
    public bool TryTake(HttpContext http, TokenInfo token)
    {
        if (Pipeline.IsUnlimited(http, rl)) return true;
        using var lease = _limiter.AttemptAcquire((token.Kind == TokenKind.Device ? "d:" : "u:") + token.Owner);
        return lease.IsAcquired;
    }

    public void Dispose() => _limiter.Dispose();
}
