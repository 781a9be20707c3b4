namespace Quorvel.Server.Matches;

/// <summary>A paired match: both seats and the seed that builds the one track both race on.</summary>
public sealed record MatchRecord(string Id, string Room, int Seed, MatchSeat First, MatchSeat Second)
{
    public MatchSeat? Seat(string connectionId)
        => First.ConnectionId == connectionId ? First : Second.ConnectionId == connectionId ? Second : null;

    public MatchSeat? Opponent(string connectionId)
        => First.ConnectionId == connectionId ? Second : Second.ConnectionId == connectionId ? First : null;
}
