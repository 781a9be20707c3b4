namespace Quorvel.Game;

/// <summary>One row of a score top: name, picture address and score.</summary>
public readonly record struct TopRow(string name, string picture, int score);
