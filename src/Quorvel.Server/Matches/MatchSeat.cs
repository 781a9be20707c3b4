namespace Quorvel.Server.Matches;

/// <summary>One player in a room: the connection, the device that plays, the name shown to the opponent and the
/// player's picture as the service stores it ("/graph/{id}/picture…", or "" for none).</summary>
public sealed record MatchSeat(string ConnectionId, string PlayerId, string Name, string Picture = "");
