namespace Quorvel.Engine.Tests.UI;

public class PointerOverUiTests
{
    /// <summary>Records what the game's swipe code would see in Update.</summary>
    private sealed class SwipeProbe : Component
    {
        public readonly List<bool> seen = new();

        protected internal override void Update()
        {
            var input = GameLoop.Current!.Input;
            if (input.pointerHeld || input.pointerUp) seen.Add(EventSystem.current!.IsPointerOverUI);
        }
    }

    [Fact]
    public void PressesThatStartOnAWidgetAreOverTheUiUntilReleased()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        UiScene.Button(canvas.transform, "Pause", 400, 20, 60, 60, () => { });
        var probe = new GameObject("Probe").AddComponent<SwipeProbe>();
        var ui = host.Loop.Service<UiSystem>();

        // Starts on the button, leaves it while held: still a press on the interface.
        host.Swipe(UiScene.Screen(host, 430, 50), UiScene.Screen(host, 200, 400), frames: 3);
        Assert.Equal([true, true, true, true, true], probe.seen);

        // Starts on the open track and crosses the button: a swipe for the game.
        probe.seen.Clear();
        host.Swipe(UiScene.Screen(host, 200, 400), UiScene.Screen(host, 430, 50), frames: 3);
        Assert.Equal([false, false, false, false, false], probe.seen);

        // With no press, it tells whether a widget is under the pointer.
        host.PointerUp(UiScene.Screen(host, 430, 50));
        host.RunFrame();
        Assert.True(ui.IsPointerOverUI);
        host.PointerUp(UiScene.Screen(host, 100, 50));
        host.RunFrame();
        Assert.False(ui.IsPointerOverUI);
    }
}
