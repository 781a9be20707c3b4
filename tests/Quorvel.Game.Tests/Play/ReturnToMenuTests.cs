/*
 * Plays short runs that end through the pause page's home button, then counts the scene's
 * transforms, inactive ones included, to show that a run's objects do not pile up over repeated
 * returns.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Play;

// Going home from a run and playing again leaves nothing of the old run behind.
public class ReturnToMenuTests : GameSceneScope
{
    private MessagePauseGame pause => page.mesPauseGame!.GetComponent<MessagePauseGame>()!;

    private void RunAndGoHome()
    {
        StartRun();
        host.RunSeconds(0.5f);
        page.ButtonPauseGameClick();
        host.RunFrame();
        pause.ButtonHomeClick();
        // The status alone is not enough: the menu's container must also be active in the
        // hierarchy before the cycle counts as finished.
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.menu && page.containUIMenu!.activeInHierarchy, 600), "the menu never came back");
        host.RunFrames(5);
    }

    private static int Shadows => GameObject.FindObjectsOfType<Transform>(includeInactive: true)
        .Count(t => t.gameObject.name.StartsWith("FakeShadow", StringComparison.Ordinal));

    private static int LiveObjects => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count;

    [Fact]
    public void FourRunsAndReturnsLeaveOneHeroShadow()
    {
        BootToMenu();
        for (var i = 0; i < 4; i++) RunAndGoHome();
        StartRun();
        host.RunFrames(5);
        Assert.Equal(1, Shadows);
    }

    [Fact]
    public void PauseHomePlayCyclesKeepTheNumberOfLiveObjects()
    {
        BootToMenu();
        // One full cycle goes before the baseline, so objects made once and then kept are already
        // in it; a single object leaked per cycle would add 25.
        RunAndGoHome();
        var first = LiveObjects;
        for (var i = 0; i < 25; i++) RunAndGoHome();
        Assert.Equal(first, LiveObjects);
    }
}
