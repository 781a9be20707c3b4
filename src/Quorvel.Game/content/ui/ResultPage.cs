/*
 * Builds the whole end-of-run page under one container: the hero's stage, the canvas with results
 * and totals, the ranking areas with their tabs, and the buttons that lead on. Nearly all the
 * widgets are handed to one PageAchievement component, whose methods the buttons call and which
 * therefore has to exist first. Small helpers make the repeated parts, and the container is
 * returned hidden, so showing it brings up stage and canvas together.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The end-of-run page: results counting up, totals, the double-coins offer, ranking areas and the way on.</summary>
public static class ResultPage
{
    // The stunned hero stands where the run camera looks, in the open middle of the page.
    public static readonly Vector3 pointShowHero = new(0, 0, 1f);

    public static GameObject Build()
    {
        var container = new GameObject("ContainAchievement");
        container.AddComponent<PageCameraPark>();
        var holder = new GameObject("MainCamera", container.transform);
        var page = holder.AddComponent<PageAchievement>();
        // The page and ResultStage get the same point, so hero and stage stay together; to move
        // them, change the field and not one of its uses.
        page.pointShowHero = pointShowHero;
        page.scaleShowHero = Vector3.One;
        ResultStage.Build(container.transform, pointShowHero);

        // The order of 5 keeps this page under the match canvas, which uses 8 and has to cover it.
        var canvas = UiKit.Canvas("CanvasAchievement", 5, container.transform).transform;
        var top = UiKit.Panel(canvas, "TopPanel", new Vector2(0, 262), new Vector2(480, 276), UiKit.panel, false);
        var t = top.transform;
        UiKit.Panel(t, "Band", new Vector2(0, 110), new Vector2(480, 56), UiKit.blue, false);
        page.titleResults = UiKit.Label(t, "TitleResults", new Vector2(0, 110), new Vector2(460, 52), 36, "");
        page.textSentence = UiKit.Label(t, "TextSentence", new Vector2(0, 50), new Vector2(460, 60), 19, "", TextAnchor.MiddleCenter, UiKit.gold);
        UiKit.FromTable(UiKit.Label(t, "TitleScore", new Vector2(-110, 2), new Vector2(200, 30), 20), AllLanguages.topScore);
        page.textHighScore = UiKit.Label(t, "TextHighScore", new Vector2(-110, -38), new Vector2(220, 56), 44, "0");
        // The score and the coins each get an effect component of their own, so one can count up
        // without the other.
        page.textHighScore.gameObject.AddComponent<EffectUpScore>();
        GameIcons.Place(t, "CoinBadge", new Vector2(60, -38), 40, GameIcon.coin);
        page.textHighCoin = UiKit.Label(t, "TextHighCoin", new Vector2(140, -38), new Vector2(120, 56), 40, "0", TextAnchor.MiddleLeft, UiKit.gold);
        page.textHighCoin.gameObject.AddComponent<EffectUpScore>();

        // Totals: best score, coins, keys.
        var best = UiKit.Counter(t, "Best", new Vector2(-160, -105), GameIcon.score, 20);
        page.textBestScore = best;
        page.textCoin = UiKit.Counter(t, "TotalCoins", new Vector2(0, -105), GameIcon.coin, 20);
        page.textKey = UiKit.Counter(t, "TotalKeys", new Vector2(160, -105), GameIcon.key, 20);

        var doubleCoin = UiKit.Button(canvas, "ButtonDoubleCoin", new Vector2(0, 93), new Vector2(260, 56), Color.white,
            "", 26, page.ButtonDoubleCoinClick);
        page.doubleCoin = doubleCoin.GetComponent<Image>();
        // The starting colour comes from the page's own field, so changing colorBlinkTextA also
        // changes how the label first looks.
        UiKit.FromTable(UiKit.LabelOf(doubleCoin), AllLanguages.topDoubleCoin).color = page.colorBlinkTextA;

        // The open band between the offer and the rankings shows the stunned hero.
        var lists = UiKit.Panel(canvas, "PanelRankings", new Vector2(0, -262), new Vector2(460, 136), UiKit.panel, false).transform;
        // All four areas share one position, so just one should be active at a time. The friends
        // area is the one that starts on.
        page.parentListFriend = Area(lists, "ParentListFriend", true);
        page.parentListCountry = Area(lists, "ParentListCountry", false);
        page.parentListWorld = Area(lists, "ParentListWorld", false);
        page.parentListMultiplayer = Area(lists, "ParentListMultiplayer", false);
        // The letters do not follow the order of the tabs: B belongs to the world area and C to
        // the country area. Check the parent, not the letter, before switching one off.
        page.panelLoadingA = Loading(page.parentListFriend.transform, "PanelLoadingA");
        page.panelLoadingB = Loading(page.parentListWorld.transform, "PanelLoadingB");
        page.panelLoadingC = Loading(page.parentListCountry.transform, "PanelLoadingC");
        page.panelLoadingD = Loading(page.parentListMultiplayer.transform, "PanelLoadingD");
        // The tabs are 110 wide and 114 apart, so they run from -226 to 226 with gaps of 4 and fit
        // the panel's width of 460.
        Tab(lists, "TabFriends", -171, AllLanguages.topTopFriend, page.ButtonTopFacebookClick);
        Tab(lists, "TabCountry", -57, AllLanguages.topTopCountry, page.ButtonTopCountryClick);
        Tab(lists, "TabWorld", 57, AllLanguages.topTopWorld, page.ButtonTopWorldClick);
        Tab(lists, "TabMultiplayer", 171, AllLanguages.topTopMultiplayer, page.ButtonTopMultiplayerClick);

        // The sign-in button covers y -25 to 25 and the own row -2 to 42, so the two would overlap
        // if both were visible; panelFBLogin lets the page hide this one.
        var login = UiKit.Group(page.parentListFriend.transform, "PanelFBLogin", new Vector2(0, 0), new Vector2(420, 110));
        var signIn = UiKit.Button(login.transform, "ButtonLogin", new Vector2(0, 0), new Vector2(320, 50), UiKit.blue,
            "", 22, page.ButtonLoginFacebook);
        UiKit.FromTable(UiKit.LabelOf(signIn), AllLanguages.topLoginFacebook);
        page.panelFBLogin = login;
        OwnRow(page);
        // The three templates hang under the page's object and not under the canvas, and
        // TopTemplate returns them inactive. Their size of 456 by 96 fits an area of 460 by 96.
        page.listTempCountry = OnlineWidgets.TopTemplate(holder.transform, "ListTempCountry", new Vector2(456, 96));
        page.listTempWorld = OnlineWidgets.TopTemplate(holder.transform, "ListTempWorld", new Vector2(456, 96));
        page.listTempMultiplayer = OnlineWidgets.TopTemplate(holder.transform, "ListTempMultiplayer", new Vector2(456, 96));

        var home = UiKit.Button(canvas, "ButtonGoHome", new Vector2(-160, -362), new Vector2(140, 60), UiKit.grey, "", 28, page.ButtonGoHomeClick);
        page.buttonOk = UiKit.LabelOf(home);
        UiKit.FromTable(UiKit.LabelOf(UiKit.Button(canvas, "ButtonShop", new Vector2(0, -362), new Vector2(140, 60), UiKit.gold, "", 28, page.ButtonShopClick)), AllLanguages.menuShop);
        UiKit.FromTable(UiKit.LabelOf(UiKit.Button(canvas, "ButtonPlay", new Vector2(160, -362), new Vector2(140, 64), UiKit.green, "", 34, page.ButtonPlayClick)), AllLanguages.menuPlay);

        // The caller gets the container, while the page component sits on its child "MainCamera"
        // and has to be looked up there.
        container.SetActive(false);
        return container;
    }

    // The signed-in player's own row in the friends area.
    private static void OwnRow(PageAchievement page)
    {
        // Needs parentListFriend to be set, so it runs after the areas are made. The columns keep
        // clear of each other: the index ends at -178, the avatar covers -171 to -133, the name
        // -120 to 80, and the score starts at 90.
        var row = UiKit.Panel(page.parentListFriend!.transform, "OwnRow", new Vector2(0, 20), new Vector2(440, 44), Color.white, false).transform;
        page.fbIndex = OnlineWidgets.Cell(row, "Index", -196, 36, 40, 20, TextAnchor.MiddleCenter);
        var avatar = new GameObject("Avatar", row);
        UiKit.Place(avatar, new Vector2(-152, 0), new Vector2(38, 38));
        page.fbAvatar = avatar.AddComponent<RawImage>();
        // The placeholder is read at build time, so it must be loaded before the page is built;
        // setting Modules.iconAvatarNull later does not reach this row.
        page.fbAvatar.texture = Modules.iconAvatarNull;
        page.fbName = OnlineWidgets.Cell(row, "Name", -20, 200, 40, 20, TextAnchor.MiddleLeft);
        page.fbScore = OnlineWidgets.Cell(row, "Score", 150, 120, 40, 20, TextAnchor.MiddleRight);
    }

    private static GameObject Area(Transform parent, string name, bool active)
    {
        // Covers y -66 to 30 inside a panel that ends at -68, which leaves the top of the panel to
        // the tabs centred at 46.
        var area = UiKit.Group(parent, name, new Vector2(0, -18), new Vector2(460, 96));
        area.SetActive(active);
        return area;
    }

    private static GameObject Loading(Transform parent, string name)
    {
        // Left active, so the loading text shows along with its area until the page turns it off.
        var panel = UiKit.Group(parent, name, Vector2.Zero, new Vector2(420, 120));
        UiKit.FromTable(UiKit.Label(panel.transform, "TextLoading", Vector2.Zero, new Vector2(420, 50), 24), AllLanguages.topLoading, "...");
        return panel;
    }

    /// <summary>
    /// The calls work from the inside out: the button is made, its label taken, kept to one line
    /// and then bound to the text table, each step passing the same label on.
    /// </summary>
    private static void Tab(Transform parent, string name, float x, List<string> text, Action onClick) =>
        UiKit.FromTable(UiKit.OneLine(UiKit.LabelOf(UiKit.Button(parent, name, new Vector2(x, 46), new Vector2(110, 36), UiKit.blue, "", 15, onClick))), text);
}
