using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    // The opponent's picture is shown instead of the score to beat.
    public static bool startViewOnline;
    // Set for the whole of a match's run, also after its result cleared startViewOnline: no save-me in a match.
    public static bool matchRun;
    // Match results not yet delivered to the score service.
    public static int winNow;
    public static int loseNow;
    public static int failNow;
    // Win-bonus stage (0 to 3) and wins so far (at most 100).
    public static int bonusWin;
    public static int totalWin;
    // 1 once the first-run bonus was given.
    public static int bonusFirst;
    // Kind of the last bonus-road banner shown.
    public static int oldTypeMessage = 2;
    public static string namePlayOnline = "";
    public static string nameRoomOnline = "";
    public static List<string> listNamePlayer = [];
    // The scene object of the match service.
    public static GameObject? networkManager;

    // Background of every other row in the ranking lists.
    public static Color colorListLine = Color.FromBytes(235, 235, 235);
}
