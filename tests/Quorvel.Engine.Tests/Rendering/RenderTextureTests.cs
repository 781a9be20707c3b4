using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Rendering;

public class RenderTextureTests
{
    // A 4 × 3 drawing, rows from the bottom, each pixel's red its x and green its y.
    private static RenderTexture Drawing()
    {
        var rt = new RenderTexture(4, 3);
        var data = new byte[4 * 3 * 4];
        for (var y = 0; y < 3; y++)
        for (var x = 0; x < 4; x++)
        {
            var i = (y * 4 + x) * 4;
            data[i] = (byte)(x + 1);
            data[i + 1] = (byte)(y + 1);
            data[i + 3] = 255;
        }
        rt.StorePixels(data);
        return rt;
    }

    [Theory]
    // rect x, y, w, h; dest x, y; a texture pixel (from its lower left) and the source pixel it shows, or -1 for untouched
    [InlineData(0, 0, 4, 3, 0, 0, 0, 0, 0, 0)]
    [InlineData(0, 0, 4, 3, 0, 0, 3, 2, 3, 2)]
    [InlineData(1, 1, 2, 2, 0, 0, 0, 0, 1, 1)]
    [InlineData(1, 1, 2, 2, 0, 0, 1, 1, 2, 2)]
    [InlineData(1, 1, 2, 2, 0, 0, 2, 2, -1, -1)]
    [InlineData(0, 0, 2, 2, 2, 1, 2, 1, 0, 0)]
    [InlineData(0, 0, 2, 2, 2, 1, 1, 1, -1, -1)]
    // Hanging over an edge: only what lands inside is copied.
    [InlineData(2, 0, 4, 3, 0, 0, 1, 0, 3, 0)]
    [InlineData(2, 0, 4, 3, 0, 0, 2, 0, -1, -1)]
    [InlineData(0, 0, 4, 3, -1, 0, 0, 0, 1, 0)]
    public void ReadPixelsCopiesTheRectangleFromTheLowerLeft(int rx, int ry, int rw, int rh, int dx, int dy, int px, int py, int sx, int sy)
    {
        var texture = new Texture2D(4, 3);
        texture.Fill(Color.white);
        Assert.True(texture.ReadPixels(Drawing(), new Rect(rx, ry, rw, rh), dx, dy));
        // The texture keeps its rows from the top.
        var seen = texture.GetPixel(px, 2 - py);
        if (sx < 0) Assert.Equal(Color.white, seen);
        else Assert.Equal(Color.FromBytes((byte)(sx + 1), (byte)(sy + 1), 0), seen);
    }

    [Fact]
    public void ATargetWithoutADrawingCopiesNothing()
    {
        var texture = new Texture2D(4, 3);
        texture.Fill(Color.white);
        Assert.False(texture.ReadPixels(new RenderTexture(4, 3), new Rect(0, 0, 4, 3), 0, 0));
        Assert.Equal(Color.white, texture.GetPixel(0, 0));
    }

    [Fact]
    public void ATargetCameraIsNeverTheScreenCameraAndDrawsOnceWhenAsked()
    {
        using var host = new HeadlessHost();
        var world = host.Loop.Service<RenderWorld>();
        var film = new GameObject("Film") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        film.targetTexture = new RenderTexture(60, 80);
        Assert.Null(world.MainCamera);
        var screen = new GameObject("Screen").AddComponent<Camera>();
        Assert.Same(screen, world.MainCamera);

        film.enabled = false;
        film.Render();
        film.Render();
        screen.Render();
        Assert.Same(film, Assert.Single(world.RenderRequests));

        // Without a window nothing draws: the target stays empty and says so.
        host.RunFrames(3);
        Assert.False(world.drawsRenderTargets);
        Assert.Equal(0, film.targetTexture.pixelsVersion);
    }
}
