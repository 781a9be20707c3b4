/*
 * Plays longer stretches of the game on the real scenes. The first test uses only taps and a swipe
 * on an unsteered run, so its tap points depend on where the buttons lie on the 480 x 800 canvas.
 * The others call page methods directly or let the autopilot steer, and check music, the record
 * button and the high-score page. Waits use RunUntil with a limit in frames, so a stuck state
 * fails with a message instead of hanging.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// Whole sessions on the real scenes, driven only through the pointer as a player would.
public class SessionTests : GameSceneScope
{
    // Canvas point (480 x 800, top left origin) as a screen point of the 480 x 800 host.
    private static Vector2 At(float x, float y) => new(x, 800 - y);

    [Fact]
    public void TapToPlaySwipeCrashDeclineGiftResultAndPlayAgain()
    {
        // A street whose first run takes no mystery box: with one, the box page comes before the result page.
        BootToMenu(seed: 2);
        Modules.gameGuide = "NO";

        // Canvas points count down from the top and screen points up from the bottom, so (240,
        // 550) becomes (240, 250).
        host.Tap(At(240, 550));
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the tap did not start a run");
        // The swipe goes 180 points to the left at a constant height, so it can only mean a lane
        // change. The new lane is -1, left of the middle lane 0.
        host.Swipe(At(240, 460), At(60, 460), 6);
        Assert.Equal(-1, hero.numberLaneNew);

        // Nobody steers from here: the hero runs into something, and the hero's crash opens the offer.
        Assert.True(host.RunUntil(() => Modules.mesSaveMeBox!.activeSelf, 60 * 120), "the hero never crashed");
        Assert.Equal(StatusGame.over, Modules.statusGame);
        Assert.False(ResultShown);

        // A point near the bottom edge, outside the offer's panel, so the tap declines it. The
        // gift box follows because this is a first run.
        host.Tap(At(240, 770));
        Assert.True(Modules.bonusFirstBox!.activeSelf);
        // The gift's OKAY button.
        host.Tap(At(240, 510));
        Assert.True(ResultShown);
        Assert.False(Modules.containMainGame!.activeSelf);

        // The result page's Play button.
        host.Tap(At(340, 762));
        Assert.False(ResultShown);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "Play did not start the next run");
        Assert.Equal(0, Modules.timeSaveMe);
    }

    [Fact]
    public void WithMusicSwitchedOffTheMenuStaysSilentAfterARun()
    {
        BootToMenu();
        var menuMusic = page.AudioMainMenu!.GetComponent<AudioSource>()!;
        // Music has to be audible first, or the silence checked afterwards would prove nothing.
        Assert.True(menuMusic.volume > 0f);
        page.NewButtonMusicOnOffClick();
        Assert.Equal(0f, menuMusic.volume);

        Modules.bonusFirst = 1;
        StartRun();
        Crash();
        offer.PanelOutsideClick();
        Modules.containAchievement!.GetComponentInChildren<PageAchievement>()!.ButtonGoHomeClick();
        // Going home brings the menu back, and that must not raise the volume while the switch is
        // off.
        Assert.Equal(0f, menuMusic.volume);

        page.NewButtonMusicOnOffClick();
        Assert.Equal(page.volumeMenuMusic, menuMusic.volume);
    }

    [Fact]
    public void TheAutopilotStartsARunAndKeepsTheHeroAlive()
    {
        // Set before the boot, so the scenes come up with the autopilot already on.
        MainScreenContent.autoplay = true;
        BootToMenu();
        Modules.gameGuide = "NO";
        var lanes = new HashSet<int>();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the autopilot did not start a run");
        for (var i = 0; i < 60 * 60; i++)
        {
            host.RunFrame();
            lanes.Add(hero.numberLaneNew);
            // Checked on every one of the 3600 frames, so a crash fails the test at once, even if
            // the run would recover later.
            Assert.NotEqual(StatusGame.over, Modules.statusGame);
        }
        Assert.True(Modules.scorePlayer > 500, $"score {Modules.scorePlayer}");
        Assert.True(lanes.Count >= 2, "the autopilot never changed lane");
    }

    [Fact]
    public void WithoutAVideoTheRecordButtonIsGreyedAndStopsReacting()
    {
        BootToMenu();
        // A button built by hand with just the components involved. The page greys it through
        // ButtonStatus, and Enable must restore both the colour and the clicks.
        var go = new GameObject("ButtonUploadVideo");
        var button = go.AddComponent<Button>();
        var status = go.AddComponent<ButtonStatus>();
        status.myBackground = go.AddComponent<Image>();
        page.ButtonUploadVideo(go);
        Assert.False(button.interactable);
        Assert.Equal(status.disableColorBackground, status.myBackground.color);
        status.Enable();
        Assert.True(button.interactable);
        Assert.Equal(status.enableColorBackground, status.myBackground.color);
    }

    [Fact]
    public void TheHighScorePageGoesStraightToTheResultsWithoutAMysteryBox()
    {
        BootToMenu();
        Modules.totalScore = 321;
        Modules.containHighScore!.SetActive(true);
        var high = Modules.containHighScore.GetComponentInChildren<PageHighScore>()!;
        // The page is started by hand because it is opened here without a run. With no mystery box
        // waiting, one tap must lead on to the result page.
        high.CallStart();
        Assert.NotNull(high.myHero);
        host.RunFrames(20);
        Assert.Equal("321", high.textHighScore!.text);
        high.TapToContinue();
        Assert.False(Modules.containHighScore.activeSelf);
        Assert.True(ResultShown);
    }
}
