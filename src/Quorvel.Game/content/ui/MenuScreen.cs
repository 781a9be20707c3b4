/*
 * Builds the menu layer in code and returns it, leaving it to the caller to store it. The labels
 * whose text changes are kept in the page, many of them still empty, to be written later.
 * ShowMusic does this for the music button, from the current language and the stored volume, and
 * has nothing to write to until Build has run.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The menu layer of the main screen: totals, title, tap to play and the music switch.</summary>
public static class MenuScreen
{
    public static GameObject Build(Transform canvas, PageMainGame page)
    {
        var menu = UiKit.Layer(canvas, "ContainUIMenu");
        var t = menu.transform;

        // Tapping anywhere that is not another button starts the run.
        var tap = UiKit.Backdrop(t, "TapToPlayArea", new Color(0, 0, 0, 0));
        // Made before the other widgets so that they lie over it and get their clicks first; added
        // last, it would take them all. The image is fully transparent but still serves as the
        // surface to tap.
        var area = tap.gameObject.AddComponent<Button>();
        area.transition = Selectable.Transition.None;
        area.onClick.AddListener(() => page.ClickPlayGame(true));

        var bar = UiKit.Panel(t, "TopBar", new Vector2(0, 368), new Vector2(480, 64), new Color(0, 0, 0, 0.35f), false);
        page.textMenuCoins = UiKit.Counter(bar.transform, "Coins", new Vector2(-160, 0), GameIcon.coin);
        page.textKey = UiKit.Counter(bar.transform, "Keys", new Vector2(0, 0), GameIcon.key);
        page.textSkis = UiKit.Counter(bar.transform, "Hoverboards", new Vector2(160, 0), GameIcon.hoverboard);
        // Counter hands back only the text, so the object around it is reached through the text's
        // parent. A change in how Counter nests its text would change what these two fields hold.
        page.parentKey = page.textKey.transform.parent!.gameObject;
        page.parentSkis = page.textSkis.transform.parent!.gameObject;

        UiKit.Label(t, "Title", new Vector2(0, 292), new Vector2(460, 80), 64, "QUORVEL", TextAnchor.MiddleCenter, UiKit.gold);
        UiKit.Label(t, "Subtitle", new Vector2(0, 243), new Vector2(460, 32), 22, "MULTIPLAYER RUNNER");
        // Reaches from -130 to 130, while the hero button beside it ends at -186 + 50 = -136,
        // which leaves a gap of 6.
        var best = UiKit.Panel(t, "BestPanel", new Vector2(0, -165), new Vector2(260, 46), new Color(0, 0, 0, 0.45f), false);
        page.textButTopRun = UiKit.Label(best.transform, "BestTitle", new Vector2(-60, 0), new Vector2(130, 40), 18, "", TextAnchor.MiddleCenter, UiKit.gold);
        page.textMenuBest = UiKit.Label(best.transform, "BestValue", new Vector2(65, 0), new Vector2(120, 40), 24, "0", TextAnchor.MiddleCenter);

        var play = UiKit.Button(t, "ButtonTapToPlay", new Vector2(0, -250), new Vector2(300, 84), UiKit.green, "", 34, () => page.ClickPlayGame(true));
        page.textTapToPlay = UiKit.LabelOf(play);
        // PulseScale writes the target's scale on each update, between 0.95 and 1.05 with its
        // default amount, so any other scale set on this button is overwritten while the menu is
        // active.
        menu.AddComponent<PulseScale>().target = play.transform;

        // The shop on the right edge, level with the timed rewards on the left.
        var shop = UiKit.Button(t, "ButtonShop", new Vector2(188, 150), new Vector2(96, 96), UiKit.gold, "", 20, page.ButtonShopClick);
        UiKit.OneLine(UiKit.FromTable(UiKit.LabelOf(shop), AllLanguages.menuShop), 12).color = UiKit.ink;
        // Lowers the label to make room for the icon of 58 centred at y 10.
        UiKit.LabelOf(shop).rectTransform.anchoredPosition = new Vector2(0, -30);
        UiKit.LabelOf(shop).rectTransform.sizeDelta = new Vector2(92, 28);
        EconomyIcons.Build(shop.transform, "Icon", EconomyIcons.Kind.mysteryBox, new Vector2(0, 10), 58);

        // Beside the best score, clear of the hero and of the buttons below.
        var heroButton = UiKit.Button(t, "ButtonHero", new Vector2(-186, -165), new Vector2(100, 46), UiKit.gold, "", 20, page.ButtonHeroClick);
        page.textHero = UiKit.LabelOf(heroButton);
        var music = UiKit.Button(t, "ButtonMusic", new Vector2(-160, -350), new Vector2(150, 52), UiKit.blue, "", 17, page.NewButtonMusicOnOffClick);
        page.textMusic = UiKit.OneLine(UiKit.LabelOf(music), 12);
        var settings = UiKit.Button(t, "ButtonSetting", new Vector2(0, -350), new Vector2(150, 52), UiKit.grey, "", 17, page.ButtonSettingClick);
        page.textSettings = UiKit.OneLine(UiKit.LabelOf(settings), 12);
        return menu;
    }

    /// <summary>The music button's label: "MUSIC: ON" or "MUSIC: OFF" as the stored switch is.</summary>
    public static void ShowMusic(PageMainGame page)
    {
        // A call before the button exists is ignored instead of failing.
        if (page.textMusic == null) return;
        var lang = Modules.indexLanguage;
        // Only a volume of exactly 1 counts as on; any other value gives the "off" word.
        page.textMusic.text = AllLanguages.Get(AllLanguages.menuBGMusic, lang) + ": "
            + AllLanguages.Get(Modules.volumeBackground == 1 ? AllLanguages.menuOn : AllLanguages.menuOff, lang);
    }
}
