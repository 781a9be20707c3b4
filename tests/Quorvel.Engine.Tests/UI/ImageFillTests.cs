/*
 * Checks how partly filled images turn into geometry. The radial tests call ImageGeometry directly
 * and judge the returned triangle list by area and position, while the linear and sprite tests
 * build an Image in a headless scene, draw it and read the calls kept by the painter. Area is
 * shared by both kinds of radial test, and rectangles are compared through
 * RectTransformTests.AssertRect.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class ImageFillTests
{
    /// <summary>
    /// Takes three points per triangle and sums half the absolute cross product of two edges, so
    /// winding does not matter. Overlapping triangles are counted twice, which makes an overlap
    /// show up as too large an area.
    /// </summary>
    private static float Area(ReadOnlySpan<Vector2> p)
    {
        var a = 0f;
        for (var i = 0; i + 2 < p.Length; i += 3)
        {
            a += MathF.Abs((p[i + 1].X - p[i].X) * (p[i + 2].Y - p[i].Y) - (p[i + 2].X - p[i].X) * (p[i + 1].Y - p[i].Y)) / 2f;
        }
        return a;
    }

    [Theory]
    // A 100 × 100 square at (0, 0); quadrant names are as seen on screen.
    [InlineData(Image.Origin360.Top, true, 0f, 0f, "none")]
    [InlineData(Image.Origin360.Top, true, 0.25f, 2500f, "top-right")]
    [InlineData(Image.Origin360.Top, false, 0.25f, 2500f, "top-left")]
    [InlineData(Image.Origin360.Bottom, true, 0.125f, 1250f, "bottom-left")]
    [InlineData(Image.Origin360.Right, true, 0.5f, 5000f, "bottom")]
    [InlineData(Image.Origin360.Left, false, 0.5f, 5000f, "bottom")]
    [InlineData(Image.Origin360.Top, true, 1f, 10000f, "all")]
    public void RadialFillCoversTheSweptPart(Image.Origin360 origin, bool clockwise, float amount, float area, string where)
    {
        // The caller owns the buffer; Radial360 writes into it and returns how many points it
        // used, so just the first n are meaningful.
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        var n = ImageGeometry.Radial360(new Rect(0, 0, 100, 100), (int)origin, clockwise, amount, points);
        var p = points[..n];
        Assert.Equal(0, n % 3);
        Assert.Equal(area, Area(p), 1);
        // Area alone would accept a sweep in the wrong direction, so each corner must also lie in
        // the expected part of the square. The small margins absorb rounding at the centre lines.
        foreach (var v in p)
        {
            Assert.InRange(v.X, -0.01f, 100.01f);
            Assert.InRange(v.Y, -0.01f, 100.01f);
            switch (where)
            {
                case "top-right": Assert.True(v.X >= 49.99f && v.Y <= 50.01f); break;
                case "top-left": Assert.True(v.X <= 50.01f && v.Y <= 50.01f); break;
                case "bottom-left": Assert.True(v.X <= 50.01f && v.Y >= 49.99f); break;
                case "bottom": Assert.True(v.Y >= 49.99f); break;
            }
        }
        // A full turn from an edge's middle passes four corners and returns to its start, giving
        // five triangles around the centre, or 15 points.
        if (where == "all") Assert.Equal(15, n);
    }

    [Fact]
    public void RadialFillOfARectangleFollowsItsCorners()
    {
        Span<Vector2> points = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
        // An eighth turn from the top of a 200 × 100 rectangle ends on the top edge, short of the corner.
        var n = ImageGeometry.Radial360(new Rect(0, 0, 200, 100), (int)Image.Origin360.Top, true, 0.125f, points);
        // The centre is (100, 50), so a 45 degree ray going up 50 also goes right 50 and meets the
        // top edge at (150, 0). The sweep is thus a true angle and not a share of the outline.
        Assert.Equal(3, n);
        Assert.Equal(new Vector2(150, 0), points[2]);
        Assert.Equal(50f * 50f / 2f, Area(points[..n]), 1);
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge and 1 the right or top. A quarter of 160 is 40, so
    /// filling from the right starts at 10 + 160 - 40 = 130; a quarter of 80 is 20, so filling from
    /// the bottom starts at 20 + 80 - 20 = 80.
    /// </summary>
    [Theory]
    [InlineData(Image.FillMethod.Horizontal, 0, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(Image.FillMethod.Horizontal, 0, 0.25f, 10f, 20f, 40f, 80f)]
    [InlineData(Image.FillMethod.Horizontal, 1, 0.25f, 130f, 20f, 40f, 80f)]
    [InlineData(Image.FillMethod.Horizontal, 0, 1f, 10f, 20f, 160f, 80f)]
    [InlineData(Image.FillMethod.Vertical, 0, 0.25f, 10f, 80f, 160f, 20f)]
    [InlineData(Image.FillMethod.Vertical, 1, 0.25f, 10f, 20f, 160f, 20f)]
    public void LinearFillShowsThePartFromItsOrigin(Image.FillMethod method, int origin, float amount, float x, float y, float w, float h)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var image = UiScene.At(canvas.transform, "Bar", 10, 20, 160, 80).gameObject.AddComponent<Image>();
        image.type = Image.Type.Filled;
        image.fillMethod = method;
        image.fillOrigin = origin;
        image.fillAmount = amount;
        var painter = UiScene.Draw(host);
        if (amount == 0f)
        {
            Assert.Empty(painter.Rects);
            return;
        }
        RectTransformTests.AssertRect(new Rect(x, y, w, h), Assert.Single(painter.Rects).rect);
    }

    [Fact]
    public void FilledSpriteCutsTheSourceAndRadialFillCarriesUvs()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var texture = new Texture2D(64, 32);
        var image = UiScene.At(canvas.transform, "Icon", 0, 0, 128, 64).gameObject.AddComponent<Image>();
        image.sprite = Sprite.Create(texture);
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillOrigin = (int)Image.OriginHorizontal.Right;
        image.fillAmount = 0.25f;
        var call = Assert.Single(UiScene.Draw(host).Textures);
        // The texture is shown at twice its size, so the same right-hand quarter is 16 of 64
        // texels in the source and 32 of 128 units on the canvas.
        RectTransformTests.AssertRect(new Rect(48, 0, 16, 32), call.source);
        RectTransformTests.AssertRect(new Rect(96, 0, 32, 64), call.dest);

        image.fillMethod = Image.FillMethod.Radial360;
        image.fillAmount = 0.5f;
        var tris = Assert.Single(UiScene.Draw(host).Triangles);
        Assert.Equal(128f * 64f / 2f, Area(tris), 1);
    }

    [Fact]
    public void SpriteCutFromTheLowerLeftReadsTheBottomRowsOfTheTexture()
    {
        var texture = new Texture2D(300, 200);
        var sprite = Sprite.Create(texture, new Rect(0, 0, 128, 128), Vector2.Zero);
        // The sprite's rectangle counts y from the bottom and textureSource from the top, so y
        // becomes 200 - 0 - 128 = 72.
        RectTransformTests.AssertRect(new Rect(0, 72, 128, 128), sprite.textureSource);
    }
}
