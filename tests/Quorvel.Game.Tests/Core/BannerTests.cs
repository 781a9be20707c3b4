/*
 * Tests the colouring of gradient text and the two message banners. Gradient tests build a label,
 * draw it through TextPainterProbe and compare the top and bottom colours of each drawn piece.
 * Banner tests build a panel by hand and assign it to its field in Modules before calling the show
 * method, which writes into that panel. They then read back the texts, the colours, the remembered
 * kind and the coins.
 */
using System.Numerics;
using Quorvel.Engine;
using UiText = Quorvel.Engine.Text;

namespace Quorvel.Game.Tests.Core;

public class BannerTests : SharedStateScope
{
    /// <summary>
    /// Compares to three decimals, since blended colours carry floating-point rounding.
    /// </summary>
    private static void AssertColor(Color expected, Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
        Assert.Equal(expected.a, actual.a, 3);
    }

    /// <summary>
    /// Puts a label in a 200 by 100 box on a canvas of its own. Callers create the host first and
    /// add the gradient to the returned label themselves.
    /// </summary>
    private static UiText Label(string content)
    {
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var rt = new GameObject("Banner", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.sizeDelta = new Vector2(200, 100);
        var t = rt.gameObject.AddComponent<UiText>();
        t.text = content;
        t.fontSize = 20;
        return t;
    }

    [Fact]
    public void A_vertical_gradient_runs_from_the_end_colour_at_the_bottom_to_the_start_colour_at_the_top()
    {
        using var host = new HeadlessHost();
        var gradient = Label("BONUS\nROAD").gameObject.AddComponent<Gradient>();
        gradient.StartColor = Color.white;
        gradient.EndColor = new Color(1, 0.59f, 0, 1);

        var lines = TextPainterProbe.Draw(host);

        Assert.Equal(["BONUS", "ROAD"], lines.Select(l => l.text));
        AssertColor(Color.white, lines[0].top);
        AssertColor(new Color(1, 0.59f, 0, 1), lines[1].bottom);
        // The gradient spans the whole text and not each line, so the first of two lines ends
        // halfway: (1, 0.795, 0.5) between the orange and white.
        AssertColor(Color.Lerp(gradient.EndColor, Color.white, 0.5f), lines[0].bottom);
    }

    [Fact]
    public void A_horizontal_gradient_colours_each_character_and_the_offset_shifts_it()
    {
        using var host = new HeadlessHost();
        var gradient = Label("AB").gameObject.AddComponent<Gradient>();
        gradient.GradientType = Gradient.Type.Horizontal;
        gradient.StartColor = Color.white;
        gradient.EndColor = Color.black;

        var plain = TextPainterProbe.Draw(host);
        // The same label is drawn twice with nothing but the offset changed, so any difference in
        // colour comes from it.
        gradient.Offset = 0.25f;
        var shifted = TextPainterProbe.Draw(host);

        // Centres at a quarter and three quarters of the width.
        Assert.Equal(["A", "B"], plain.Select(l => l.text));
        AssertColor(Color.Lerp(Color.black, Color.white, 0.25f), plain[0].top);
        AssertColor(Color.Lerp(Color.black, Color.white, 0.75f), plain[1].bottom);
        // The offset is subtracted from the position: A moves from 0.25 to 0, which is pure end
        // colour, and B from 0.75 to 0.5.
        AssertColor(Color.black, shifted[0].top);
        AssertColor(Color.Lerp(Color.black, Color.white, 0.5f), shifted[1].top);
    }

    [Fact]
    public void A_disabled_gradient_leaves_the_text_colour()
    {
        using var host = new HeadlessHost();
        var label = Label("AB");
        label.color = Color.red;
        label.gameObject.AddComponent<Gradient>().enabled = false;

        var line = Assert.Single(TextPainterProbe.Draw(host));

        // The label's own red must come through, not the white and black the disabled gradient
        // still holds.
        Assert.Equal(Color.red, line.top);
    }

    [Fact]
    public void Gradient_defaults_are_vertical_white_to_black()
    {
        // Only the starting values are read, so a template is enough and no host or drawing is
        // needed.
        var gradient = GameObject.CreateTemplate("Label").AddComponent<Gradient>();

        Assert.Equal(Gradient.Type.Vertical, gradient.GradientType);
        Assert.Equal(0f, gradient.Offset);
        Assert.Equal(Color.white, gradient.StartColor);
        Assert.Equal(Color.black, gradient.EndColor);
    }

    // Panel → child 0 (background) and child 1 (texts) → labels with a gradient each.
    private static (GameObject panel, UiText[] labels) Banner(string name, int labels)
    {
        var panel = new GameObject(name);
        new GameObject("Background", panel.transform);
        var holder = new GameObject("Texts", panel.transform);
        var texts = new UiText[labels];
        for (var i = 0; i < labels; i++)
        {
            var label = new GameObject("Label" + i, holder.transform);
            texts[i] = label.AddComponent<UiText>();
            // A marker: a label that still reads "old" was not written to.
            texts[i].text = "old";
            label.AddComponent<Gradient>();
        }
        // Starts hidden, so that an active panel afterwards can only come from the show method.
        panel.SetActive(false);
        return (panel, texts);
    }

    /// <summary>
    /// Each row gives a kind and the red, green and blue of its end colour: green for 0, red for 1
    /// and orange for 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 1f, 0f)]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(2, 1f, 0.59f, 0f)]
    public void The_bonus_road_banner_shows_the_texts_and_colour_of_its_kind(int kind, float r, float g, float b)
    {
        using var host = new HeadlessHost();
        // An index other than 0 shows that the texts follow the chosen language and not the first
        // entry.
        Modules.indexLanguage = 4;
        var (panel, labels) = Banner("TextEffectBonus", 2);
        Modules.panelTextEffectBonus = panel;

        Modules.ShowMessageBonusRoad(kind);

        var (top, down) = kind switch
        {
            0 => (AllLanguages.playWinTop, AllLanguages.playWinDown),
            1 => (AllLanguages.playLoseTop, AllLanguages.playLoseDown),
            _ => (AllLanguages.playBonus, AllLanguages.playRoad),
        };
        Assert.True(panel.activeSelf);
        Assert.Equal(top[4], labels[0].text);
        Assert.Equal(down[4], labels[1].text);
        Assert.All(labels, l => Assert.Equal(new Color(r, g, b, 1), l.GetComponent<Gradient>()!.EndColor));
        Assert.Equal(kind, Modules.oldTypeMessage);
    }

    [Fact]
    public void A_win_or_lose_banner_on_show_is_not_replaced_by_the_bonus_road()
    {
        using var host = new HeadlessHost();
        var (panel, labels) = Banner("TextEffectBonus", 2);
        Modules.panelTextEffectBonus = panel;

        Modules.ShowMessageBonusRoad(0);
        // The panel is still active with kind 0, so this call must change neither the texts nor
        // oldTypeMessage.
        Modules.ShowMessageBonusRoad(2);

        Assert.Equal(AllLanguages.playWinTop[Modules.indexLanguage], labels[0].text);
        Assert.Equal(0, Modules.oldTypeMessage);

        // Hiding the panel ends the hold. The same call now gets through, although oldTypeMessage
        // was still 0.
        panel.SetActive(false);
        Modules.ShowMessageBonusRoad(2);
        Assert.Equal(AllLanguages.playBonus[Modules.indexLanguage], labels[0].text);
    }

    [Fact]
    public void The_match_banner_pays_and_saves_the_coins_it_shows()
    {
        using var host = new HeadlessHost();
        StartGame();
        Modules.indexLanguage = 0;
        Modules.totalCoin = 100;
        var (panel, labels) = Banner("TextEffectWinLose", 3);
        Modules.panelTextEffectWinLose = panel;

        Modules.ShowMessageWinLose(0, "WIN 3 TIMES", 250);

        Assert.Equal(AllLanguages.playYouWin[0], labels[0].text);
        Assert.Equal(new Color(0, 1, 0, 1), labels[0].GetComponent<Gradient>()!.EndColor);
        Assert.Equal("WIN 3 TIMES", labels[1].text);
        Assert.Equal("+250 " + AllLanguages.playCoins[0], labels[2].text);
        Assert.True(labels[1].gameObject.activeSelf && labels[2].gameObject.activeSelf);
        // 100 + 250 = 350. The next check reads the number back from the saved data, so coins
        // added only in memory would fail.
        Assert.Equal(350, Modules.totalCoin);
        Assert.Equal("350", SaveLoadData.LoadData("SaveCoin", true));
    }

    /// <summary>
    /// A prize needs both a title and an amount. If either is missing, both lines are hidden and
    /// nothing is paid, so an empty title with 250 leaves the coins at 100.
    /// </summary>
    [Theory]
    [InlineData("", 250)]
    [InlineData("WIN", 0)]
    public void The_match_banner_without_a_prize_hides_title_and_amount(string title, int bonus)
    {
        using var host = new HeadlessHost();
        Modules.totalCoin = 100;
        var (panel, labels) = Banner("TextEffectWinLose", 3);
        Modules.panelTextEffectWinLose = panel;

        // Kind 7 has no headline of its own, so the first label keeps its earlier text.
        Modules.ShowMessageWinLose(7, title, bonus);

        Assert.Equal("old", labels[0].text);
        Assert.False(labels[1].gameObject.activeSelf);
        Assert.False(labels[2].gameObject.activeSelf);
        Assert.Equal(100, Modules.totalCoin);
    }
}
