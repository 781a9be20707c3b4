/*
 * Checks how GoalText turns semicolon-separated mission and challenge texts into typed values, and
 * that a text with one bad field is refused as a whole. The mission tests pass 5 as the limit and
 * compare the complete goal. The challenge tests read the game's own ChallengeWords.texts and then
 * a set of broken variants.
 */
namespace Quorvel.Game.Tests.Progression;

public sealed class GoalTextTests
{
    [Theory]
    [InlineData("7;2;3;10;0;500", 3, 10, 0, 500)]
    [InlineData(" 1;Mision; 4 ;1;4; 20 \n", 4, 1, 4, 20)]
    [InlineData("x;y;0;999999999;2;0", 0, 999999999, 2, 0)]
    public void A_mission_text_reads_its_pick_up_count_and_reward(string text, int item, int total, int kind, int amount)
    {
        Assert.True(GoalText.TryMission(text, 5, out var goal));
        Assert.Equal(new MissionGoal(item, total, kind, amount), goal);
    }

    /// <summary>
    /// Each row breaks one rule: five or seven fields instead of six, a sign or inner space in a
    /// number, a total of 0, an index of 5 against the limit of 5, ten digits where nine still
    /// read, or a full-width digit.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("1;Mision;3;10;0")]
    [InlineData("1;Mision;3;10;0;500;9")]
    [InlineData("1;Mision;a;10;0;500")]
    [InlineData("1;Mision;3;-1;0;500")]
    [InlineData("1;Mision;3;1 0;0;500")]
    [InlineData("1;Mision;3;;0;500")]
    [InlineData("1;Mision;3;0;0;500")]
    [InlineData("1;Mision;5;10;0;500")]
    [InlineData("1;Mision;3;10;5;500")]
    [InlineData("1;Mision;3;10;0;1234567890")]
    [InlineData("1;Mision;3;10;0;５")]
    public void A_mission_text_that_does_not_read_is_refused(string? text)
    {
        Assert.False(GoalText.TryMission(text, 5, out var goal));
        // A refusal must leave no half-read goal behind.
        Assert.Equal(default, goal);
    }

    [Fact]
    public void The_five_words_read_and_each_pays_200_coins_of_the_run()
    {
        var words = new List<string>();
        foreach (var text in ChallengeWords.texts)
        {
            // The text is also the failure message, so a broken entry names itself.
            Assert.True(GoalText.TryChallenge(text, out var word, out var kind, out var min, out var max), text);
            Assert.Equal((4, 200, 200), (kind, min, max));
            words.Add(word);
            // Every letter of the words has its block model on the track.
            foreach (var c in word) Assert.Contains(GoalModels.Letters, l => l.value == c.ToString());
        }
        Assert.Equal(new[] { "VIDA", "HOMI", "JAMES", "STRONG", "QUELVAR" }, words);
    }

    /// <summary>
    /// Refused here are lower case, an empty word, a minimum above its maximum (300,200), a lone
    /// number, kind 9 and a missing field.
    /// </summary>
    [Theory]
    [InlineData("1;Palabra;vida;4;200,200")]
    [InlineData("1;Palabra;;4;200,200")]
    [InlineData("1;Palabra;VIDA;4;300,200")]
    [InlineData("1;Palabra;VIDA;4;200")]
    [InlineData("1;Palabra;VIDA;9;200,200")]
    [InlineData("1;Palabra;VIDA;4")]
    public void A_challenge_text_that_does_not_read_is_refused(string text) =>
        Assert.False(GoalText.TryChallenge(text, out _, out _, out _, out _));
}
