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

    // Challenge texts already read, so a word taken again builds no strings; the texts come from a small fixed set.
    private static readonly Dictionary<string, ChallengeWordText> challengeWordTexts = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the game's own words and their reward lines ahead, as the run screen is built, so that a word
    /// taken from the track mid-run builds nothing.
    /// </summary>
    public static void PrepareChallengeTexts()
    {
        foreach (var text in ChallengeWords.texts)
        {
            var read = ReadChallengeText(text);
            if (read.HasRange && read.High <= read.Low) TotalBonusLine(read.Low);
            // Room for the longest word's letters, asked for and collected.
            listTextRequire.EnsureCapacity(read.Letters.Length);
            listTextColect.EnsureCapacity(read.Letters.Length);
        }
    }

    // As a fresh process has them: nothing read yet.
    private static void ForgetChallengeTexts()
    {
        challengeWordTexts.Clear();
        totalBonusLines.Clear();
    }

    private static ChallengeWordText ReadChallengeText(string text)
    {
        if (challengeWordTexts.TryGetValue(text, out var known)) return known;
        if (challengeWordTexts.Count >= 64) challengeWordTexts.Clear();
        var fields = text.Split(';');
        ChallengeWordText read;
        if (fields.Length < 5)
        {
            read = new ChallengeWordText
            {
                HasFields = false, HasRange = false, Word = "", Letters = [], LetterLines = [],
                BonusIndex = 0, Low = 0, High = 0, Lines = [],
            };
        }
        else
        {
            var word = fields[2];
            var letters = new string[word.Length];
            var letterLines = new string[word.Length];
            for (var i = 0; i < word.Length; i++)
            {
                letters[i] = LetterText(word[i]);
                letterLines[i] = "ADD - listTextRequire: " + letters[i];
            }
            var range = fields[4].Split(',');
            var hasRange = range.Length >= 2;
            read = new ChallengeWordText
            {
                HasFields = true,
                HasRange = hasRange,
                Word = word,
                Letters = letters,
                LetterLines = letterLines,
                BonusIndex = IntParseFast(fields[3]),
                Low = hasRange ? IntParseFast(range[0]) : 0,
                High = hasRange ? IntParseFast(range[1]) : 0,
                Lines = ["dataText: " + fields[2], "indexBonusChallenge: " + fields[3], "dataValue: " + fields[4]],
            };
        }
        challengeWordTexts[text] = read;
        return read;
    }

    /// <summary>Reads the word of the challenge in progress: the letters asked for, its reward, none collected yet.</summary>
    public static void ResetChallenge()
    {
        Log.Info("ResetChallenge");
        if (dataChallengeUse.Length == 0) return;
        // The lists are refilled, not replaced, so a word applied in a run makes no new ones.
        listTextRequire.Clear();
        listTextColect.Clear();
        var read = ReadChallengeText(dataChallengeUse);
        if (!read.HasFields) return;
        for (var i = 0; i < read.Letters.Length; i++)
        {
            listTextRequire.Add(read.Letters[i]);
            Log.Info(read.LetterLines[i]);
        }
        indexBonusChallenge = read.BonusIndex;
        actualWord = read.Word;
        foreach (var line in read.Lines) Log.Info(line);
        if (!read.HasRange) return;
        var lo = read.Low;
        var hi = read.High;
        totalBonusChallenge = hi > lo ? Rand.Range(lo, hi) : lo;
        Log.Info(TotalBonusLine(totalBonusChallenge));
    }

    // The reward drawn varies per word taken, so its log line is kept per value.
    private static readonly Dictionary<int, string> totalBonusLines = [];

    private static string TotalBonusLine(int value)
    {
        if (totalBonusLines.TryGetValue(value, out var line)) return line;
        if (totalBonusLines.Count >= 256) totalBonusLines.Clear();
        line = "totalBonusChallenge: " + value;
        totalBonusLines[value] = line;
        return line;
    }
}
