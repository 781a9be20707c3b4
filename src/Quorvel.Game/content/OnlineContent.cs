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

        var ranking = ctx.mainCamera.AddComponent<RankingScript>();
        var rankingPage = RankingScreen.Build(canvas, ranking);
        var challenges = ctx.mainCamera.AddComponent<NewChallengeScript>();
        ChallengeBox.Build(canvas, challenges);
        if (menu != null) MenuButtons(menu.transform, ranking, rankingPage, challenges);
    }

    private static FacebookController ConnectionObjects()
    {
        if (ConnectionScript.Live == null) new GameObject("ConnectionScript").AddComponent<ConnectionScript>();
        var existing = FacebookController.Instance;
        if (existing != null) return existing;
        return new GameObject("FacebookController").AddComponent<FacebookController>();
    }

    private static void MenuButtons(Transform menu, RankingScript ranking, GameObject rankingPage, NewChallengeScript challenges)
    {
        var holder = new GameObject("LoginFace", menu);
        RectTransform.Of(holder).Stretch();
        var login = holder.AddComponent<LoginFace>();
        var t = holder.transform;
        login.buttonLogIn = UiKit.Button(t, "ButtonSignIn", new Vector2(150, -350), new Vector2(150, 52), UiKit.blue, OnlineTexts.SignIn, 20, login.ButtonLoginFacebook).gameObject;
        login.buttonLogOut = UiKit.Button(t, "ButtonSignOut", new Vector2(150, -350), new Vector2(150, 52), UiKit.grey, OnlineTexts.SignOut, 18, login.ButtonLogOutFacebook).gameObject;
        UiKit.Button(t, "ButtonRanking", new Vector2(-115, 185), new Vector2(200, 50), UiKit.blue, OnlineTexts.Ranking, 22, () =>
        {
            Modules.PlayAudioClipFree(Modules.audioButton);
            rankingPage.SetActive(true);
            ranking.ButtonRanking();
        });
        UiKit.Button(t, "ButtonChallenges", new Vector2(115, 185), new Vector2(200, 50), UiKit.gold, OnlineTexts.Challenges, 22, challenges.ButtonOpen);

        var row = UiKit.Panel(t, "OwnRow", new Vector2(0, -100), new Vector2(260, 48), new Color(0, 0, 0, 0.45f), false).transform;
        login.fbAvatar = UiKit.Panel(row, "Avatar", new Vector2(-106, 0), new Vector2(40, 40), Color.white, false);
        login.fbName = UiKit.Label(row, "Name", new Vector2(-10, 0), new Vector2(140, 40), 20, "", TextAnchor.MiddleLeft);
        login.fbScore = UiKit.Label(row, "Score", new Vector2(95, 0), new Vector2(70, 40), 18, "", TextAnchor.MiddleRight, UiKit.gold);

        login.textOffline = UiKit.Label(t, "TextOffline", new Vector2(0, 140), new Vector2(300, 30), 18, OnlineTexts.Offline, TextAnchor.MiddleCenter, UiKit.red);
        login.textOffline.gameObject.SetActive(false);
        login.awaitPanel = UiKit.Label(t, "AwaitPanel", new Vector2(0, -40), new Vector2(300, 30), 18, OnlineTexts.Waiting).gameObject;
        login.logoutPanel = UiKit.Label(t, "LogoutPanel", new Vector2(0, -40), new Vector2(300, 30), 18, OnlineTexts.SignedOut, TextAnchor.MiddleCenter, UiKit.gold).gameObject;
    }
}
