namespace Quorvel.EndToEnd.Tests;

public class WindowRunTests
{
    [E2EFact]
    public void WindowRunWritesAScreenshotThatShowsAScene()
    {
        using var tmp = new TempFolder();
        var shot = tmp.File("shot.png");
        // Long enough to pass the splash and loading screens and show the main menu over the street.
        var run = ExecutableRun.Start(["--seconds", "8", "--screenshot", shot, "--data", tmp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(shot), "no screenshot\n" + run);
        var stats = PictureStats.Of(shot);
        Assert.Equal((480, 800), (stats.Width, stats.Height));
        Assert.True(stats.DistinctColours > 200, $"only {stats.DistinctColours} colours: the frame looks blank");
        Assert.True(stats.DominantShare < 0.95, $"one colour covers {stats.DominantShare:P0} of the frame");
        Assert.Contains("window library loaded: yes", File.ReadAllText(Path.Combine(tmp.File("data"), "quorvel.log")));
    }

    [E2EFact]
    public void OtherWindowSizesAreLetterboxedToPortrait()
    {
        using var tmp = new TempFolder();
        var shot = tmp.File("wide.png");
        var run = ExecutableRun.Start(["--seconds", "8", "--size", "800x600", "--screenshot", shot, "--data", tmp.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var stats = PictureStats.Of(shot);
        Assert.Equal((800, 600), (stats.Width, stats.Height));
        // The bars either side of the 360 × 600 viewport are black; the viewport itself shows the scene.
        Assert.InRange(stats.DominantShare, 0.5, 0.6);
        Assert.True(stats.DistinctColours > 200, $"only {stats.DistinctColours} colours");
    }
}
