namespace Quorvel.Game;

public static partial class Modules
{
    // Owned flags as the player web service keeps them: "1" owned, "0" not.
    public static string child_1 = "1";
    public static string child_2 = "0";
    public static string child_3 = "0";
    public static string child_4 = "0";
    public static string james = "0";
    public static string armor_1 = "0";
    public static string armor_2 = "0";
    public static string armor_3 = "0";
    public static string armor_4 = "0";
    public static string armor_5 = "0";
    public static string armor_6 = "0";

    public static int unlockCharacters = 5;

    // Hero model codes are "00" + hero number + armour digit.
    public static List<string> listHeroUnlock = ["0010"];
    public static List<string> listArmorUnlock = ["0"];
    public static List<string> listSkisUnlock = ["001"];

    public static string codeHeroUse = "0010";
    public static string codeArmorUse = "0";
    public static string codeSkisUse = "001";
    // Hoverboard given by the first-run bonus.
    public static string codeSkisReward = "002";
}
