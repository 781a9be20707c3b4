namespace Quorvel.Game;

public static partial class Modules
{
    // Daily-challenge completion counters, decimal integers held as text.
    public static string run3Min = "0";
    public static string run5Min = "0";
    public static string run10Min = "0";
    public static string run1000mts = "0";
    public static string run3000mts = "0";
    public static string run10000mts = "0";
    public static string use2Powers = "0";
    public static string play5Char = "0";
    public static string kill5Enemies = "0";
    public static string kill10Enemies = "0";

    // The daily challenge the run under way plays for (-1: none). It is chosen before the run starts, from the day
    // and the login, and goes with the run's replay, so a replay plays for the same one whatever its day.
    public static int dailyChallengeRun = -1;

    // Monsters killed in the run, and which kinds (1N, 1E, 2N, 2E, 3N, 3E); cleared at run start.
    public static int deadEnemies;
    public static bool deadEnemy_1;
    public static bool deadEnemy_2;
    public static bool deadEnemy_3;
    public static bool deadEnemy_4;
    public static bool deadEnemy_5;
    public static bool deadEnemy_6;
}
