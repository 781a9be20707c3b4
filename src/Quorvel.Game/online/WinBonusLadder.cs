namespace Quorvel.Game;

/// <summary>One-off coin bonuses at 3, 10 and 30 match wins. A player who skipped a stage (wins counted
/// elsewhere, or a bonus not yet paid when the game stopped) gets the skipped amounts too.</summary>
public static class WinBonusLadder
{
    // Wins needed for stages 1, 2, 3 and the coins each stage pays on its own.
    private static readonly int[] stageWins = [3, 10, 30];
    private static readonly int[] stageCoins = [1000, 5000, 10000];

    /// <summary>The bonus for reaching <paramref name="totalWin"/> wins from <paramref name="stage"/>: the coins,
    /// the stage after, and the win count named in the title (0: no bonus).</summary>
    public static (int coins, int stageAfter, int titleWins) Apply(int totalWin, int stage)
    {
        var reached = 0;
        while (reached < stageWins.Length && totalWin >= stageWins[reached]) reached++;
        if (reached <= stage) return (0, stage, 0);
        var coins = 0;
        for (var s = Math.Max(stage, 0); s < reached; s++) coins += stageCoins[s];
        return (coins, reached, stageWins[reached - 1]);
    }

    /// <summary>The bonus title: the language's "WIN ? TIMES" with the number in place of every "?".</summary>
    public static string Title(int titleWins) =>
        AllLanguages.Get(AllLanguages.playWinXTimes, Modules.indexLanguage).Replace("?", titleWins.ToString(System.Globalization.CultureInfo.InvariantCulture));
}
