/*
 * Checks that pressing and dragging a slider sets its value, moves the fill and tells its
 * listeners. Build makes a track from x = 140 to 340, so a pointer at x gives the fraction (x -
 * 140) / 200, which is then scaled to the slider's range.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class SliderTests
{
    private static Slider Build(out RectTransform fill)
    {
        var canvas = UiScene.Canvas();
        var root = UiScene.At(canvas.transform, "Volume", 140, 400, 200, 40);
        root.gameObject.AddComponent<Image>();
        var area = new GameObject("Fill Area", root.transform).AddComponent<RectTransform>();
        area.Stretch();
        fill = new GameObject("Fill", area.transform).AddComponent<RectTransform>();
        fill.gameObject.AddComponent<Image>();
        // With no extra size, the fill's extent comes from its anchors alone, and those are what
        // the slider moves.
        fill.sizeDelta = Vector2.Zero;
        var slider = root.gameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        return slider;
    }

    [Fact]
    public void DragSetsTheValueAndMovesTheFill()
    {
        using var host = new HeadlessHost(width: 960, height: 1600);
        var slider = Build(out var fill);
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        host.Swipe(UiScene.Screen(host, 150, 420), UiScene.Screen(host, 240, 420), frames: 3);
        Assert.Equal(0.5f, slider.value, 3);
        Assert.Equal(0.5f, fill.anchorMax.X, 3);
        // The press already sets a value before any movement: (150 - 140) / 200 = 0.05. The drag
        // then ends at 100 / 200 = 0.5.
        Assert.Equal(0.05f, seen[0], 3);
        Assert.Equal(0.5f, seen[^1], 3);
        RectTransformTests.AssertRect(new Rect(140, 400, 100, 40), fill.GetWorldRect());

        // Past the end the value stays at the maximum.
        host.Swipe(UiScene.Screen(host, 200, 420), UiScene.Screen(host, 470, 420));
        Assert.Equal(1f, slider.value);
    }

    /// <summary>
    /// A press at 206 is 0.33 of the track, so 3.3, or 3 when rounded; 212 gives 3.6, which rounds
    /// up to 4. With a range of 5 to 7, the right end at 340 gives 7.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 10f, 206f, 3.3f)]
    [InlineData(true, 0f, 10f, 206f, 3f)]
    [InlineData(true, 0f, 10f, 212f, 4f)]
    [InlineData(true, 5f, 7f, 340f, 7f)]
    public void WholeNumbersRoundTheValue(bool wholeNumbers, float min, float max, float pressX, float expected)
    {
        using var host = new HeadlessHost();
        var slider = Build(out _);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = wholeNumbers;
        UiScene.Tap(host, pressX, 420);
        Assert.Equal(expected, slider.value, 3);
    }
}
