namespace Quorvel.Server.Matches;

/// <summary>One player in a room: the connection, the device that plays and the name shown to the opponent.</summary>
public sealed record MatchSeat(string ConnectionId, string PlayerId, string Name);
