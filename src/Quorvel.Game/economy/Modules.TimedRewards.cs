using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

// The free key and free hoverboards paid after a watched advert, and the moments their cooldowns count from.
public static partial class Modules
{
    public const string rewardKey = "Key";
    public const string rewardSkis = "Skis";

    // The clock of the reward cooldowns, in UTC so a time-zone or daylight-saving change moves nothing; tests set it.
    public static Func<DateTime> rewardClock = static () => DateTime.UtcNow;

    /// <summary>Pays what the last advert was asked for: 1 key, or 1 or 2 hoverboards (up to the cap); anything else pays nothing.</summary>
    public static void RewardKeysSkis()
    {
        if (itemBonusViewAds == rewardSkis)
        {
            Earn(StockKind.skis, Rand.Range(Round(numberSkisBonus.X), Round(numberSkisBonus.Y)), "advert hoverboards");
        }
        else if (itemBonusViewAds == rewardKey)
        {
            Earn(StockKind.key, Rand.Range(Round(numberKeyBonus.X), Round(numberKeyBonus.Y)), "advert key");
        }

        static int Round(float value) => (int)MathF.Round(value);
    }

    /// <summary>Stores now (UTC) as the moment a reward cooldown counts from.</summary>
    public static void SaveRewardMoment(string prefix)
    {
        PlayerPrefs.SetString(prefix + "Utc", rewardClock().Ticks.ToString(CultureInfo.InvariantCulture));
        PlayerPrefs.Save();
    }

    /// <summary>The UTC moment a reward cooldown counts from; a moment kept in local parts only (the first start's) is read as local time.</summary>
    public static DateTime LoadRewardMoment(string prefix)
    {
        var key = prefix + "Utc";
        if (PlayerPrefs.HasKey(key)
            && long.TryParse(PlayerPrefs.GetString(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out var ticks)
            && ticks >= DateTime.MinValue.Ticks && ticks <= DateTime.MaxValue.Ticks)
        {
            return new DateTime(ticks, DateTimeKind.Utc);
        }
        var year = prefix + "Year";
        if (!PlayerPrefs.HasKey(year)) return rewardClock();
        return LoadOldDateTime(prefix).ToUniversalTime();
    }
}
