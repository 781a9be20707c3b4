using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Rewards paid during a run (goals completed, bonus boxes) and the word of the challenge in progress.
public static partial class Modules
{
    /// <summary>Pays a reward of kind <paramref name="indexBonus"/> and shows the bonus panel; <paramref name="pointShow"/> is only logged.</summary>
    public static void BonusMissionsChallenge(int indexBonus, string title, int valueBonus, Vector3 pointShow)
    {
        Log.Info(indexBonus + " " + title + " " + valueBonus + " " + pointShow);
        Log.Info("Panelbonus");
        var panel = panelBonus;
        if (panel != null)
        {
            panel.SetActive(true);
            var texts = panel.GetComponentsInChildren<Text>(true);
            if (texts.Length > 0) texts[0].text = RewardWonText(indexBonus, valueBonus, indexLanguage);
            if (texts.Length > 1) texts[1].text = title;
        }
        switch (indexBonus)
        {
            case 0:
                var coins = valueBonus <= 99 ? 100 : valueBonus;
                Earn(StockKind.coin, (int)MathF.Round(coins / 100f, MidpointRounding.ToEven) * 100, "goal reward");
                break;
            case 1:
                Earn(StockKind.key, valueBonus, "goal reward");
                break;
            case 2:
                Earn(StockKind.skis, valueBonus, "goal reward");
                break;
            case 3:
                Earn(StockKind.headStart, valueBonus, "goal reward");
                MainPage()?.ReCreateButtonItemBuys();
                break;
            case 4:
                Log.Info("Entra a indexbonus = 4");
                EarnRunCoins(valueBonus);
                break;
        }
    }

    /// <summary>The bonus panel's line for a reward: "Well done! You won", the amount and what it is, in the given language.</summary>
    public static string RewardWonText(int indexBonus, int valueBonus, int lang)
    {
        var unit = indexBonus switch
        {
            1 => AllLanguages.playUnitKeys,
            2 => AllLanguages.playUnitHoverboards,
            3 => AllLanguages.playUnitHeadStarts,
            _ => AllLanguages.playCoins,
        };
        return AllLanguages.Get(AllLanguages.playRewardWon, lang) + "\n" + valueBonus.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + " " + AllLanguages.Get(unit, lang);
    }

    // One-character texts of the letters, made once.
    private static readonly string[] letterTexts = BuildLetterTexts();

    private static string LetterText(char c) => c < letterTexts.Length ? letterTexts[c] : c.ToString();

    private static string[] BuildLetterTexts()
    {
        var a = new string[128];
        for (var i = 0; i < a.Length; i++) a[i] = ((char)i).ToString();
        return a;
    }

    /// <summary>Reads the word of the challenge in progress: the letters asked for, its reward, none collected yet.</summary>
    public static void ResetChallenge()
    {
        Log.Info("ResetChallenge");
        if (dataChallengeUse.Length == 0) return;
        // The lists are refilled, not replaced, so a word applied in a run makes no new ones.
        listTextRequire.Clear();
        listTextColect.Clear();
        var fields = dataChallengeUse.Split(';');
        if (fields.Length < 5) return;
        foreach (var c in fields[2])
        {
            var letter = LetterText(c);
            listTextRequire.Add(letter);
            Log.Info("ADD - listTextRequire: " + letter);
        }
        indexBonusChallenge = IntParseFast(fields[3]);
        actualWord = fields[2];
        Log.Info("dataText: " + fields[2]);
        Log.Info("indexBonusChallenge: " + fields[3]);
        Log.Info("dataValue: " + fields[4]);
        var range = fields[4].Split(',');
        if (range.Length < 2) return;
        var lo = IntParseFast(range[0]);
        var hi = IntParseFast(range[1]);
        totalBonusChallenge = hi > lo ? Rand.Range(lo, hi) : lo;
        Log.Info("totalBonusChallenge: " + totalBonusChallenge);
    }
}
