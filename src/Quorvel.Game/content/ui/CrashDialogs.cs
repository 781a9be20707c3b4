/*
 * Builds the three dialogs that can follow a crash, each as a hidden layer holding a backdrop and
 * a card, and stores them on the page, which can then show them by switching the layer on. Build
 * must run before the page uses those fields. The taps wired here change no game state themselves:
 * each presses a RunCommand through RunInputs, and whatever handles the command decides what
 * happens. Live labels are handed over in two ways, to the component on the layer for the revive
 * offer and to the page itself for the key shortage.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The dialogs between a crash and the result page: save me, not enough keys, the first-run gift.</summary>
public static class CrashDialogs
{
    public static void Build(Transform canvas, PageMainGame page)
    {
        page.mesSaveMeBox = SaveMe(canvas);
        page.mesNotEnoughKey = NotEnoughKeys(canvas, page);
        page.bonusFirstBox = BonusFirst(canvas);
    }

    private static GameObject SaveMe(Transform canvas)
    {
        var box = UiKit.Layer(canvas, "MesSaveMeBox");
        var offer = box.AddComponent<MessageSaveMe>();
        // The whole backdrop becomes a button, so a tap beside the card declines the revive. Its
        // transition is switched off because a tint on hover or press would make the entire shade
        // flicker.
        var outside = UiKit.Backdrop(box.transform, "Outside", UiKit.shade).gameObject.AddComponent<Button>();
        outside.transition = Selectable.Transition.None;
        outside.onClick.AddListener(() => RunInputs.Press(RunCommand.declineRevive));

        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 20), new Vector2(360, 360), UiKit.blue);
        var c = card.transform;
        offer.textSaveMe = UiKit.FromTable(UiKit.Label(c, "TextSaveMe", new Vector2(0, 148), new Vector2(340, 56), 36), AllLanguages.playSaveMe);

        // The time left, as a bar that empties over the three seconds.
        UiKit.Panel(c, "TimeBack", new Vector2(0, 92), new Vector2(300, 18), new Color(1, 1, 1, 0.15f), false);
        // At 296 by 14 inside the 300 by 18 track, the bar leaves a border of 2 units on each
        // side. It has to be a Filled image, since fillAmount has no effect on other image types;
        // 1 is full and 0 is empty.
        var bar = UiKit.Panel(c, "IconCooldown", new Vector2(0, 92), new Vector2(296, 14), UiKit.gold, false);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 1f;
        offer.iconCooldown = bar;
        UiKit.Panel(c, "KeyBadge", new Vector2(0, 15), new Vector2(104, 104), new Color(1, 1, 1, 0.12f), false);
        GameIcons.Place(c, "KeySymbol", new Vector2(0, 15), 96, GameIcon.key);
        offer.totalTextKey = UiKit.Counter(c, "KeysOwned", new Vector2(0, -72), GameIcon.key);

        // The caption stays empty because the button carries an icon and a separate price label
        // instead. The icon covers x -92 to -48 and the label -40 to 80, both inside the button's
        // half-width of 110.
        var save = UiKit.Button(c, "ButtonSaveMe", new Vector2(0, -135), new Vector2(220, 64), UiKit.green, "", 30, () => RunInputs.Press(RunCommand.revive));
        GameIcons.Place(save.transform, "KeySymbol", new Vector2(-70, 0), 44, GameIcon.key);
        offer.textKey = UiKit.Label(save.transform, "TextKey", new Vector2(20, 0), new Vector2(120, 56), 34, "1");
        box.SetActive(false);
        return box;
    }

    private static GameObject NotEnoughKeys(Transform canvas, PageMainGame page)
    {
        var box = UiKit.Layer(canvas, "MesNotEnoughKey");
        var buy = box.AddComponent<MessageBuyKeys>();
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 20), new Vector2(380, 300), UiKit.red);
        var c = card.transform;
        // This label and the counter below go to the page, not to MessageBuyKeys, so the page must
        // fill them; the text is empty until then.
        page.textNeedKeys = UiKit.Label(c, "TextNeedKeys", new Vector2(0, 118), new Vector2(360, 56), 28, "");
        page.textTotalKeySave = UiKit.Counter(c, "KeysOwned", new Vector2(0, 20), GameIcon.key, 24);
        UiKit.FromTable(UiKit.LabelOf(UiKit.Button(c, "ButtonApply", new Vector2(-90, -95), new Vector2(160, 60), UiKit.green, "", 26, () => RunInputs.Press(RunCommand.buyKeys))), AllLanguages.menuApply);
        UiKit.FromTable(UiKit.LabelOf(UiKit.Button(c, "ButtonCancel", new Vector2(90, -95), new Vector2(160, 60), UiKit.red, "", 26, () => RunInputs.Press(RunCommand.cancelBuyKeys))), AllLanguages.menuCancel);
        box.SetActive(false);
        return box;
    }

    private static GameObject BonusFirst(Transform canvas)
    {
        var box = UiKit.Layer(canvas, "BonusFirstBox");
        var bonus = box.AddComponent<MessageBonusFirst>();
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 20), new Vector2(400, 360), UiKit.gold);
        var c = card.transform;
        UiKit.FromTable(UiKit.Label(c, "Title", new Vector2(0, 148), new Vector2(380, 56), 34, "", TextAnchor.MiddleCenter, UiKit.ink, false), AllLanguages.playBonusTitle);
        // The amount is display text only and nothing in this method adds coins, so a change to
        // the gift's size has to be made here as well as where it is paid.
        UiKit.Label(c, "Coins", new Vector2(0, 70), new Vector2(380, 60), 48, "+5000", TextAnchor.MiddleCenter, UiKit.gold);
        UiKit.FromTable(UiKit.Label(c, "Content", new Vector2(0, -20), new Vector2(360, 110), 22), AllLanguages.playBonusContent);
        // The shade has no button in this dialog, unlike the revive offer, so this is the one
        // control here that sends closeFirstGift.
        UiKit.FromTable(UiKit.LabelOf(UiKit.Button(c, "ButtonClose", new Vector2(0, -130), new Vector2(200, 62), UiKit.green, "", 28, () => RunInputs.Press(RunCommand.closeFirstGift))), AllLanguages.playBonusButton);
        box.SetActive(false);
        return box;
    }
}
