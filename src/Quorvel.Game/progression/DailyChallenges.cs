namespace Quorvel.Game;

/// <summary>The ten daily challenges, by index, and which one a day of the month offers.</summary>
public static class DailyChallenges
{
    public const int count = 10;

    public static readonly DailyChallenge[] table =
    [
        new(DailyGoal.runSeconds, 180f, 1000),
        new(DailyGoal.runSeconds, 300f, 2000),
        new(DailyGoal.runSeconds, 600f, 10000),
        new(DailyGoal.score, 1000f, 500),
        new(DailyGoal.score, 3000f, 1000),
        new(DailyGoal.score, 10000f, 1500),
        new(DailyGoal.bothPowerUps, 0f, 2000),
        new(DailyGoal.everyEnemyKind, 0f, 3000),
        new(DailyGoal.kills, 5f, 4000),
        new(DailyGoal.kills, 10f, 8000),
    ];

    /// <summary>The last digit of the day of the month ("07" gives "7", "20" gives "0").</summary>
    public static string DayDigit(DateTime date) => (date.Day % 10).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Days ending in 1 to 9 offer challenges 0 to 8; days ending in 0 offer challenge 9.</summary>
    public static int IndexOfDay(DateTime date)
    {
        var digit = date.Day % 10;
        return digit == 0 ? count - 1 : digit - 1;
    }

    /// <summary>The calendar day as it is stored once its challenge is done.</summary>
    public static string DateKey(DateTime date) => date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);

    public static string Counter(int index) => index switch
    {
        0 => Modules.run3Min,
        1 => Modules.run5Min,
        2 => Modules.run10Min,
        3 => Modules.run1000mts,
        4 => Modules.run3000mts,
        5 => Modules.run10000mts,
        6 => Modules.use2Powers,
        7 => Modules.play5Char,
        8 => Modules.kill5Enemies,
        _ => Modules.kill10Enemies,
    };

    /// <summary>One more completion of challenge <paramref name="index"/>; a counter that is not a number starts again from 0.</summary>
    public static void CountCompletion(int index)
    {
        var next = (GoalText.TryNumber(Counter(index), out var n) && n < int.MaxValue ? n : 0) + 1;
        var text = next.ToString(System.Globalization.CultureInfo.InvariantCulture);
        switch (index)
        {
            case 0: Modules.run3Min = text; break;
            case 1: Modules.run5Min = text; break;
            case 2: Modules.run10Min = text; break;
            case 3: Modules.run1000mts = text; break;
            case 4: Modules.run3000mts = text; break;
            case 5: Modules.run10000mts = text; break;
            case 6: Modules.use2Powers = text; break;
            case 7: Modules.play5Char = text; break;
            case 8: Modules.kill5Enemies = text; break;
            default: Modules.kill10Enemies = text; break;
        }
    }
}
