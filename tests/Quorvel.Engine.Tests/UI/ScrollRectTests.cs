/*
 * Checks dragging, clamping, elastic return, inertia and taps on a vertical scroll list. List
 * builds the scene, then each test swipes or taps through the headless host and reads the
 * content's anchored position or the names of clicked rows. A host must exist before List is
 * called, and inertia is turned off where an exact resting position is expected.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class ScrollRectTests
{
    /// <summary>
    /// Builds a 400 × 300 view at (40, 100) over ten rows of 100, so the content can scroll by 1000
    /// - 300 = 700.
    /// </summary>
    private static ScrollRect List(out RectTransform content, out Button first, List<string> clicks, ScrollRect.MovementType movement)
    {
        var canvas = UiScene.Canvas();
        var view = UiScene.At(canvas.transform, "Scroll View", 40, 100, 400, 300);
        view.gameObject.AddComponent<Image>();
        view.gameObject.AddComponent<RectMask2D>();
        content = new GameObject("Content", view.transform).AddComponent<RectTransform>();
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        // With anchors and pivot on the top edge, anchoredPosition.Y equals the distance scrolled:
        // 0 at the top, 700 at the end.
        content.pivot = new Vector2(0.5f, 1);
        content.sizeDelta = new Vector2(0, 1000);
        for (var i = 0; i < 10; i++)
        {
            // Declared inside the loop so that each click handler captures its own row name.
            var name = "Row" + i;
            var b = UiScene.Button(content.transform, name, 0, i * 100, 400, 100, () => clicks.Add(name));
            if (i == 0) first = b;
        }
        // An out parameter must be assigned on all paths, and the compiler does not accept the
        // loop as proof. Rows are added in order, so child 0 is Row0.
        first = content.GetChild(0).GetComponent<Button>()!;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        scroll.movementType = movement;
        return scroll;
    }

    [Fact]
    public void DragScrollsTheContentAndDoesNotClickTheRowUnderTheFinger()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        var scroll = List(out var content, out _, clicks, ScrollRect.MovementType.Clamped);
        scroll.inertia = false;

        host.Swipe(UiScene.Screen(host, 200, 350), UiScene.Screen(host, 200, 200), frames: 5);
        Assert.Empty(clicks);
        // The finger moves up from 350 to 200, and the content follows it by the same 150.
        Assert.Equal(150f, content.anchoredPosition.Y, 2);

        // Rows that moved into view take taps; the part of a row scrolled out of the view does not.
        UiScene.Tap(host, 200, 120);
        Assert.Equal(["Row1"], clicks);
        UiScene.Tap(host, 200, 90);
        Assert.Equal(["Row1"], clicks);
    }

    [Fact]
    public void ClampedContentStopsAtItsEndsAndNormalizedPositionMovesIt()
    {
        using var host = new HeadlessHost();
        var scroll = List(out var content, out _, new List<string>(), ScrollRect.MovementType.Clamped);
        scroll.inertia = false;
        host.Swipe(UiScene.Screen(host, 200, 150), UiScene.Screen(host, 200, 390), frames: 4);
        Assert.Equal(0f, content.anchoredPosition.Y, 2);
        // The normalized position runs against the offset: 1 is the top and 0 the bottom, which is
        // why setting 0 below moves the content to 700.
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
        host.Swipe(UiScene.Screen(host, 200, 390), UiScene.Screen(host, 200, 110), frames: 4);
        Assert.Equal(700f, content.anchoredPosition.Y, 2);
    }

    [Fact]
    public void ElasticContentSpringsBackAndInertiaCarriesAFlick()
    {
        using var host = new HeadlessHost();
        var scroll = List(out var content, out _, new List<string>(), ScrollRect.MovementType.Elastic);
        host.Swipe(UiScene.Screen(host, 200, 150), UiScene.Screen(host, 200, 350), frames: 4);
        // Pulled down past the top: held back by the rubber band, then sprung back.
        Assert.InRange(content.anchoredPosition.Y, -199f, -1f);
        host.RunFrames(90);
        Assert.Equal(0f, content.anchoredPosition.Y, 1);

        host.Swipe(UiScene.Screen(host, 200, 390), UiScene.Screen(host, 200, 200), frames: 3);
        // Taken right after release, so any further movement comes from inertia and not from the
        // finger.
        var released = content.anchoredPosition.Y;
        host.RunFrames(10);
        Assert.True(content.anchoredPosition.Y > released + 20f, $"{content.anchoredPosition.Y} after {released}");
        host.RunFrames(300);
        Assert.InRange(content.anchoredPosition.Y, 0f, 700.01f);
        // The velocity must end at exactly zero, so slowing down has to finish and not just
        // approach it.
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void TapWithoutMovingClicksTheRow()
    {
        using var host = new HeadlessHost();
        var clicks = new List<string>();
        List(out _, out _, clicks, ScrollRect.MovementType.Elastic);
        // Content offset is 320 - 100 = 220, which falls in Row2.
        UiScene.Tap(host, 200, 320);
        Assert.Equal(["Row2"], clicks);
    }
}
