namespace Quorvel.Game.Tests.Replays;

/// <summary>One run of a recorded session: its replay and what happened in it.</summary>
public sealed record SessionRun(Replay replay, RunEvents seen);
