/*
 * Takes a run into pause and out again by both ways, resume and Home. The first test compares
 * score, physics steps and hero position across the pause and then watches the countdown frame by
 * frame. The second sets known totals beforehand, so that what Home adds can be worked out
 * exactly.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// Pause freezes game time; resume counts 3, 2, 1 first; Home keeps the run's gains without a result page.
public class PauseTests : GameSceneScope
{
    private MessagePauseGame pause => page.mesPauseGame!.GetComponent<MessagePauseGame>()!;

    [Fact]
    public void PauseFreezesGameTimeAndResumeRunsOnlyAfterThreeTwoOne()
    {
        BootToMenu();
        StartRun();
        host.RunSeconds(1f);
        page.ButtonPauseGameClick();
        host.RunFrame();
        var score = Modules.scorePlayer;
        // The physics step count shows whether game time moved even if nothing visible changed.
        // The host goes on running frames while the time scale is 0.
        var steps = Time.fixedStepCount;
        var heroZ = Modules.mainCharacter!.transform.position;
        host.RunSeconds(2f);
        Assert.Equal(score, Modules.scorePlayer);
        Assert.Equal(steps, Time.fixedStepCount);
        Assert.Equal(heroZ, Modules.mainCharacter.transform.position);

        pause.ButtonCloseClick();
        var shown = new List<string>();
        var frozenUntilEnd = true;
        // Stops after 240 frames, four seconds at 60 a second, so a countdown that hangs fails the
        // test instead of looping for ever.
        for (var i = 0; i < 60 * 4 && page.mesCountTime!.activeSelf; i++)
        {
            var number = page.mesCountTime.GetComponentInChildren<UpdateCountTime>()?.myText?.text;
            // Notes a number only when it changes, so many frames of 3, 2 and 1 become three
            // entries.
            if (number != null && (shown.Count == 0 || shown[^1] != number)) shown.Add(number);
            if (page.mesCountTime.activeSelf && Time.timeScale != 0f) frozenUntilEnd = false;
            host.RunFrame();
        }
        Assert.Equal(["3", "2", "1"], shown);
        Assert.True(frozenUntilEnd, "game time ran during the countdown");
        Assert.False(page.mesCountTime!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // Score has to grow again, which shows that the run itself goes on and not just the time
        // scale.
        host.RunSeconds(0.5f);
        Assert.True(Modules.scorePlayer > score);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void HomeFromPauseBooksCoinsAndBestScoreWithoutAResultPage()
    {
        BootToMenu();
        Modules.totalCoin = 100;
        // A best score of 10 is low enough for a two-second run to beat, so the new best must
        // replace it.
        Modules.totalScore = 10;
        StartRun();
        host.RunSeconds(2f);
        // Overwrites whatever was collected on the way, so the booked total is exactly 100 + 25 =
        // 125.
        Modules.coinPlayer = 25;
        var score = Modules.scorePlayer;
        Assert.True(score > 10);

        page.ButtonPauseGameClick();
        pause.ButtonHomeClick();

        Assert.Equal(125, Modules.totalCoin);
        Assert.Equal(score, Modules.totalScore);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ResultShown);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.True(page.containUIMenu!.activeSelf);
        Assert.Equal(0, Modules.coinPlayer);

        // What was booked is saved, as after a game over.
        StartGame();
        Assert.Equal(125, Modules.totalCoin);
        // Compared as whole numbers, so a fraction lost in saving does not matter.
        Assert.Equal((int)MathF.Round(score), (int)Modules.totalScore);
    }
}
