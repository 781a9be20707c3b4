/*
 * Checks the layout groups, the content fitter and the rectangular mask on small scenes. The
 * layout tests set sizes and options, call UpdateLayout on the UiSystem service themselves since
 * no frame is run, and then compare world rectangles that have y pointing down. The mask test
 * draws the scene instead and looks at the clips and rectangles the painter recorded.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class LayoutTests
{
    [Fact]
    public void VerticalGroupStacksRowsByPreferredHeightAndTheFitterSizesTheContent()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var content = UiScene.At(canvas.transform, "Content", 20, 100, 300, 50);
        var group = content.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(5, 5, 10, 20);
        group.spacing = 4;
        group.childForceExpandHeight = false;
        // The fitter replaces the content's starting height of 50 with the group's preferred
        // height, 358 for the first set of rows.
        content.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var heights = new[] { 80f, 160f, 80f };
        var rows = new RectTransform[3];
        for (var i = 0; i < 3; i++)
        {
            rows[i] = new GameObject("Row" + i, content.transform).AddComponent<RectTransform>();
            rows[i].gameObject.AddComponent<LayoutElement>().preferredHeight = heights[i];
        }
        var ui = host.Loop.Service<UiSystem>();
        ui.UpdateLayout();

        Assert.Equal(10 + 80 + 4 + 160 + 4 + 80 + 20, content.GetWorldRect().height, 3);
        // Rows start at 100 + 10 = 110, and each next one adds the height before it plus the
        // spacing: 110 + 80 + 4 = 194, then 194 + 160 + 4 = 358. The side padding leaves 300 - 5 -
        // 5 = 290 for the width.
        RectTransformTests.AssertRect(new Rect(25, 110, 290, 80), rows[0].GetWorldRect());
        RectTransformTests.AssertRect(new Rect(25, 194, 290, 160), rows[1].GetWorldRect());
        RectTransformTests.AssertRect(new Rect(25, 358, 290, 80), rows[2].GetWorldRect());

        // An expanding row pushes the rows after it down; a hidden row leaves no gap.
        rows[0].GetComponent<LayoutElement>()!.preferredHeight = 120;
        // With the middle row inactive, both its height and one spacing drop out, so the last row
        // starts at 110 + 120 + 4 = 234.
        rows[1].gameObject.SetActive(false);
        ui.UpdateLayout();
        RectTransformTests.AssertRect(new Rect(25, 234, 290, 80), rows[2].GetWorldRect());
        Assert.Equal(10 + 120 + 4 + 80 + 20, content.GetWorldRect().height, 3);
    }

    [Fact]
    public void FlexibleRowsShareTheFreeSpace()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var panel = UiScene.At(canvas.transform, "Panel", 0, 0, 200, 400);
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        // Spare height is then shared by flexible weight, so the title, which sets no weight,
        // stays at its preferred 100.
        group.childForceExpandHeight = false;
        var fixedRow = new GameObject("Title", panel.transform).AddComponent<RectTransform>();
        fixedRow.gameObject.AddComponent<LayoutElement>().preferredHeight = 100;
        var flex = new GameObject("Body", panel.transform).AddComponent<RectTransform>();
        var e = flex.gameObject.AddComponent<LayoutElement>();
        e.preferredHeight = 50;
        e.flexibleHeight = 1;
        host.Loop.Service<UiSystem>().UpdateLayout();
        // Preferred heights use 150 of 400, and the remaining 250 goes to the body: 50 + 250 =
        // 300, starting below the title at 100.
        RectTransformTests.AssertRect(new Rect(0, 100, 200, 300), flex.GetWorldRect());
    }

    /// <summary>
    /// Three items of 40 with two gaps of 20 take 160 of the 380 inside the padding, leaving 220.
    /// Centring starts at 10 + 110 = 120 and right alignment at 10 + 220 = 230; vertically the 50
    /// spare units give 0, 25 or 50.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 0f)]
    [InlineData(TextAnchor.MiddleCenter, 120f, 25f)]
    [InlineData(TextAnchor.LowerRight, 230f, 50f)]
    public void HorizontalGroupLinesUpFixedWidthItemsByAlignment(TextAnchor alignment, float firstX, float y)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var bar = UiScene.At(canvas.transform, "Bar", 0, 0, 400, 100);
        var group = bar.gameObject.AddComponent<HorizontalLayoutGroup>();
        group.childAlignment = alignment;
        group.padding = new RectOffset(10, 10, 0, 0);
        group.spacing = 20;
        // With control off in both directions, the items keep the size set in their sizeDelta and
        // the group just places them.
        group.childControlWidth = group.childControlHeight = false;
        var items = new RectTransform[3];
        for (var i = 0; i < 3; i++)
        {
            items[i] = new GameObject("Globe" + i, bar.transform).AddComponent<RectTransform>();
            items[i].sizeDelta = new Vector2(40, 50);
        }
        host.Loop.Service<UiSystem>().UpdateLayout();
        for (var i = 0; i < 3; i++)
        {
            RectTransformTests.AssertRect(new Rect(firstX + i * 60f, y, 40, 50), items[i].GetWorldRect());
        }
        Assert.Equal(10 + 40 * 3 + 20 * 2 + 10, group.GetPreferredSize(0, new Vector2(400, 100)), 3);
    }

    [Fact]
    public void MaskClipsDrawingAndPainterClipsAreBalanced()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var view = UiScene.At(canvas.transform, "View", 10, 10, 100, 100);
        view.gameObject.AddComponent<RectMask2D>();
        UiScene.At(view.transform, "Item", 0, 0, 50, 50).gameObject.AddComponent<Image>();
        var painter = UiScene.Draw(host);
        RectTransformTests.AssertRect(new Rect(10, 10, 100, 100), Assert.Single(painter.Clips));
        // A depth of zero after drawing shows that pushes and pops matched; a missing pop would
        // leave it above zero.
        Assert.Equal(0, painter.ClipDepth);
        Assert.Single(painter.Rects);
    }
}
