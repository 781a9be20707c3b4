/*
 * Runs the executable with the display variables removed and checks its exit codes, messages and
 * log. The cases cover a headless run, the fallback when no window opens, a screenshot that cannot
 * be taken, and refused options.
 */
namespace Quorvel.EndToEnd.Tests;

public class HeadlessRunTests
{
    /// <summary>
    /// Null makes ExecutableRun remove the variable, so a display on the test machine is not
    /// inherited.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void HeadlessRunNeedsNoDisplayAndNeverLoadsTheWindowLibrary()
    {
        using var tmp = new TempFolder();
        var run = ExecutableRun.Start(["--headless", "--frames", "120", "--seed", "7", "--data", tmp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(tmp.File("quorvel.log"));
        Assert.Contains("Headless run ended after 120 frames", log);
        // Program writes this line last, from the assemblies loaded by then, so it covers the
        // whole run.
        Assert.Contains("window library loaded: no", log);
        Assert.True(File.Exists(tmp.File("settings.json")), "the settings store was not written");
    }

    [Fact]
    public void WithoutADisplayTheWindowRunFallsBackToHeadless()
    {
        using var tmp = new TempFolder();
        // The frame limit matters: without a limit Program does not fall back but exits with 1.
        var run = ExecutableRun.Start(["--frames", "30", "--data", tmp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("running headless instead", run.Errors);
        Assert.Contains("Headless run ended after 30 frames", File.ReadAllText(tmp.File("quorvel.log")));
    }

    [Fact]
    public void WithoutADisplayAScreenshotRequestFails()
    {
        using var tmp = new TempFolder();
        var run = ExecutableRun.Start(["--frames", "5", "--screenshot", tmp.File("x.png"), "--data", tmp.Path], NoDisplay);

        // The five frames still run headless; Program then sets the code to 1 for the missing
        // picture.
        Assert.Equal(1, run.ExitCode);
        Assert.False(File.Exists(tmp.File("x.png")));
    }

    [Theory]
    [InlineData("--frames", "zero")]
    [InlineData("--size", "480by800")]
    [InlineData("--bogus")]
    public void BadOptionsExitWithCodeTwoAndAMessage(params string[] args)
    {
        // No data folder is needed, as Program returns on a parse error before it creates one.
        var run = ExecutableRun.Start(args, NoDisplay);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("quorvel:", run.Errors);
        Assert.Contains("Usage:", run.Errors);
    }
}
