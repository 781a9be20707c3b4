namespace Quorvel.Game;

/// <summary>What one daily challenge asks for.</summary>
public enum DailyGoal
{
    runSeconds,
    score,
    bothPowerUps,
    everyEnemyKind,
    kills,
}

/// <summary>One daily challenge: its goal and threshold, and the coins it pays.</summary>
public readonly record struct DailyChallenge(DailyGoal goal, float threshold, int reward);
