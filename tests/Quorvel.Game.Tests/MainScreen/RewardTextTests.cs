/*
 * Checks the sentence that announces a paid goal, first as plain text from Modules.RewardWonText
 * and then on the bonus panel itself. The second test goes through Modules.BonusMissionsChallenge,
 * which pays the reward, fills the panel and shows it in one call.
 */
namespace Quorvel.Game.Tests.MainScreen;

// The line of the bonus panel when a goal pays, in the player's language.
public class RewardTextTests : GameSceneScope
{
    /// <summary>
    /// The kind picks the noun and the language picks the sentence. Kinds 0 and 4 both read as
    /// coins. The noun does not change with the amount, so an amount of 1 gives "1 hoverboards".
    /// </summary>
    [Theory]
    [InlineData(0, 500, AllLanguages.indexEnglish, "Well done! You won\n500 coins")]
    [InlineData(0, 500, AllLanguages.indexSpanish, "¡Muy bien! Has ganado\n500 monedas")]
    [InlineData(1, 3, AllLanguages.indexSpanish, "¡Muy bien! Has ganado\n3 llaves")]
    [InlineData(2, 1, AllLanguages.indexEnglish, "Well done! You won\n1 hoverboards")]
    [InlineData(3, 2, AllLanguages.indexEnglish, "Well done! You won\n2 head starts")]
    [InlineData(4, 50, AllLanguages.indexSpanish, "¡Muy bien! Has ganado\n50 monedas")]
    public void Names_the_amount_and_what_it_is(int kind, int value, int lang, string expected)
    {
        Assert.Equal(expected, Modules.RewardWonText(kind, value, lang));
    }

    [Fact]
    public void The_bonus_panel_shows_it_in_the_current_language()
    {
        BootToMenu();
        Modules.indexLanguage = AllLanguages.indexSpanish;
        var keys = Modules.totalKey;

        Modules.BonusMissionsChallenge(1, "MISSION", 3, default);

        // The texts are taken by position: the reward line is first and the title second, so
        // reordering the panel's children breaks this test.
        var texts = Modules.panelBonus!.GetComponentsInChildren<Quorvel.Engine.Text>(true);
        Assert.Equal("¡Muy bien! Has ganado\n3 llaves", texts[0].text);
        Assert.Equal("MISSION", texts[1].text);
        Assert.True(Modules.panelBonus.activeSelf);
        Assert.Equal(keys + 3, Modules.totalKey);
    }
}
