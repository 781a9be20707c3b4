/*
 * Builds the power-ups panel and hands its labels, page layers and clicks to PageConstructHero.
 * One running index ties a card together: it picks the buy handler, the icon and the slot in each
 * of the page's label arrays, so all of these must keep the same order.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The Power-ups tab: four pages of two cards (icon, title, description, stock, buy button) and the page arrows.
public static partial class ConstructPage
{
    private static GameObject PowerUps(Transform canvas, PageConstructHero page)
    {
        var panel = UiKit.Layer(canvas, "PanelPowerups", false);
        var t = panel.transform;
        // Handlers by card index, in the order of PowerUpIcons.All; swapping two entries would
        // make a card buy another card's item. Pages times cards per page must not exceed these
        // eight entries, or buys[index] throws.
        Action[] buys =
        [
            page.ButtonCoinWingsClick, page.ButtonCoinShieldsClick, page.ButtonCoinArmageddonsClick, page.ButtonCoinFireballsClick,
            page.ButtonCoinSuperPunchsClick, page.ButtonCoinCurveBallClick, page.ButtonCoinSuperKickClick, page.ButtonCoinSaviorClick,
        ];
        for (var p = 0; p < page.pagesPowerups.Length; p++)
        {
            var onPage = UiKit.Layer(t, "PagePowerups" + p, p == 0);
            for (var k = 0; k < PowerUpCatalogue.perPage; k++)
            {
                // With two cards a page, the second card of page 2, counted from zero, has index 2
                // * 2 + 1 = 5.
                var index = p * PowerUpCatalogue.perPage + k;
                // There are just two heights, so a third card on a page would land on top of the
                // second.
                Card(onPage.transform, page, index, k == 0 ? 140f : -100f, buys[index]);
            }
            UiKit.Label(onPage.transform, "PageNumber", new Vector2(0, -262), new Vector2(120, 30), 20, (p + 1) + " / " + page.pagesPowerups.Length);
            page.pagesPowerups[p] = onPage;
        }
        UiKit.Button(t, "ButtonLeftPages", new Vector2(-150, -262), new Vector2(90, 50), UiKit.blue, "<", 34, page.LeftPagesPowerUps);
        UiKit.Button(t, "ButtonRightPages", new Vector2(150, -262), new Vector2(90, 50), UiKit.blue, ">", 34, page.RightPagesPowerUps);
        return panel;
    }

    private static void Card(Transform parent, PageConstructHero page, int index, float y, Action buyOne)
    {
        // Object names count from one, while the arrays count from zero.
        var card = UiKit.Panel(parent, "CardPower_" + (index + 1), new Vector2(0, y), new Vector2(460, 220), UiKit.panel, false).transform;
        var icon = UiKit.Panel(card, "Icon", new Vector2(-170, 40), new Vector2(96, 96), Color.white, false);
        icon.sprite = Sprite.Create(PowerUpIcons.All[index]);
        page.titlePower[index] = UiKit.Label(card, "TitlePower_" + (index + 1), new Vector2(50, 78), new Vector2(340, 36), 28, "", TextAnchor.MiddleLeft, UiKit.gold);
        page.descriptionPower[index] = UiKit.Label(card, "DescriptionPower_" + (index + 1), new Vector2(50, 18), new Vector2(340, 80), 17, "", TextAnchor.UpperLeft);
        page.totalPowerUI[index] = UiKit.Label(card, "TotalPower_" + (index + 1), new Vector2(-150, -70), new Vector2(150, 34), 20, "", TextAnchor.MiddleCenter);
        var buy = UiKit.Button(card, "ButtonCoinPower_" + (index + 1), new Vector2(90, -70), new Vector2(220, 54), UiKit.green, "", 26, buyOne);
        GameIcons.Place(buy.transform, "Coin", new Vector2(-84, 0), 32, GameIcon.coin);
        // The price is written on the buy button's own label, which starts empty.
        page.textValuePower[index] = UiKit.LabelOf(buy);
    }
}
