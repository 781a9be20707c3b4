/*
 * Builds the whole shop page in code and hands its labels, tabs and rows to PageShopItems. Build
 * makes the counters first, then the two tab panels, and fills them through Upgrade and Single,
 * which both call Buy for the green button. The order matters: the rows copy page.textCoin and
 * attach to the panels, so counters and panels must exist before the first row. Prices and price
 * caps come from EconomyData, matched by item code. The page is returned inactive, with the
 * single-use tab set to show first.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The shop page: counters and best score on top, the single-use tab over the upgrades tab, and Home, Rankings and Play below.</summary>
public static class ShopPage
{
    private static readonly Color backdrop = Palette.Hex("#14203a");
    private static readonly Color rowColour = new(1f, 1f, 1f, 0.07f);

    public static GameObject Build()
    {
        // Read before anything is built, so a missing or empty economy file throws here and leaves
        // no half-made page behind.
        var data = EconomyLibrary.Data;
        var container = new GameObject("ContainShopItem");
        var holder = new GameObject("MainCamera", container.transform);
        var page = holder.AddComponent<PageShopItems>();
        var canvas = UiKit.Canvas("CanvasShopItems", 5, container.transform).transform;
        UiKit.Backdrop(canvas, "Backdrop", backdrop);

        var bar = UiKit.Panel(canvas, "TopBar", new Vector2(0, 368), new Vector2(480, 64), new Color(0, 0, 0, 0.35f), false);
        // Each buy and upgrade button later takes a reference to this label, so it has to be
        // assigned before the rows are made.
        page.textCoin = UiKit.Counter(bar.transform, "Coins", new Vector2(-160, 0), GameIcon.coin);
        page.textKey = UiKit.Counter(bar.transform, "Keys", new Vector2(0, 0), GameIcon.key);
        page.textHighScore = UiKit.Counter(bar.transform, "Best", new Vector2(160, 0), GameIcon.score);
        page.textHighScore.gameObject.AddComponent<EffectUpScore>();

        var tabBuy = UiKit.Button(canvas, "ButtonBuyItem", new Vector2(-116, 304), new Vector2(224, 50), UiKit.blue, "", 22, page.ButtonBuyItemClick);
        page.textBuyItemA = UiKit.OneLine(UiKit.LabelOf(tabBuy), 14);
        var tabUp = UiKit.Button(canvas, "ButtonUpgrades", new Vector2(116, 304), new Vector2(224, 50), UiKit.blue, "", 22, page.ButtonUpgradesClick);
        page.textUpgradeA = UiKit.OneLine(UiKit.LabelOf(tabUp), 14);
        // The gold marks sit just below their tab buttons: a button spans 279 to 329 in height and
        // the mark's top edge is at 276.
        page.tabBuyItem = UiKit.Panel(canvas, "MarkBuyItem", new Vector2(-116, 273), new Vector2(224, 6), UiKit.gold, false).gameObject;
        page.tabUpgrades = UiKit.Panel(canvas, "MarkUpgrades", new Vector2(116, 273), new Vector2(224, 6), UiKit.gold, false).gameObject;

        // The upgrades lie beneath; the single-use tab covers them while it shows.
        page.panelUpgrades = UiKit.Layer(canvas, "PanelUpgrades");
        page.textUpgradeB = UiKit.Label(page.panelUpgrades.transform, "TextUpgrades", new Vector2(0, 248), new Vector2(440, 34), 22, "", TextAnchor.MiddleCenter, UiKit.gold);
        // The second argument is the row's place from the top, and the code ties the row to its
        // item and price cap. The labels come back through out parameters, which C# allows for
        // fields but not for properties, so these members of the page must stay fields.
        Upgrade(page, 0, Modules.upgradeJetpack, EconomyIcons.Kind.jetpack, data, out page.textJetpack, out page.textJetpackNote);
        Upgrade(page, 1, Modules.upgradeSneaker, EconomyIcons.Kind.sneaker, data, out page.textSuperSneaker, out page.textSuperSneakerNote);
        Upgrade(page, 2, Modules.upgradeMagnet, EconomyIcons.Kind.magnet, data, out page.textMagnet, out page.textMagnetNote);
        Upgrade(page, 3, Modules.upgradeXPoint, EconomyIcons.Kind.multiplier, data, out page.textMultiplier, out page.textMultiplierNote);
        Upgrade(page, 4, Modules.upgradeHoverbike, EconomyIcons.Kind.hoverbike, data, out page.textHoverbike, out page.textHoverbikeNote);
        Upgrade(page, 5, Modules.upgradeHoverboard, EconomyIcons.Kind.hoverboard, data, out page.textHoverboardU, out page.textHoverboardUNote);

        page.panelBuyItem = UiKit.Layer(canvas, "PanelBuyItem");
        var single = page.panelBuyItem.transform;
        page.textSingleUse = UiKit.Label(single, "TextSingleUse", new Vector2(0, 248), new Vector2(440, 34), 22, "", TextAnchor.MiddleCenter, UiKit.gold);
        // The hoverboard is on both tabs, so its labels here are separate from the ones ending in
        // U and UNote on the upgrades tab.
        Single(page, 0, ShopCodes.hoverboard, EconomyIcons.Kind.hoverboard, data, out page.textHoverboard, out page.textHoverboardNote);
        Single(page, 1, ShopCodes.mysteryBox, EconomyIcons.Kind.mysteryBox, data, out page.textChestBox, out page.textChestBoxNote);
        Single(page, 2, ShopCodes.headStart, EconomyIcons.Kind.headStart, data, out page.textHeadStart, out page.textHeadStartNote);
        Single(page, 3, ShopCodes.scoreBooster, EconomyIcons.Kind.scoreBooster, data, out page.textScoreBooster, out page.textScoreBoosterNote);
        // Hidden only after its rows are filled, which leaves the single-use tab as the one on
        // show.
        page.panelUpgrades.SetActive(false);

        page.textHome = UiKit.OneLine(UiKit.LabelOf(UiKit.Button(canvas, "ButtonGoHome", new Vector2(-160, -356), new Vector2(140, 60), UiKit.grey, "HOME", 24, page.ButtonGoHomeClick)), 12);
        page.textRank = UiKit.OneLine(UiKit.LabelOf(UiKit.Button(canvas, "ButtonRank", new Vector2(0, -356), new Vector2(140, 60), UiKit.blue, "", 20, page.ButtonRankClick)), 11);
        page.textPlay = UiKit.LabelOf(UiKit.Button(canvas, "ButtonPlay", new Vector2(160, -356), new Vector2(140, 64), UiKit.green, "", 30, page.ButtonPlayClick));

        container.SetActive(false);
        return container;
    }

    // Four rows of 120 under the tab heading.
    private static void Single(PageShopItems page, int index, int code, EconomyIcons.Kind icon, EconomyData data, out Text? name, out Text? note)
    {
        // Index 0 to 3 gives heights 170, 50, -70 and -190; rows 110 high leave a gap of 10. The
        // panel must already be assigned, as the null-forgiving mark only silences the compiler.
        var row = UiKit.Panel(page.panelBuyItem!.transform, "Item" + code, new Vector2(0, 170 - index * 120), new Vector2(456, 110), rowColour, false);
        var t = row.transform;
        var controller = row.gameObject.AddComponent<BuyItemController>();
        controller.codeItem = code;
        // This list takes the row objects, while listUpgrades takes the controllers.
        page.listSingleItems.Add(row.gameObject);
        EconomyIcons.Build(t, "Icon", icon, new Vector2(-182, 0), 84);
        name = UiKit.OneLine(UiKit.Label(t, "TextName", new Vector2(-20, 32), new Vector2(240, 30), 20, "", TextAnchor.MiddleLeft), 13);
        note = UiKit.Label(t, "TextNote", new Vector2(-20, 0), new Vector2(240, 36), 13, "", TextAnchor.MiddleLeft, new Color(0.85f, 0.88f, 0.95f, 1f), false);
        var total = UiKit.Label(t, "TextTotal", new Vector2(-20, -34), new Vector2(240, 26), 16, "", TextAnchor.MiddleLeft, UiKit.gold);
        // The controller's total and the button's note are the same label, so whichever writes
        // last replaces the other's text.
        controller.textTotal = total;

        var buy = Buy(t, new Vector2(168, 0), out var cost, page);
        var button = buy.gameObject.AddComponent<ButtonBuyItem>();
        button.codeItem = code;
        // Price gives 0 for a code the economy data does not name, so each code sold here needs an
        // entry there.
        button.price = data.Price(code);
        button.textCost = cost;
        button.textNote = total;
        button.textCoin = page.textCoin;
        // Called once the price and its label are set, since both are needed to show the cost.
        button.ShowPrice();
        buy.onClick.AddListener(button.ButtonClick);
    }

    // Six rows of 88 under the tab heading.
    private static void Upgrade(PageShopItems page, int index, int code, EconomyIcons.Kind icon, EconomyData data, out Text? name, out Text? note)
    {
        // Index 0 to 5 gives heights 190, 102, 14, -74, -162 and -250; rows 82 high leave a gap of
        // 6. The lowest row ends at -291, above the bottom buttons, whose tops are at -326 and
        // -324, so a seventh row would run into them.
        var row = UiKit.Panel(page.panelUpgrades!.transform, "Upgrade" + code, new Vector2(0, 190 - index * 88), new Vector2(456, 82), rowColour, false);
        var t = row.transform;
        var controller = row.gameObject.AddComponent<UpgradesController>();
        controller.codeItem = code;
        // An upgrade without an entry gets float.MaxValue, which in effect means no cap.
        controller.maxCost = data.MaxCost(code);
        page.listUpgrades.Add(controller);
        EconomyIcons.Build(t, "Icon", icon, new Vector2(-190, 0), 66);
        name = UiKit.OneLine(UiKit.Label(t, "TextName", new Vector2(-36, 24), new Vector2(240, 26), 18, "", TextAnchor.MiddleLeft), 12);
        note = UiKit.Label(t, "TextInfo", new Vector2(-36, 2), new Vector2(240, 20), 12, "", TextAnchor.MiddleLeft, new Color(0.85f, 0.88f, 0.95f, 1f), false);

        // The level bar: ten cells filled to the level.
        var bar = UiKit.Group(t, "ProgressBox", new Vector2(-36, -24), new Vector2(240, 16));
        UiKit.Panel(bar.transform, "Back", Vector2.Zero, new Vector2(240, 16), new Color(0, 0, 0, 0.5f), false);
        // The fill is 4 units smaller than its back in both directions, which leaves a dark rim of
        // 2 all round.
        var fill = UiKit.Panel(bar.transform, "Fill", Vector2.Zero, new Vector2(236, 12), UiKit.gold, false);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        // Starts empty; the controller gets this image as progressBox and with it the means to
        // show the level.
        fill.fillAmount = 0f;
        // Draws only the lines between cells, so it starts at 1 and stops before the last level:
        // ten levels need nine lines.
        for (var i = 1; i < Modules.maxLevelItem; i++)
        {
            // Measured from the fill's left edge at -118. With ten levels the first line is at
            // -118 + 23.6 = -94.4 and the fifth at 0, so each line falls on the fill's edge at
            // that level.
            UiKit.Panel(bar.transform, "Cell" + i, new Vector2(-118 + 236f * i / Modules.maxLevelItem, 0), new Vector2(3, 16), UiKit.ink, false);
        }
        controller.progressBox = fill;
        // The message label lies in the same place as the level bar. The button gets both, the bar
        // group as progressBox and this label as textNote, whereas the controller's progressBox is
        // only the fill image.
        var error = UiKit.Label(t, "TextNote", new Vector2(-36, -24), new Vector2(240, 24), 17, "", TextAnchor.MiddleLeft, Color.white);
        controller.textNote = error;

        var buy = Buy(t, new Vector2(168, 0), out var cost, page);
        // Controller and button share one cost label, so either can write the price; no price is
        // shown at this point, unlike in Single.
        controller.textCost = cost;
        var button = buy.gameObject.AddComponent<ButtonUpgradesItem>();
        button.codeItem = code;
        button.progressBox = bar;
        button.textCost = cost;
        button.textNote = error;
        button.textCoin = page.textCoin;
        // Links the button back to its row's controller, which holds the price cap.
        button.row = controller;
        buy.onClick.AddListener(button.ButtonClick);
    }

    // A green button: "BUY" over the price with a coin.
    private static Button Buy(Transform parent, Vector2 position, out Text cost, PageShopItems page)
    {
        // The click does nothing yet: the component that handles it needs the cost label made
        // below, so Single and Upgrade add the real listener after this returns.
        var buy = UiKit.Button(parent, "ButtonBuy", position, new Vector2(112, 66), UiKit.green, "", 18, static () => { });
        var label = UiKit.OneLine(UiKit.LabelOf(buy), 11);
        // Moved up and made lower to free the bottom half of the button for the coin and the cost.
        label.rectTransform.anchoredPosition = new Vector2(0, 15);
        label.rectTransform.sizeDelta = new Vector2(104, 24);
        // Every row adds its caption here, the six upgrades first and then the four single-use
        // items, so one pass over the list can set the text on all buttons.
        page.textBuy.Add(label);
        EconomyIcons.Build(buy.transform, "CoinIcon", EconomyIcons.Kind.coin, new Vector2(-38, -12), 22);
        cost = UiKit.Label(buy.transform, "TextCost", new Vector2(10, -12), new Vector2(84, 26), 18, "0", TextAnchor.MiddleCenter, UiKit.gold);
        return buy;
    }
}
