using System.Numerics;

namespace Quorvel.Game;

public static partial class Modules
{
    // What the next rewarded advert pays: "Skis" or "Key".
    public static string itemBonusViewAds = "Skis";
    public static Vector2 numberSkisBonus = new(1, 3);
    public static Vector2 numberKeyBonus = new(1, 2);
    public static int timeShowInterstitial = 2;
    public static int runTimeShowInterstitial;

    // Coins paid per invited friend, and the invite coins still available today.
    public static int coinBonusInvite = 300;
    public static int coinMaxInvite = 5000;

    // Real-money packs; listed only, nothing is bought through them.
    public static List<string> listProductID = ["ProductCoinA", "ProductKeyA"];

    /// <summary>Advances the interstitial run counter, back to 0 when it reaches timeShowInterstitial − 1; shows no advert.</summary>
    public static void CheckShowAds()
    {
        runTimeShowInterstitial++;
        if (runTimeShowInterstitial >= timeShowInterstitial - 1)
        {
            runTimeShowInterstitial = 0;
        }
    }
}
