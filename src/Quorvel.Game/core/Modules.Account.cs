namespace Quorvel.Game;

public static partial class Modules
{
    // Player account, filled by the player web service and the sign-in; emptied on log-out.
    public static string userId = "";
    public static string faceId = "";
    public static string userName = "";
    public static string userEmail = "";
    public static string userPhoto = "";

    // "Yes" while a run answers a received friend challenge.
    public static string isChallenge = "No";

    // "Yes" while a run is played to create a friend challenge.
    public static string retando = "No";
}
