namespace Quorvel.Game;

public enum MatchEventKind { waiting, found, noOpponent, picture, result, failed, lost }

/// <summary>What the match service said, queued by the connection and applied on the game loop.</summary>
public readonly record struct MatchEvent(MatchEventKind kind, string text = "", int seed = 0, int countdown = 0, byte[]? picture = null, bool won = false);
