/*
 * Checks how anchors, pivot, offset, size, scale and local position combine into a rectangle on
 * the canvas. Widget settings count y upwards, while GetWorldRect returns a top-left corner with y
 * downwards, so the expected numbers include that flip. AssertRect compares the results and also
 * serves other UI test classes.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The canvas here is 480 × 800 units. In the last case the anchors span half the width, so x
    /// is 120 and the width 240; the pivot is the top edge, at 400 + 100 = 500 from the bottom,
    /// which is 300 from the top. On an axis where the anchors differ, sizeDelta is added to their
    /// span, so -20 on 480 gives 460.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → canvas rect (top-left origin, y down)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 190f, 375f, 100f, 50f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 100f, 50f, 10f, 20f, 100f, 50f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 40f, 30f, 435f, 765f, 40f, 30f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -40f, 10f, 20f, 460f, 760f)]
    [InlineData(0f, 0f, 1f, 0f, 0.5f, 0f, 0f, 30f, -40f, 100f, 20f, 670f, 440f, 100f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0.5f, 1f, 0f, 100f, 0f, 60f, 120f, 300f, 240f, 60f)]
    public void AnchorsPivotAndOffsetsGiveTheCanvasRect(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float posX, float posY, float sizeX, float sizeY, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost(width: 960, height: 1600);
        var canvas = UiScene.Canvas();
        var rt = new GameObject("W", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(aminX, aminY);
        rt.anchorMax = new Vector2(amaxX, amaxY);
        rt.pivot = new Vector2(px, py);
        rt.anchoredPosition = new Vector2(posX, posY);
        rt.sizeDelta = new Vector2(sizeX, sizeY);

        AssertRect(new Rect(x, y, w, h), rt.GetWorldRect());
        Assert.Equal(w, rt.rect.width, 3);
        // The local rectangle is measured from the pivot, so its left edge is minus the pivot's
        // share of the width.
        Assert.Equal(-px * w, rt.rect.x, 3);
    }

    [Fact]
    public void ChildrenFollowTheParentsRectScaleAndTransformOffset()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var panel = UiScene.At(canvas.transform, "Panel", 100, 200, 200, 100);
        var child = new GameObject("Child", panel.transform).AddComponent<RectTransform>();
        child.anchorMin = new Vector2(0.5f, 0f);
        child.anchorMax = new Vector2(1f, 1f);
        child.sizeDelta = new Vector2(-10, -20);
        // The anchors cover the panel's right half, 100 × 100 from (200, 200). Taking off 10 and
        // 20 leaves 90 × 80, centred there, hence (205, 210).
        AssertRect(new Rect(205, 210, 90, 80), child.GetWorldRect());

        // A pop effect scales the panel about its pivot (its top-left corner here); the child scales with it.
        panel.transform.localScale = new Vector3(2, 2, 1);
        // The child sat (105, 10) from the panel's corner; doubled, that is (210, 20), so it lands
        // at (310, 220). Its local width stays 90, since scale affects the world rectangle alone.
        AssertRect(new Rect(310, 220, 180, 160), child.GetWorldRect());
        Assert.Equal(90, child.rect.width, 3);

        // The transform's local position moves the widget in canvas units, y up.
        panel.transform.localScale = Vector3.One;
        panel.transform.localPosition = new Vector3(15, 30, 0);
        // Scale is back to one, so just the offset shows: 205 + 15 = 220, and 30 up takes y from
        // 210 to 180.
        AssertRect(new Rect(220, 180, 90, 80), child.GetWorldRect());
    }

    [Fact]
    public void SetSizeWithCurrentAnchorsAccountsForTheParentsSpan()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var rt = new GameObject("W", canvas.transform).AddComponent<RectTransform>();
        rt.anchorMin = new Vector2(0.25f, 0.5f);
        rt.anchorMax = new Vector2(0.75f, 0.5f);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 300);
        // The anchors already span half of 480, which is 240, so sizeDelta holds the missing 60.
        Assert.Equal(60f, rt.sizeDelta.X, 3);
        Assert.Equal(300f, rt.rect.width, 3);
    }

    /// <summary>
    /// Compares to three decimals, one side at a time, so a failure points at the value that
    /// differs.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.x, actual.x, 3);
        Assert.Equal(expected.y, actual.y, 3);
        Assert.Equal(expected.width, actual.width, 3);
        Assert.Equal(expected.height, actual.height, 3);
    }
}
