namespace Quorvel.Game.Tests.Replays;

/// <summary>What a recorded run went through, so a table of runs can show it covers them.</summary>
[Flags]
public enum RunEvents
{
    none = 0,
    flight = 1,
    bonusRoad = 2,
    item = 4,
}
