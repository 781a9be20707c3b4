/*
 * Outcome of a replay check; Replayed is zero, hence the enum's default.
 */
namespace Quorvel.Server;

public enum ReplayVerdictKind { Replayed, Refused, Busy }
