/*
 * Checks how a 480 x 800 portrait canvas is fitted into a window of another shape, and how window
 * points map into it.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class CanvasFitTests
{
    /// <summary>
    /// For 1024 x 1024 the scale is 1024 / 800 = 1.28, so the width is 614.4, cut to 614, and each
    /// side bar is (1024 - 614) / 2 = 205.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 0, 0, 480, 800)]
    [InlineData(960, 1600, 0, 0, 960, 1600)]
    [InlineData(1024, 1024, 205, 0, 614, 1024)]   // bars left and right
    [InlineData(480, 1000, 0, 100, 480, 800)]     // bars above and below
    [InlineData(1920, 1080, 636, 0, 648, 1080)]
    public void PortraitViewportIsScaledAndCentred(int w, int h, int x, int y, int vw, int vh)
    {
        var fit = CanvasFit.For(w, h);
        Assert.Equal((x, y, vw, vh), (fit.x, fit.y, fit.width, fit.height));
        Assert.Equal(480f / 800f, (float)fit.width / fit.height, 2);
    }

    [Fact]
    public void WindowPointsBecomeScreenPointsWithTheOriginBottomLeft()
    {
        var fit = CanvasFit.For(1024, 1024);
        // Window Y runs down and screen Y runs up, so the viewport's top left corner becomes (0,
        // 1024). The right edge is 205 + 614 = 819.
        Assert.Equal(new Vector2(0, 1024), fit.WindowToScreen(205, 0));
        Assert.Equal(new Vector2(614, 0), fit.WindowToScreen(819, 1024));
    }

    [Fact]
    public void MinimisedWindowStillGivesAUsableViewport()
    {
        // A window of zero size must still give positive dimensions.
        var fit = CanvasFit.For(0, 0);
        Assert.True(fit.width > 0 && fit.height > 0);
    }
}
