namespace Quorvel.Game;

/// <summary>A replay that cannot be played as it is: its reason is meant for the player or the operator.</summary>
public sealed class ReplayFormatException(string reason) : Exception(reason);
