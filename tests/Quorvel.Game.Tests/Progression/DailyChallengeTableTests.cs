/*
 * Checks the daily challenges' table without booting the game: how a date picks an entry and its
 * stored key, and whether the texts of both languages quote the reward in the table.
 */
namespace Quorvel.Game.Tests.Progression;

public sealed class DailyChallengeTableTests
{
    [Theory]
    [InlineData(1, 0)]
    [InlineData(11, 0)]
    [InlineData(21, 0)]
    [InlineData(31, 0)]
    [InlineData(7, 6)]
    [InlineData(19, 8)]
    [InlineData(10, 9)]
    [InlineData(20, 9)]
    [InlineData(30, 9)]
    public void The_last_digit_of_the_day_picks_the_challenge(int dayOfMonth, int index)
    {
        var date = new DateTime(2026, 1, dayOfMonth);
        // The index is the day's last digit less one, with 0 going to the end: day 7 gives 6, day
        // 19 gives 8 and day 20 gives 9.
        Assert.Equal(index, DailyChallenges.IndexOfDay(date));
        Assert.Equal((dayOfMonth % 10).ToString(System.Globalization.CultureInfo.InvariantCulture), DailyChallenges.DayDigit(date));
    }

    [Fact]
    public void Each_day_is_stored_as_its_full_date()
    {
        // Days 3 and 13 share their digit but not their date.
        Assert.NotEqual(DailyChallenges.DateKey(new DateTime(2026, 5, 3)), DailyChallenges.DateKey(new DateTime(2026, 5, 13)));
        // The time of day must not reach the key, so one minute before midnight still gives the
        // third.
        Assert.Equal("2026-05-03", DailyChallenges.DateKey(new DateTime(2026, 5, 3, 23, 59, 0)));
    }

    [Fact]
    public void The_texts_of_both_languages_name_each_challenges_reward()
    {
        string[] amounts = ["1,000", "2,000", "10,000", "500", "1,000", "1,500", "2,000", "3,000", "4,000", "8,000"];
        for (var i = 0; i < DailyChallenges.count; i++)
        {
            var reward = DailyChallenges.table[i].reward;
            Assert.Equal(amounts[i], reward.ToString("N0", System.Globalization.CultureInfo.InvariantCulture));
            Assert.Contains(amounts[i] + " coins", RetosTexts.announceEn[i]);
            Assert.Contains(amounts[i] + " coins", RetosTexts.winEn[i]);
            // Spanish groups thousands with a dot, so "10,000" is looked up as "10.000", while
            // "500" stays as it is.
            Assert.Contains(amounts[i].Replace(',', '.') + " monedas", RetosTexts.announceEs[i]);
            Assert.Contains(amounts[i].Replace(',', '.') + " monedas", RetosTexts.winEs[i]);
        }
    }
}
