using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.MainScreen;

/// <summary>
/// Boots the real splash, loading and game scenes on the headless host, on a data folder of its own,
/// and gives the steps a player's session is made of: start a run, crash, press the dialogs' buttons.
/// </summary>
public abstract class GameSceneScope : SharedStateScope, IDisposable
{
    private HeadlessHost? hostField;

    protected HeadlessHost host => hostField ?? throw new InvalidOperationException("Boot first");

    protected PageMainGame page => Modules.MainPage() ?? throw new InvalidOperationException("no main screen");

    protected HeroController hero => Modules.mainCharacter!.GetComponent<HeroController>()!;

    /// <summary>A fresh process up to the main menu.</summary>
    protected void BootToMenu(int seed = 1, int width = 480, int height = 800)
    {
        hostField?.Dispose();
        HeroRunLinks.Reset();
        hostField = new HeadlessHost(seed, 1f / 60f, width, height);
        GameBoot.LoadSavedState();
        MainScreenContent.RegisterGame(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        Assert.True(host.RunUntil(() => Modules.MainPage() != null && Modules.statusGame == StatusGame.menu
            && page.containUIMenu!.activeInHierarchy && Modules.mainCharacter != null, 1200), "the main menu never showed");
        host.RunFrames(2);
    }

    /// <summary>Starts a run and waits until the hero obeys input.</summary>
    protected void StartRun()
    {
        page.ClickPlayGame(true);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900), "the run never began");
        // The tutorial is a separate story; these runs play without it.
        Modules.gameGuide = "NO";
        Modules.panelGameGuide?.SetActive(false);
        host.RunFrames(2);
    }

    /// <summary>A fatal crash as the hero reports it: play over, then the save-me offer.</summary>
    protected void Crash()
    {
        Modules.statusGame = StatusGame.over;
        hero.ShowBoxSaveMe();
        host.RunFrame();
        Assert.True(Modules.mesSaveMeBox!.activeSelf, "no save-me offer after the crash");
    }

    protected static MessageSaveMe offer => Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!;

    protected static bool ResultShown => Modules.containAchievement!.activeSelf;

    protected static Vector2 ScreenCentre(HeadlessHost h) => new(h.Loop.ScreenWidth / 2f, h.Loop.ScreenHeight / 2f);

    // The host goes before the shared state is put back, so nothing of it runs on the defaults.
    public new void Dispose()
    {
        hostField?.Dispose();
        hostField = null;
        HeroRunLinks.Reset();
        MainScreenLinks.Reset();
        MainScreenContent.autoplay = false;
        // Other tests build the game scene with only their own parts.
        MainScreenContent.Unregister();
        MainGameScene.Builders.Remove(HeroContent.Build);
        base.Dispose();
    }
}
