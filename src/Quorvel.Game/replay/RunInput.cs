namespace Quorvel.Game;

/// <summary>One logged input: the frame of the run it came in (0 is the frame the run began), what it was,
/// for moves whether it was the first of a swipe (a held swipe repeats with first = false), and whether it
/// came through a button (before the frame's fixed steps) or a key or swipe (in the frame's update).</summary>
public readonly record struct RunInput(int frame, RunCommand command, bool first, bool ui);
