namespace Quorvel.Game;

/// <summary>A mission as the box and the run read it: which pick-up, how many, the reward kind and amount.</summary>
public readonly record struct MissionGoal(int item, int total, int bonusKind, int bonusAmount);
