/*
 * Drives the real executable through a script that presses F11 twice and photographs the window
 * after each press. The test then measures the black columns at both sides of each picture: equal
 * bars in full screen, none once the window is back.
 */
using StbImageSharp;

namespace Quorvel.EndToEnd.Tests;

// F11 in the real window: the portrait canvas fills the screen's height, centred between equal bars, and F11 again gives the window back.
public class FullScreenTests
{
    [E2EFact]
    public void F11FillsTheScreenWithTheCanvasCentredAndAgainRestoresTheWindow()
    {
        using var tmp = new TempFolder();
        var data = tmp.File("data");
        Directory.CreateDirectory(data);
        var full = tmp.File("full.png");
        var back = tmp.File("back.png");
        var script = tmp.File("script.txt");
        File.WriteAllText(script, $"""
            until menu 20
            wait 1
            key F11
            wait 1
            screenshot {full}
            key F11
            wait 1
            screenshot {back}
            """);

        var run = ExecutableRun.Start(["--script", script, "--seconds", "60", "--data", data], timeoutSeconds: 120);

        Assert.True(run.ExitCode == 0, run.ToString());
        var filled = ImageResult.FromMemory(File.ReadAllBytes(full), ColorComponents.RedGreenBlue);
        // The window is 480 by 800, so the screen must be larger than that both ways for this to
        // hold.
        Assert.True(filled.Width > 480 && filled.Height > 800, $"full screen picture is {filled.Width}x{filled.Height}");
        var (left, right) = Bars(filled);
        // The bars may differ a little through rounding: on a 1280x1024 screen the canvas would be
        // 614.4 wide, leaving 332.8 on each side. Asking for more than 0 keeps a picture without
        // bars from passing as equal.
        Assert.True(left > 0 && Math.Abs(left - right) <= 2, $"bars of {left} and {right} pixels");
        var restored = ImageResult.FromMemory(File.ReadAllBytes(back), ColorComponents.RedGreenBlue);
        Assert.Equal((480, 800), (restored.Width, restored.Height));
        Assert.Equal((0, 0), Bars(restored));
    }

    // Black columns at the left and right edge, read along the middle row.
    private static (int left, int right) Bars(ImageResult img)
    {
        var y = img.Height / 2;
        bool Black(int x)
        {
            // Three bytes a pixel, row by row: x 2 in row 400 of a 480 wide picture starts at (400
            // * 480 + 2) * 3 = 576006.
            var i = (y * img.Width + x) * 3;
            return img.Data[i] < 8 && img.Data[i + 1] < 8 && img.Data[i + 2] < 8;
        }
        var left = 0;
        while (left < img.Width && Black(left)) left++;
        var right = 0;
        while (right < img.Width && Black(img.Width - 1 - right)) right++;
        return (left, right);
    }
}
