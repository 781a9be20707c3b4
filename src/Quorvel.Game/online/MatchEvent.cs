namespace Quorvel.Game;

/// <summary>What the match service said, queued by the connection and applied on the game loop. For a found match,
/// <see cref="address"/> is the opponent's picture as the service keeps it ("/graph/…", or "" for none).</summary>
public readonly record struct MatchEvent(MatchEventKind kind, string text = "", int seed = 0, int countdown = 0, byte[]? picture = null, bool won = false, string address = "");
