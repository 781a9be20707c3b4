using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The device back key (Escape on the desktop) on the main screen, during a run and over a dialog.
public class BackKeyTests : GameSceneScope
{
    [Fact]
    public void OnTheMenuItOpensTheSettingsDialog()
    {
        BootToMenu();
        // The settings page comes with its own content; a plain dialog stands in for it.
        var settings = new GameObject("MesSetting");
        settings.SetActive(false);
        page.mesSetting = settings;

        host.PressKey(KeyCode.Escape);

        Assert.True(settings.activeSelf);
        Assert.False(page.containUIMenu!.activeSelf);
    }

    [Fact]
    public void DuringARunItPausesAndAgainItStartsTheResumeCountdown()
    {
        BootToMenu();
        StartRun();

        host.PressKey(KeyCode.Escape);
        Assert.True(page.mesPauseGame!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        host.PressKey(KeyCode.Escape);
        Assert.False(page.mesPauseGame.activeSelf);
        Assert.True(page.mesCountTime!.activeSelf);
    }

    [Fact]
    public void WithADialogOpenItDoesNothing()
    {
        BootToMenu();
        StartRun();
        Crash();

        host.PressKey(KeyCode.Escape);

        Assert.False(page.mesPauseGame!.activeSelf);
        Assert.True(Modules.mesSaveMeBox!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
    }
}
