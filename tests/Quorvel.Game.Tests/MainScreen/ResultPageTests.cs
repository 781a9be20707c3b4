/*
 * Plays a run to its end and checks the result page that follows: totals, the double-coins offer,
 * the stunned hero and the ways out. EndRunWithCoins does the common part: it plants a coin count,
 * crashes the hero and declines the save-me offer, so the page is open when the assertions begin.
 * State passes through the static members of Modules, so each test boots to the menu first and
 * sets its totals before the run is booked. The page is looked up again on each use, so it is
 * found in whatever scene is current.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The end-of-run page: the run's result, the double-coins offer through the stand-in advert, and the way on.
public class ResultPageTests : GameSceneScope
{
    private static PageAchievement result => Modules.containAchievement!.GetComponentInChildren<PageAchievement>()!;

    private void EndRunWithCoins(int coins)
    {
        // A value of 1 marks the first-run gift as taken. Otherwise closing the offer would open
        // the gift box instead of the result page.
        Modules.bonusFirst = 1;
        StartRun();
        // Written just before the crash, so coins picked up since the start of the run do not
        // disturb the expected sums.
        Modules.coinPlayer = coins;
        Crash();
        offer.PanelOutsideClick();
        Assert.True(ResultShown);
    }

    private void RunSteps(int steps)
    {
        for (var i = 0; i < steps; i++) host.RunFrame();
    }

    [Fact]
    public void AfterARunTheCoinsCountUpAndAWatchedAdvertPaysThemAgainAndKeepsThem()
    {
        BootToMenu();
        Modules.totalCoin = 1000;
        EndRunWithCoins(120);
        Assert.Equal(1120, Modules.totalCoin);
        // The label counts up over several frames, while the total was booked at once. Reading the
        // label sooner could catch a figure below 120.
        RunSteps(30);
        Assert.Equal("120", result.textHighCoin!.text);
        Assert.True(result.doubleCoin!.GetComponent<Button>()!.interactable);
        // The offer blinks while it is open, so two samples 0.55 seconds apart must differ.
        var first = result.doubleCoin.color;
        host.RunSeconds(0.55f);
        Assert.NotEqual(first, result.doubleCoin.color);

        result.ButtonDoubleCoinClick();
        var advert = RewardedAdvert.Instance!;
        Assert.True(advert.running);
        Assert.True(host.RunUntil(() => !advert.running, 60 * 8));

        // The advert pays the run's 120 a second time: 1000 + 120 + 120 = 1240. The run's own
        // figure then climbs from 120 to 240.
        Assert.Equal(1240, Modules.totalCoin);
        Assert.Equal("1240", result.textCoin!.text);
        RunSteps(30);
        Assert.Equal("240", result.textHighCoin.text);
        Assert.False(result.doubleCoin.GetComponent<Button>()!.interactable);
        // Starting the game again shows that the reward was stored and not just held in memory.
        StartGame();
        Assert.Equal(1240, Modules.totalCoin);
    }

    [Fact]
    public void ASkippedAdvertPaysNothingAndTheOfferStays()
    {
        BootToMenu();
        EndRunWithCoins(50);
        result.ButtonDoubleCoinClick();
        host.RunFrames(10);
        RewardedAdvert.Instance!.ButtonSkipClick();
        // Only the run's own 50 coins are there; a paid advert would have made it 100.
        Assert.Equal(50, Modules.totalCoin);
        Assert.True(result.doubleCoin!.GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void OpenedWithoutARunResultTheOfferIsOff()
    {
        BootToMenu();
        // The page is switched on and started by hand, so no finished run stands behind it and
        // there is nothing to double.
        Modules.containAchievement!.SetActive(true);
        result.CallStart();
        Assert.False(result.doubleCoin!.GetComponent<Button>()!.interactable);
        Assert.Equal(result.colorBlinkCoinA, result.doubleCoin.color);
        // This wait is longer than the 0.55 seconds that show a colour change when the offer is
        // open, so an unchanged colour means that it does not blink.
        host.RunSeconds(1.2f);
        Assert.Equal(result.colorBlinkCoinA, result.doubleCoin.color);
    }

    [Fact]
    public void PlayStartsTheNextRunAndHomeShowsTheMenu()
    {
        BootToMenu();
        EndRunWithCoins(3);
        result.ButtonPlayClick();
        Assert.False(ResultShown);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));

        Crash();
        offer.PanelOutsideClick();
        result.ButtonGoHomeClick();
        host.RunSeconds(2f);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(page.containUIMenu!.activeSelf);
    }

    [Fact]
    public void ThePageShowsTotalsTheStunnedHeroAndTheWaitingAreas()
    {
        BootToMenu();
        Modules.totalKey = 7;
        EndRunWithCoins(10);
        Assert.Equal("7", result.textKey!.text);
        Assert.NotNull(result.mainCharacter);
        Assert.True(result.panelLoadingB!.activeSelf && result.panelLoadingC!.activeSelf && result.panelLoadingD!.activeSelf);
        Assert.True(result.panelFBLogin!.activeSelf);
        // The sentence may be any of five, so the test accepts the whole set. The second argument
        // is true for language index 4, which is Spanish.
        Assert.Contains(result.textSentence!.text, Enumerable.Range(0, 5).Select(i => PageAchievement.Sentence(i, Modules.indexLanguage == 4)));

        host.PressKey(KeyCode.Escape);
        Assert.False(ResultShown);
    }

    [Fact]
    public void AfterACrashInASideLaneTheStunnedHeroIsInView()
    {
        BootToMenu();
        Modules.bonusFirst = 1;
        StartRun();
        hero.MoveLeft(false);
        var camera = Camera.main!;
        // The crash must wait until the camera has moved sideways. From the middle lane the hero
        // would be in view anyway and the test would prove nothing.
        Assert.True(host.RunUntil(() => camera.transform.position.X < -4.5f, 120), "the camera never followed into the left lane");
        Crash();
        offer.PanelOutsideClick();
        host.RunFrames(10);

        // A point 1.2 units above the hero's origin stands for the chest, so the body has to be in
        // view and not just the feet.
        var chest = result.mainCharacter!.transform.position + new System.Numerics.Vector3(0, 1.2f, 0);
        var onScreen = camera.WorldToScreenPoint(chest);
        Assert.InRange(onScreen.X, 60f, host.Loop.ScreenWidth - 60f);
        Assert.InRange(onScreen.Y, 60f, host.Loop.ScreenHeight - 60f);
        // Depth is checked too, because a point behind the camera can still project to coordinates
        // inside the screen.
        Assert.True(onScreen.Z > 0f);

        // The next run follows the hero again.
        result.ButtonPlayClick();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));
        hero.MoveRight(false);
        Assert.True(host.RunUntil(() => camera.transform.position.X > 4.5f, 120), "the camera stayed parked in the next run");
    }
}
