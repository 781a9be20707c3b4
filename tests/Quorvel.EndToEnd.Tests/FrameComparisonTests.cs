using StbImageWriteSharp;

namespace Quorvel.EndToEnd.Tests;

// The reference-frame check itself, on small made-up pictures.
public class FrameComparisonTests
{
    private const int W = 120, H = 200;

    // A grey picture with a green "button"; noise adds a fixed pattern of small offsets.
    private static string Picture(TempFolder tmp, string name, int buttonX, int noise = 0, int width = W)
    {
        var rgb = new byte[width * H * 3];
        for (var y = 0; y < H; y++)
        for (var x = 0; x < width; x++)
        {
            var i = (y * width + x) * 3;
            var inButton = x >= buttonX && x < buttonX + 40 && y >= 150 && y < 170;
            var n = noise == 0 ? 0 : ((x * 7 + y * 13) % (2 * noise + 1)) - noise;
            rgb[i] = (byte)Math.Clamp((inButton ? 60 : 128) + n, 0, 255);
            rgb[i + 1] = (byte)Math.Clamp((inButton ? 190 : 128) + n, 0, 255);
            rgb[i + 2] = (byte)Math.Clamp((inButton ? 80 : 128) + n, 0, 255);
        }
        var path = tmp.File(name + ".png");
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgb, width, H, ColorComponents.RedGreenBlue, file);
        return path;
    }

    [Theory]
    [InlineData(40, 0, true)]   // the same picture
    [InlineData(40, 12, true)]  // renderer noise on every pixel
    [InlineData(60, 0, false)]  // the button moved by 20 pixels
    [InlineData(45, 0, false)]  // even by 5 pixels
    public void SmallNoisePassesAndAMovedWidgetFails(int buttonX, int noise, bool matches)
    {
        using var tmp = new TempFolder();
        var reference = Picture(tmp, "reference", 40);
        var captured = Picture(tmp, "captured", buttonX, noise);
        var diff = tmp.File("diff.png");

        var c = FrameComparison.Compare(captured, reference, diff);

        Assert.Equal(matches, c.Matches);
        // A difference picture only for a failure.
        Assert.Equal(!matches, File.Exists(diff));
    }

    [Fact]
    public void ADifferentSizeNeverMatches()
    {
        using var tmp = new TempFolder();
        var c = FrameComparison.Compare(Picture(tmp, "wide", 40, width: W + 8), Picture(tmp, "reference", 40), tmp.File("diff.png"));
        Assert.False(c.Matches);
        Assert.Contains("size", c.ToString());
    }
}
