namespace Quorvel.Game;

public static partial class Modules
{
    // The script names are fixed; the base address is a setting (SetServiceAddress).
    private const string defaultServiceAddress = "http://127.0.0.1/";

    public static string linkPost = defaultServiceAddress + "PostScoreQV.php";
    public static string linkGet = defaultServiceAddress + "GetScoreQV.php";
    public static string linkGetCountry = defaultServiceAddress + "GetScoreCountryQV.php";
    public static string linkGetDataMultiplayer = defaultServiceAddress + "GetDataMultiplayerQV.php";
    public static string linkGetMissions = defaultServiceAddress + "GetMissions.php";
    public static string linkChange = defaultServiceAddress + "Others/ChangeLink.php";
    public static string linkStoreGame = "?index=0";
    public static string linkIconGame = defaultServiceAddress + "icon.png";

    // Polling step and time-out of a running request, seconds.
    public static float requestTime = 0.1f;
    public static float maxTime = 10;

    /// <summary>Points the score, link and icon addresses at the game service reached at <paramref name="baseAddress"/>.</summary>
    public static void SetServiceAddress(string baseAddress)
    {
        var b = baseAddress.EndsWith('/') ? baseAddress : baseAddress + "/";
        linkPost = b + "PostScoreQV.php";
        linkGet = b + "GetScoreQV.php";
        linkGetCountry = b + "GetScoreCountryQV.php";
        linkGetDataMultiplayer = b + "GetDataMultiplayerQV.php";
        linkGetMissions = b + "GetMissions.php";
        linkChange = b + "Others/ChangeLink.php";
        linkIconGame = b + "icon.png";
        ServiceClient.Configure(b);
    }
}
