namespace Quorvel.Game;

public static partial class Modules
{
    // The player's settings. 4 is Spanish in the text tables' order.
    public static int indexLanguage = 4;
    // 1 until the language has been chosen once.
    public static int autoCheckLang = 1;
    public static int volumeBackground = 1;
    public static int volumeAction = 1;
    // Effects level: 0 high, 1 medium, 2 low.
    public static int reducedEffect;
    public static int skyEffect;
    public static int valueSensitivity = 60;
    public static int countryEnemy = 1;
    public static int curvedWorld = 1;
    public static int clickRate;
    public static int totalUseGame;
    public static string gameGuide = "YES";
    public static int stepGuide;
}
