namespace Quorvel.Game;

public static partial class Modules
{
    public static string fbID = "Null";
    public static string fbName = "Null";
    public static string fbLinkAvatar = "Null";

    // Opponents shown during a run, in the same order in the three lists.
    public static List<string> fbAvatarEnemy = [];
    public static List<string> fbNameEnemy = [];
    public static List<float> fbHighScore = [];

    // Only loaded and saved.
    public static string bonusFacebook = "No";
}
