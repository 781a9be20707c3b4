/*
 * Works the account pages through their buttons and checks both what they show and what is left in
 * Modules and PlayerPrefs. Every test starts its own service and boots an installation; some use
 * the SignUp helper, while the result page and the wrong key go through the dialog step by step.
 * Answers arrive over several frames, so Until or RunSeconds stands between a press and the checks
 * that depend on it.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The sign-in's own pages: the result page's button, sign-out, the player ranking, sharing.
public class SignInPagesTests : OnlineScope
{
    [Fact]
    public void TheResultPagesSignInButtonSignsInAndTheOwnRowFollows()
    {
        StartService();
        BootInstance("a");
        // The run is played signed out, so the 150 must carry over to the row of the account made
        // afterwards.
        RunScoring(150);
        Assert.True(result.panelFBLogin!.activeSelf);
        Find("ButtonLogin").GetComponent<Button>()!.Press();
        Assert.True(Find("SignInDialog").activeInHierarchy);
        host.TypeText("Zoe");
        Press("ButtonCreateAccount");
        Until(() => Modules.fbMyAvatar != null && Idle, "the sign-in from the result page");
        Press("ButtonKeyDone");
        // The own row is read after 1.1 seconds of game time, which gives the page time to take
        // over the name, score and picture.
        host.RunSeconds(1.1f);
        Assert.Equal("Zoe", result.fbName!.text);
        Assert.Equal("150", result.fbScore!.text);
        Assert.Same(Modules.fbMyAvatar, result.fbAvatar!.texture);
    }

    [Fact]
    public void AWrongKeyKeepsThePlayerSignedOutAndSaysSo()
    {
        StartService();
        BootInstance("a");
        Press("ButtonSignIn");
        Press("ButtonHaveKey");
        host.TypeText("qk_not_a_key");
        Press("ButtonContinue");
        // The refusal comes from the service, so the error text is awaited first. Only then does
        // an empty faceId prove that the key was turned down and not merely still being checked.
        Until(() => Find("TextError").GetComponent<Engine.Text>()!.text.Length > 0, "the refusal");
        Assert.Equal("", Modules.faceId);
        Press("ButtonCancelSignIn");
        Assert.True(Find("ButtonSignIn").activeInHierarchy);
    }

    [Fact]
    public void SigningOutWipesTheProfileFromTheGameAndTheNextStartIsSignedOut()
    {
        StartService();
        BootInstance("a");
        SignUp("Ana");
        Modules.Earn(StockKind.coin, 300, "test");
        // This unlock is only added in memory, so signing out has to reset the live list as well
        // as the store.
        Modules.listHeroUnlock.Add("0040");
        Until(() => Idle, "the upload");
        Press("ButtonSignOut");
        Assert.Equal(("", 0), (Modules.faceId, Modules.totalCoin));
        // Hero 0010 is what a fresh profile owns, so the list goes back to that one entry and not
        // to empty.
        Assert.Equal(["0010"], Modules.listHeroUnlock);
        Assert.Empty(Modules.listArmorUnlock);
        Assert.Equal("YES", Modules.gameGuide);
        Assert.False(PlayerPrefs.HasKey(SaveKeys.myIdFace));
        Assert.False(PlayerPrefs.HasKey(OnlineKeys.playerToken));
        Assert.False(PlayerPrefs.HasKey(OnlineKeys.accountKey));
        Assert.True(Find("ButtonSignIn").activeInHierarchy);
        Assert.True(Find("LogoutPanel").activeInHierarchy);
        host.RunSeconds(2.2f);
        // The panel is up right after the press and must have gone by itself 2.2 seconds later.
        Assert.Null(GameObject.Find("LogoutPanel"));

        // Booting the same installation again shows that the sign-out reached the store, since a
        // key left behind would sign the player back in.
        BootInstance("a");
        Assert.Equal("", Modules.faceId);
        Assert.True(Find("ButtonSignIn").activeInHierarchy);
    }

    [Fact]
    public void TheRankingShowsTheOwnPlaceAndTheBestPlayersWithPictures()
    {
        StartService();
        foreach (var (name, score) in new[] { ("Ana", 700f), ("Bo", 300f) })
        {
            BootInstance(name);
            SignUp(name);
            RunScoring(score);
            // Waits for the upload before the next player's boot ends this game. Bo is booted
            // last, so the own place checked below is his, second with 300 behind Ana's 700.
            Until(() => Idle, name + "'s upload");
        }
        result.ButtonGoHomeClick();
        host.RunFrames(30);
        Press("ButtonRanking");
        var ranking = Modules.MainPage()!.GetComponent<RankingScript>()!;
        Until(() => ranking.nameStrings.Length == 2, "the ranking");
        Assert.Equal(["Ana", "Bo"], ranking.nameStrings);
        Assert.Equal(["1", "2"], ranking.numberPlaceStrings);
        Assert.Equal(OnlineTexts.MyPlace + "2", ranking.myPuesto!.text);
        // Rows are named from zero, so GO_1 is second place. Child 1 holds the picture and child 2
        // the name.
        var row = Modules.GetChildObject(ranking.rowContainer!, "GO_1")!;
        Assert.Equal("Bo", row.GetChild(2).GetComponent<Engine.Text>()!.text);
        Until(() => row.GetChild(1).GetComponent<Image>()!.sprite?.texture.width == 128, "the ranking pictures");
    }

    [Fact]
    public void SharingCopiesTheScoreTextAndOpensTheGamesPage()
    {
        StartService();
        BootInstance("a");
        Modules.totalScore = 4321;
        // The language is fixed before sharing, so the copied text and the expected one come from
        // the same language table.
        Modules.indexLanguage = AllLanguages.indexEnglish;
        Modules.ClickShareFB();
        Assert.Contains("4321", Clipboard.text);
        Assert.StartsWith(AllLanguages.Get(AllLanguages.menuInforDetail, 0) + ". ", Clipboard.text);
        // Single also checks that one press opens exactly one page.
        Assert.Equal(Modules.linkChange + Modules.linkStoreGame, Assert.Single(host.OpenedUrls));
    }
}
