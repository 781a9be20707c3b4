/*
 * Sends key presses through the host, as a player would, and checks what they do on the menu,
 * behind an open dialog and in the tutorial. The tutorial test walks through four steps in order,
 * each waiting for the hint, then for an idle hero, before pressing.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The desktop's keys: Enter or Space starts a run from the menu, and the tutorial names the keys of each step.
public class DesktopKeysTests : GameSceneScope
{
    [Theory]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.Space)]
    public void EnterOrSpaceOnTheMenuStartsARun(KeyCode key)
    {
        BootToMenu();
        host.PressKey(key);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900), "the run never began");
    }

    [Fact]
    public void StartKeysDoNothingWhileADialogIsOpenOnTheMenu()
    {
        BootToMenu();
        page.ButtonSettingClick();
        host.RunFrame();
        // The same key starts a run from the bare menu, so the open settings dialog is what has to
        // hold it back.
        host.PressKey(KeyCode.Return);
        host.RunFrames(60);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    [Fact]
    public void TheTutorialShowsTheKeysOfEachStepAndHidesThemAtTheEnd()
    {
        BootToMenu();
        // Set after the boot, which loads the saved state, and before the key press that starts
        // the run.
        Modules.gameGuide = "YES";
        Modules.stepGuide = 0;
        host.PressKey(KeyCode.Return);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900), "the run never began");
        var guide = Modules.panelGameGuide!;
        var keys = guide.transform.Find("KeyHint")!.gameObject;
        // Gives an empty string while the hint is hidden, so the wait below cannot match old text
        // left in it.
        string Shown() => keys.activeInHierarchy
            ? keys.transform.Find("KeyArrow")!.GetComponent<Quorvel.Engine.Text>()!.text + " " + keys.transform.Find("KeyLetter")!.GetComponent<Quorvel.Engine.Text>()!.text
            : "";

        // Each entry pairs the key to press with the hint expected before it. Arrows and letters
        // alternate, so both kinds of key are tried.
        var steps = new (KeyCode press, string before)[]
        {
            (KeyCode.LeftArrow, "\u2190 A"), (KeyCode.D, "\u2192 D"), (KeyCode.UpArrow, "\u2191 W"), (KeyCode.S, "\u2193 S"),
        };
        for (var i = 0; i < steps.Length; i++)
        {
            Assert.True(host.RunUntil(() => guide.activeInHierarchy && Shown() == steps[i].before, 600), $"step {i} showed '{Shown()}'");
            // The hero must have finished the move of the step before, or the next key could
            // arrive in the middle of it.
            Assert.True(host.RunUntil(() => hero.doneMoveLeftRight && hero.doneJumpHero && hero.doneBackHero, 300));
            host.PressKey(steps[i].press);
            // The counter moves on by one per step: the left arrow at step 0 takes it to 1, and S
            // at step 3 to 4.
            Assert.True(host.RunUntil(() => Modules.stepGuide == i + 1, 120), $"the key of step {i} did not advance the tutorial");
        }
        Assert.Equal("NO", Modules.gameGuide);
        host.RunFrames(2);
        Assert.False(keys.activeInHierarchy);
    }
}
