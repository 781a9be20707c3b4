/*
 * Checks Toggle and ToggleGroup by tapping rows in a HeadlessHost and reading back their state and
 * events. Rows builds three toggles in one group and a shared log, where a listener notes "GO_n+"
 * or "GO_n-" for a change. The host must exist before Rows is called, and the taps use canvas
 * points that fall in the middle of a row.
 */
namespace Quorvel.Engine.Tests.UI;

public class ToggleTests
{
    /// <summary>
    /// Rows are 100 high and stacked from the top, so a tap at y = 50, 150 or 250 hits row 0, 1 or
    /// 2.
    /// </summary>
    private static (ToggleGroup group, Toggle[] toggles, List<string> log) Rows(bool allowSwitchOff)
    {
        var canvas = UiScene.Canvas();
        var container = UiScene.At(canvas.transform, "Opponents", 0, 0, 480, 300);
        var group = container.gameObject.AddComponent<ToggleGroup>();
        group.allowSwitchOff = allowSwitchOff;
        var log = new List<string>();
        var toggles = new Toggle[3];
        for (var i = 0; i < 3; i++)
        {
            var row = UiScene.At(container.transform, "GO_" + i, 0, i * 100, 480, 100);
            row.gameObject.AddComponent<Image>();
            var mark = UiScene.At(row.transform, "Check", 10, 10, 20, 20).gameObject.AddComponent<Image>();
            var t = row.gameObject.AddComponent<Toggle>();
            t.graphic = mark;
            // Switched off before joining the group and before the listener is added, so the start
            // state is all off and the log is empty.
            t.SetIsOnWithoutNotify(false);
            t.group = group;
            // Declared inside the loop so that each listener captures its own name; the loop
            // variable i is shared and would read 3 by the time a tap arrives.
            var name = "GO_" + i;
            t.onValueChanged.AddListener(on => log.Add(name + (on ? "+" : "-")));
            toggles[i] = t;
        }
        return (group, toggles, log);
    }

    [Fact]
    public void GroupKeepsOneToggleOn()
    {
        using var host = new HeadlessHost();
        var (group, toggles, log) = Rows(allowSwitchOff: false);
        host.RunFrame();

        UiScene.Tap(host, 240, 50);
        UiScene.Tap(host, 240, 250);
        Assert.Equal([false, false, true], toggles.Select(t => t.isOn).ToArray());
        // The order matters: the toggle that was on reports its switch-off before the new one
        // reports its switch-on.
        Assert.Equal(["GO_0+", "GO_0-", "GO_2+"], log);

        // The only toggle on cannot be switched off by a tap, nor from code.
        UiScene.Tap(host, 240, 250);
        toggles[2].isOn = false;
        Assert.True(toggles[2].isOn);
        Assert.Same(toggles[2], group.GetFirstActiveToggle());
        // Neither refused switch-off raised an event.
        Assert.Equal(3, log.Count);

        // The check mark shows only on the toggle that is on.
        var marks = UiScene.Draw(host).Rects.Where(r => r.rect.width == 20).Select(r => r.rect.y).ToArray();
        // Width 20 picks out the marks, as the row images are 480 wide. Row 2 starts at 200 and
        // its mark sits 10 lower.
        Assert.Equal([210f], marks);
    }

    [Fact]
    public void GroupThatAllowsSwitchOffCanBeEmpty()
    {
        using var host = new HeadlessHost();
        var (group, toggles, log) = Rows(allowSwitchOff: true);
        UiScene.Tap(host, 240, 150);
        UiScene.Tap(host, 240, 150);
        Assert.False(group.AnyTogglesOn());
        // Both changes come from tapping the same row twice; with switch-off allowed, no other
        // toggle steps in.
        Assert.Equal(["GO_1+", "GO_1-"], log);
    }

    [Fact]
    public void NonInteractableToggleIgnoresTaps()
    {
        using var host = new HeadlessHost();
        var (_, toggles, log) = Rows(allowSwitchOff: true);
        toggles[0].interactable = false;
        UiScene.Tap(host, 240, 50);
        Assert.False(toggles[0].isOn);
        Assert.Empty(log);
    }
}
