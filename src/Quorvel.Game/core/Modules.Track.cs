namespace Quorvel.Game;

public static partial class Modules
{
    public static StatusGame statusGame = StatusGame.menu;

    // Distances in world units along the running direction.
    public static float rangeReborn = 100;
    public static float rangeRunObj = 100;
    public static float rangeShowCoin = 50;
    public static float rangeTakeOff = 30;
    public static float rangeHireBack = 10;
    public static float timeShowChest = 1.5f;

    // Bonus-road sequence.
    public static bool startBonusRoad;
    public static bool BonusRoadActive;
    public static bool runAffterDownBonus;

    // Terrain-stream flags cleared at run start and revive.
    public static bool runGameOverEffect;
    public static bool getPointFirst;

    // Where the track resumes when it is rebuilt.
    public static int indexTypeTerrain;
    public static int indexRunTerrain;
    public static float pointRunTerrain;
    public static float pointHeroTerrain;
    public static string listCodeTerrain = "";
}
