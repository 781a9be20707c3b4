/*
 * Feeds fixed strings to the parsers behind the online pages and checks what comes back, without
 * starting a service or a game loop. Most of the parsers return their result, while FillRivals
 * writes into the static lists in Modules and Configure sets a static address. A malformed answer
 * must come out as a skipped row, a zero, an empty text or a null, not as an exception.
 */
namespace Quorvel.Game.Tests.Online;

// What the game reads out of the service's text answers: top rows, rivals, counted lists, challenge states.
public class ServiceAnswerParsingTests : Core.SharedStateScope
{
    [Fact]
    public void TopRowsKeepRankOrderAndSkipEmptyAndMalformedLines()
    {
        // The blank line, the two-field line and the score "eight" are dropped. Bo stays although
        // his picture is empty and a carriage return follows his 800, and Di's fourth field is
        // ignored.
        var rows = ScoreClient.ParseRows("Ana;http://x/a;900\n\nBo;;800\r\nonly;two\nCy;p;eight\nDi;p;700;extra\n");
        Assert.Equal([new TopRow("Ana", "http://x/a", 900), new TopRow("Bo", "", 800), new TopRow("Di", "p", 700)], rows);
        Assert.Empty(ScoreClient.ParseRows(""));
    }

    [Fact]
    public void RivalsAreTheCountryRowsAtOrAboveTheBestScore()
    {
        // With a best of 500, the rows with 800 and 500 pass and 499 does not, so an equal score
        // counts as a rival. The name, score and picture lists share one index per rival.
        Modules.totalScore = 500;
        LoadListEnemy.FillRivals(ScoreClient.ParseRows("A;pa;800\nB;pb;500\nC;pc;499"));
        Assert.Equal(["A", "B"], Modules.fbNameEnemy);
        Assert.Equal([800f, 500f], Modules.fbHighScore);
        Assert.Equal(["pa", "pb"], Modules.fbAvatarEnemy);
    }

    /// <summary>
    /// The text before "**" is the head, and its number is capped by the records present: 9 with 3
    /// records counts 3, and "abc" counts 0. Without "**" the split fails and the whole text is
    /// handed back as the head.
    /// </summary>
    [Theory]
    [InlineData("2**{\"x\":1}", true, "2", 5, 2)]
    [InlineData("9**{\"x\":1}", true, "9", 3, 3)]
    [InlineData("abc**{}", true, "abc", 3, 0)]
    [InlineData("{\"Challenges\":[]}", false, "{\"Challenges\":[]}", 0, 0)]
    [InlineData("", false, "", 0, 0)]
    public void CountedAnswersSplitAndNeverCountPastTheirRecords(string text, bool split, string head, int records, int count)
    {
        Assert.Equal(split, CountedAnswer.Split(text, out var h, out _));
        Assert.Equal(head, h);
        Assert.Equal(count, CountedAnswer.Count(h, records));
    }

    [Theory]
    [InlineData("0", "En espera..")]
    [InlineData("1", "Ganaste")]
    [InlineData("2", "Perdiste")]
    [InlineData("7", "")]
    public void ChallengeStatesReadAsTheHistoryShowsThem(string status, string shown) =>
        Assert.Equal(shown, NewChallengeScript.StatusText(status));

    [Fact]
    public void OnlyTheServicesOwnAddressesArePictures()
    {
        // The address is static, so the finally block clears it even when an assertion fails. The
        // same host on port 6000 must be refused, so the port is part of the match.
        ServiceClient.Configure("http://127.0.0.1:5080/");
        try
        {
            Assert.True(ServiceClient.IsServiceAddress("http://127.0.0.1:5080/graph/12/picture?g"));
            Assert.False(ServiceClient.IsServiceAddress("http://127.0.0.1:6000/graph/12/picture"));
            Assert.False(ServiceClient.IsServiceAddress("https://example.com/a.png"));
            Assert.False(ServiceClient.IsServiceAddress("Null"));
        }
        finally
        {
            ServiceClient.Configure("");
        }
    }

    [Fact]
    public void TheGeocodingAnswerGivesTheFirstCountryComponentOnlyWhenItsStatusIsOk()
    {
        // The postal component comes first, so 75 must be passed over for FR. Each Replace below
        // breaks just one condition, the status or the component type.
        const string ok = "<GeocodeResponse><status>OK</status><result><address_component><short_name>75</short_name><type>postal</type></address_component>"
            + "<address_component><short_name>FR</short_name><type>country</type></address_component></result></GeocodeResponse>";
        Assert.Equal("FR", GetCountryPlayer.CountryOf(ok));
        Assert.Null(GetCountryPlayer.CountryOf(ok.Replace("<status>OK", "<status>ZERO_RESULTS")));
        Assert.Null(GetCountryPlayer.CountryOf(ok.Replace("<type>country</type>", "<type>political</type>")));
        Assert.Null(GetCountryPlayer.CountryOf("not xml"));
    }
}
