namespace Quorvel.Server;

/// <summary>What checking a replay found: refused (with the reason, nothing is stored), busy (nothing is stored), or
/// replayed to <see cref="Score"/> (<see cref="Reproduced"/> when every state hash of its recording matched).</summary>
public sealed record ReplayVerdict(ReplayVerdictKind Kind, string Reason = "", long Score = 0, bool Reproduced = false)
{
    public static ReplayVerdict Refused(string reason) => new(ReplayVerdictKind.Refused, reason);
    public static readonly ReplayVerdict Busy = new(ReplayVerdictKind.Busy, "the service is busy checking other runs; post again in a moment");
}
