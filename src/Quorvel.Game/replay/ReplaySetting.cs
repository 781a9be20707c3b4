namespace Quorvel.Game;

/// <summary>One saved value that changes play (the hero, armour, board, an upgrade level, a stock), by name.</summary>
public readonly record struct ReplaySetting(string name, string value);
