/*
 * Pins texts that must read letter for letter in English and Spanish, and the rules that tie some
 * texts together, such as the game title inside the share texts. The theories look a list up by
 * its field name through TextKeys, so a misspelt name fails with a missing key, while the facts
 * read the AllLanguages fields directly. The shared static lists are only read here, so the tests
 * need no clean-up and no order.
 */
using Quorvel.Game;

namespace Quorvel.Game.Tests.Text;

// Texts other parts of the game quote or build on, which must read exactly as given.
public class AllLanguagesQuotedTextTests
{
    /// <summary>
    /// Marks a row that pins only the English text. It is a const because attribute arguments must
    /// be compile-time constants.
    /// </summary>
    private const string NoSpanish = "\u0000";

    [Theory]
    [InlineData("menuTapToPlay", "Tap to play", "Toque para jugar")]
    [InlineData("menuApply", "Apply", "Aplicar")]
    [InlineData("menuCancel", "Cancel", "Cancelar")]
    [InlineData("playSaveMe", "Save me!", "Salvame!")]
    [InlineData("playStartIn", "Resume in", "Empezar en")]
    [InlineData("playKeyNeed", "NEED KEYS:", "NECESITAR:")]
    [InlineData("playSwipeLeft", "Swipe to move to the left", "Desliza para moverte a la izquierda")]
    [InlineData("playCoins", "coins", "monedas")]
    [InlineData("topNoName", "No name", "Sin nombre")]
    [InlineData("otherNewHighScore", "NEW HIGH SCORE", "NUEVA PUNTUACIÓN")]
    [InlineData("menuCompititor", "COMPETITOR\n(Need to reset)", "COMPETIDOR\n(Restablecer)")]
    [InlineData("playBonusContent",
        "You get <color=orange>5000</color> coins and unlock the <color=green>Outspace SL</color> for the first time play.",
        "Usted consigue <color=orange>5000</color> monedas y desbloquear el <color=green>Outspace SL</color> por primera vez jugar.")]
    [InlineData("playWinXTimes", "WIN ? TIMES", "GANA ? VECES")]
    [InlineData("playYouWin", "YOU WIN", NoSpanish)]
    [InlineData("playYouLose", "YOU LOSE", NoSpanish)]
    [InlineData("playBonusButton", "OKAY", NoSpanish)]
    public void Quoted_english_and_spanish_texts(string name, string english, string spanish)
    {
        var key = TextKeys.Key(name);

        Assert.Equal(english, key[AllLanguages.indexEnglish]);
        // A marked row, such as playYouWin, still requires some Spanish text, but leaves its
        // wording free to change.
        if (spanish != NoSpanish)
        {
            Assert.Equal(spanish, key[AllLanguages.indexSpanish]);
        }
        else
        {
            Assert.NotEmpty(key[AllLanguages.indexSpanish]);
        }
    }

    [Theory]
    [InlineData("shopPackage", new[] { "SMALL PACKAGE", "BIG PACKAGE", "LAVISH PACKAGE" })]
    [InlineData("otherNameItemBonus", new[] { "COIN PACKAGE", "KEY PACKAGE", "HOVERBOARD", "HEADSTART", "SCOREBOOSTER" })]
    public void Quoted_english_item_names_in_catalogue_order(string name, string[] english)
    {
        // The outer list holds the items and each inner list the languages, so this takes one
        // English name per item. The comparison is by position: swapping two packages fails even
        // when the names are right.
        Assert.Equal(english, TextKeys.Table(name).Select(entries => entries[AllLanguages.indexEnglish]));
    }

    [Fact]
    public void Invite_note_names_the_bonus_of_300_coins_in_every_language()
    {
        Assert.Equal(
            "Send out invitations to your friends <color=green>(300 coins/ friend)</color>. The more friends you invite, the more coins you will get.",
            AllLanguages.menuNoteInvite[AllLanguages.indexEnglish]);
        Assert.All(AllLanguages.menuNoteInvite, text => Assert.Contains("300", text));
        // The distinct count reaches countLanguage only if no two languages share the same note,
        // so an English text copied into another language fails here.
        Assert.Equal(AllLanguages.countLanguage, AllLanguages.menuNoteInvite.Distinct().Count());
    }

    [Fact]
    public void Share_and_notification_texts_are_built_from_the_game_title()
    {
        Assert.Equal("Quorvel - Multiplayer Runner", AllLanguages.gameName);

        // The languages before indexVietnamese share the English sentences. Vietnamese has its own
        // wording and is checked apart, below.
        for (int lang = 0; lang < AllLanguages.indexVietnamese; lang++)
        {
            Assert.Equal("Quorvel - Multiplayer Runner is a fun, addicting, endless running game.", AllLanguages.menuInforDetail[lang]);
            Assert.Equal("points, in Quorvel - Multiplayer Runner, what about you?", AllLanguages.menuInforEnd[lang]);
            Assert.Equal("I scored", AllLanguages.menuInforStart[lang]);
        }

        int vn = AllLanguages.indexVietnamese;
        Assert.Equal("Toi dat duoc", AllLanguages.menuInforStart[vn]);
        Assert.Contains(AllLanguages.gameName, AllLanguages.menuInforDetail[vn]);
        Assert.Contains(AllLanguages.gameName, AllLanguages.menuInforEnd[vn]);
        // Index 0 is English, so these two lines prove that the Vietnamese texts are not the
        // shared sentences.
        Assert.NotEqual(AllLanguages.menuInforDetail[0], AllLanguages.menuInforDetail[vn]);
        Assert.NotEqual(AllLanguages.menuInforEnd[0], AllLanguages.menuInforEnd[vn]);

        Assert.All(AllLanguages.notifiTitle, title => Assert.Equal(AllLanguages.gameName, title));
    }

    [Fact]
    public void Win_count_title_takes_the_number_in_every_language()
    {
        // Exactly one question mark is required because Replace swaps each one it finds: two would
        // show the number twice, and none would drop it.
        Assert.All(AllLanguages.playWinXTimes, text => Assert.Single(text, '?'));
        Assert.Equal("WIN 3 TIMES", AllLanguages.playWinXTimes[AllLanguages.indexEnglish].Replace("?", "3"));
        Assert.Equal("GANA 10 VECES", AllLanguages.playWinXTimes[AllLanguages.indexSpanish].Replace("?", "10"));
    }
}
