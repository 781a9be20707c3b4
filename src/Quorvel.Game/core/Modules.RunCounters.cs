namespace Quorvel.Game;

public static partial class Modules
{
    // Per-run counters, reset at every return to the main screen.
    public static int coinPlayer;
    public static float scorePlayer;
    public static int xPointPlayer = 1;
    public static int numberXpoint = 1;
    // Revives bought in this run; the next one costs 2^timeSaveMe keys.
    public static int timeSaveMe;
    public static float totalScoreNow;
    public static bool showScorePlay;
    public static string nextPageOpenBox = "ShowAchievement";
    // Set by the pages that leave with Play: the main screen then starts the next run by itself.
    public static bool autoTapPlay;
}
