namespace Quorvel.Game;

public static partial class Modules
{
    // World speed factor; a run starts at 0.7 and the terrain stream grows it up to maxSpeedGame.
    public static float speedGame = 0.2f;
    public static float maxSpeedGame = 1.5f;
    public static float moreSpeedAni;
    public static float maxSpeedAni = 1.75f;
    // Speed factor after a stumble: the run slows, it never stands still.
    public static float speedSlowCollider = 0.5f;
    public static float speedAddUseRocket = 2.0f;
    public static float speedAddMoreUse = 1.0f;
    // Chaser distance stage: 1 near, 2 fallen back.
    public static int distanceEnemy = 1;
    public static int timeFarEnemy = 5;
}
