using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Play;

// A press and release that both fall between two frames is still a click.
public class QuickClickTests : GameSceneScope
{
    // The pause button's centre in window pixels (origin bottom left): reference (-195, 352) from the canvas centre.
    private static Vector2 PauseButton => new(240 - 195, 400 + 352);

    [Fact]
    public void AOneFrameClickOnPausePauses()
    {
        BootToMenu();
        StartRun();
        host.PointerDown(PauseButton);
        host.PointerUp(PauseButton);
        host.RunFrames(2);
        Assert.True(page.mesPauseGame!.activeSelf, "the quick click on Pause was lost");
    }
}
