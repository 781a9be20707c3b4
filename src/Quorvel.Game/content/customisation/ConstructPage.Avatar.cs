/*
 * Builds the Avatar tab as two sub-panels, one for heroes and one for hoverboards, with a pair of
 * buttons to choose between them. The code only creates the widgets and stores them in
 * PageConstructHero; most texts start empty for the page to fill in. Button clicks go straight to
 * the page's methods, so the selection and buying logic stays there.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The Avatar tab: heroes (info panel with stat bars, price, thumbnails) and hoverboards (description, price, thumbnails).
public static partial class ConstructPage
{
    private static GameObject Avatar(Transform canvas, PageConstructHero page)
    {
        var panel = UiKit.Layer(canvas, "PanelAvatar");
        var t = panel.transform;
        page.textTitleAvatar = UiKit.Label(t, "TitleAvatar", new Vector2(0, 250), new Vector2(300, 34), 24, "", TextAnchor.MiddleCenter, UiKit.gold);
        // Lambdas are used because the page's methods take an argument, which both buttons pass as
        // true.
        var heroes = UiKit.Button(t, "ButtonCharacters", new Vector2(-118, 250), new Vector2(120, 34), UiKit.blue, "", 15, () => page.ButtonBuyHeroClick(true));
        var boards = UiKit.Button(t, "ButtonHoverboards", new Vector2(118, 250), new Vector2(120, 34), UiKit.blue, "", 15, () => page.ButtonBuySkisClick(true));
        // The captions start empty, so the page keeps the label inside each button to write them
        // later.
        page.textCharactersA = UiKit.LabelOf(heroes);
        page.textHoverboardA = UiKit.LabelOf(boards);

        page.panelBuyHero = BuyHero(t, page);
        page.panelBuySkis = BuySkis(t, page);
        // Both sub-panels are layers of the same parent, so one starts hidden; the tab opens on
        // the heroes.
        page.panelBuySkis.SetActive(false);
        return panel;
    }

    private static GameObject BuyHero(Transform parent, PageConstructHero page)
    {
        var panel = UiKit.Layer(parent, "PanelBuyHero");
        var t = panel.transform;
        Arrows(t, page.ButtonHeroClickLeft, page.ButtonHeroClickRight);
        page.iconHeroSale = SaleBadge(t, "IconHeroSale");
        page.textValueHero = PriceButton(t, "ButtonCoinHero", page.ButtonCoinHeroClick);

        var info = UiKit.Panel(t, "PanelInfoCharacter", new Vector2(0, -172), new Vector2(460, 100), UiKit.panel, false).transform;
        // Slot 0 holds the name and slots 1 to 4 the stats, while the bars use slots 0 to 3. Stat
        // i therefore has its label at i + 1 and its bar at i.
        page.infoCharacter[0] = UiKit.Label(info, "InfoName", new Vector2(0, 32), new Vector2(440, 30), 22, "", TextAnchor.MiddleCenter, UiKit.gold);
        Color[] bars = [UiKit.red, UiKit.blue, UiKit.green, UiKit.gold];
        for (var i = 0; i < 4; i++)
        {
            // Lays the stats out in a two by two grid: even ones left, odd ones right, the first
            // two on the upper row. Stat 2 lands at (-115, -32).
            var x = i % 2 == 0 ? -115f : 115f;
            var y = i < 2 ? 0f : -32f;
            page.infoCharacter[i + 1] = UiKit.Label(info, "InfoStat" + i, new Vector2(x - 40, y), new Vector2(140, 28), 17, "", TextAnchor.MiddleLeft);
            // Created before the bar with the same place and size, so the bar draws over it and
            // the uncovered part shows as empty.
            UiKit.Panel(info, "BarBack" + i, new Vector2(x + 62, y), new Vector2(96, 14), ItemPalette.barBack, false);
            var bar = UiKit.Panel(info, "Bar" + i, new Vector2(x + 62, y), new Vector2(96, 14), bars[i], false);
            // A filled image can show a stat as a share of the bar's width without being resized.
            bar.type = Image.Type.Filled;
            bar.fillMethod = Image.FillMethod.Horizontal;
            page.barCharacter[i] = bar;
        }

        page.textCharactersB = UiKit.Label(t, "TitleListHero", new Vector2(-150, -236), new Vector2(160, 24), 15, "", TextAnchor.MiddleLeft, UiKit.gold);
        // The click method is passed by name; nameof makes the compiler check it and lets a rename
        // carry through.
        page.itemTempHero = Thumbnail("ItemTempHero", nameof(PageConstructHero.ButtonHeroClick));
        // The count is read at this moment, so Modules.listHeroUse must be filled before the page
        // is built.
        page.contentHero = List(t, "ListHero", Modules.listHeroUse.Count, page.valueScrollHero);
        return panel;
    }

    /// <summary>
    /// The hoverboard twin of BuyHero, without arrows or stat bars: a board is chosen by its
    /// thumbnail and described in text.
    /// </summary>
    private static GameObject BuySkis(Transform parent, PageConstructHero page)
    {
        var panel = UiKit.Layer(parent, "PanelBuySkis");
        var t = panel.transform;
        page.iconSkisSale = SaleBadge(t, "IconSkisSale");
        page.textValueSkis = PriceButton(t, "ButtonCoinSkis", page.ButtonCoinSkisClick);
        // Same position and size as the hero info panel, so changing the sub-tab swaps the content
        // in place.
        var note = UiKit.Panel(t, "PanelNoteSkis", new Vector2(0, -172), new Vector2(460, 100), UiKit.panel, false).transform;
        page.textNoteSkis = UiKit.Label(note, "TextNoteSkis", Vector2.Zero, new Vector2(430, 96), 17, "", TextAnchor.MiddleLeft);
        page.textHoverboardB = UiKit.Label(t, "TitleListSkis", new Vector2(-150, -236), new Vector2(160, 24), 15, "", TextAnchor.MiddleLeft, UiKit.gold);
        page.itemTempSkis = Thumbnail("ItemTempSkis", nameof(PageConstructHero.ButtonSkisClick));
        // As with the heroes, the list is sized from the count at build time.
        page.contentSkis = List(t, "ListSkis", Modules.listSkisUse.Count, page.valueScrollSkis);
        return panel;
    }
}
