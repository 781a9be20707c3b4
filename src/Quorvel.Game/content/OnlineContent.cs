using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The online part of the game scene: the kept service objects (profile sync, identity, rivals and
/// country), the menu's sign-in, ranking and challenge buttons with the player's own row, and their pages.
/// </summary>
public static class OnlineContent
{
    public static void Register()
    {
        if (!MainGameScene.Builders.Contains(Build)) MainGameScene.Builders.Add(Build);
    }

    public static void Unregister() => MainGameScene.Builders.Remove(Build);

    public static void Build(MainGameContext ctx)
    {
        // The country comes first: the rivals' score post sends it.
        new GameObject("GetCountryPlayer").AddComponent<GetCountryPlayer>();
        var identity = ConnectionObjects();
        var rivals = new GameObject("LoadListEnemy");
        rivals.AddComponent<LoadListEnemy>();

        var page = ctx.mainCamera.GetComponent<PageMainGame>();
        var menu = page?.containUIMenu;
        // Above the result page too: its sign-in button opens the same dialog.
        var canvas = UiKit.Canvas("CanvasOnline", 8).transform;
        identity.signInDialog = SignInScreen.Build(canvas);

        // The ranking and challenge boxes open over the menu, in its canvas; the main screen knows them as its boxes.
        var boxes = menu?.transform.parent ?? canvas;
        var ranking = ctx.mainCamera.AddComponent<RankingScript>();
        var rankingPage = RankingScreen.Build(boxes, ranking);
        var challenges = ctx.mainCamera.AddComponent<NewChallengeScript>();
        var challengeBox = ChallengeBox.Build(boxes, challenges);
        if (page != null)
        {
            page.mesRanking = rankingPage;
            page.mesNewChanllenge = challengeBox;
            page.signInBox = identity.signInDialog.gameObject;
        }
        if (menu != null) MenuButtons(menu.transform, ranking, rankingPage, challenges);
    }

    private static FacebookController ConnectionObjects()
    {
        if (ConnectionScript.Live == null) new GameObject("ConnectionScript").AddComponent<ConnectionScript>();
        var existing = FacebookController.Instance;
        if (existing != null) return existing;
        return new GameObject("FacebookController").AddComponent<FacebookController>();
    }

    // The right-hand column under the shop holds the online buttons; the own row sits between the reward boxes and the shop.
    private static void MenuButtons(Transform menu, RankingScript ranking, GameObject rankingPage, NewChallengeScript challenges)
    {
        var holder = new GameObject("LoginFace", menu);
        RectTransform.Of(holder).Stretch();
        var login = holder.AddComponent<LoginFace>();
        var t = holder.transform;
        var size = new Vector2(130, 44);
        var rankingButton = UiKit.Button(t, "ButtonRanking", new Vector2(172, 72), size, UiKit.blue, "", 18, () =>
        {
            Modules.PlayAudioClipFree(Modules.audioButton);
            rankingPage.SetActive(true);
            ranking.ButtonRanking();
        });
        UiKit.FromTable(UiKit.LabelOf(rankingButton), AllLanguages.ButtonTextRanking);
        OnlineWidgets.Live(UiKit.Button(t, "ButtonChallenges", new Vector2(172, 24), size, UiKit.gold, "", 18, challenges.ButtonOpen), () => OnlineTexts.Challenges);
        var signIn = UiKit.Button(t, "ButtonSignIn", new Vector2(172, -24), size, UiKit.green, "", 18, login.ButtonLoginFacebook);
        UiKit.FromTable(UiKit.LabelOf(signIn), AllLanguages.topLoginFacebook);
        login.buttonLogIn = signIn.gameObject;
        login.buttonLogOut = OnlineWidgets.Live(UiKit.Button(t, "ButtonSignOut", new Vector2(172, -24), size, UiKit.grey, "", 16, login.ButtonLogOutFacebook), () => OnlineTexts.SignOut).gameObject;

        var row = UiKit.Panel(t, "OwnRow", new Vector2(0, 188), new Vector2(180, 40), new Color(0, 0, 0, 0.45f), false).transform;
        login.fbAvatar = UiKit.Panel(row, "Avatar", new Vector2(-70, 0), new Vector2(34, 34), Color.white, false);
        login.fbName = UiKit.Label(row, "Name", new Vector2(0, 0), new Vector2(100, 36), 18, "", TextAnchor.MiddleLeft);
        login.fbScore = UiKit.Label(row, "Score", new Vector2(62, 0), new Vector2(50, 36), 14, "", TextAnchor.MiddleRight, UiKit.gold);

        login.textOffline = OnlineWidgets.Live(UiKit.Label(t, "TextOffline", new Vector2(0, 140), new Vector2(200, 30), 18, "", TextAnchor.MiddleCenter, UiKit.red), () => OnlineTexts.Offline);
        login.textOffline.gameObject.SetActive(false);
        login.awaitPanel = OnlineWidgets.Live(UiKit.Label(t, "AwaitPanel", new Vector2(0, -40), new Vector2(300, 30), 18, ""), () => OnlineTexts.Waiting).gameObject;
        login.logoutPanel = OnlineWidgets.Live(UiKit.Label(t, "LogoutPanel", new Vector2(0, -40), new Vector2(300, 30), 18, "", TextAnchor.MiddleCenter, UiKit.gold), () => OnlineTexts.SignedOut).gameObject;
    }
}
