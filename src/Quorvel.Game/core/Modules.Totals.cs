namespace Quorvel.Game;

public static partial class Modules
{
    // Totals kept across runs.
    public static int totalCoin;
    public static float totalScore;
    public static int totalKey = 10;
    public static int totalSkis = 5;
    public static int totalScoreBooster;
    public static int totalHeadStart;
    // Boxes picked up in the current run, opened on the box page.
    public static int totalMysteryBox;

    public static int maxHoverboard = 9999;
    public static int maxHeadstart = 10;
    public static int maxScorebooster = 7;

    // Power-up charges owned.
    public static int totalWings;
    public static int totalShields;
    public static int totalArmageddons;
    public static int totalFireballs;
    public static int totalSuperPunch;
    public static int totalCurveBall;
    public static int totalSuperKick;
    public static int totalSavior;

    public static int rabbitTimes;
}
