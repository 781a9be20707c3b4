namespace Quorvel.Game;

public static partial class Modules
{
    // A new calendar day has begun; set by the saved-value loader.
    public static bool newMissions;
    public static bool newChallenge;

    // Active, offered and last completed goal texts; empty means none.
    public static string dataMissionsUse = "";
    public static string dataMissionsNew = "";
    public static string dataMissionsOld = "";
    public static string dataChallengeUse = "";
    public static string dataChallengeNew = "";
    public static string dataChallengeOld = "";

    public static int indexItemMissions;
    public static int totalItemMissions;
    public static int runItemMissions;
    public static int indexBonusMissions;
    public static int totalBonusMissions;
    public static int indexBonusChallenge;
    public static int totalBonusChallenge;

    // Letters of actualWord in order, and those collected in this run.
    public static List<string> listTextRequire = [];
    public static List<string> listTextColect = [];
    public static string actualWord = "";

    // Position in the word rotation (starts at the first word at each launch); the word a run takes up after
    // finishing one comes from here, so a replay needs it.
    public static int challengeWordTurn;

    public static bool autoGetMissions = true;
    public static bool autoGetChallenge = true;
}
