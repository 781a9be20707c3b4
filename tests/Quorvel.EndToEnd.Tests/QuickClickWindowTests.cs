namespace Quorvel.EndToEnd.Tests;

// A press and release that the display server delivers together, between two frames of the window.
public class QuickClickWindowTests
{
    [E2EFact]
    public void AOneFrameClickStartsTheRunAndPausesIt()
    {
        using var tmp = new TempFolder();
        var script = tmp.File("script.txt");
        // Tap to play, then the pause button, each pressed and released at once through the X server.
        File.WriteAllText(script, """
            until menu 30
            wait 0.5
            quickclick 240 650
            until play 20
            wait 1
            quickclick 45 48
            until pause 3
            """);
        var data = tmp.File("data");
        var run = ExecutableRun.Start(["--script", script, "--seconds", "60", "--offline", "--data", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, "quorvel.log"));
        Assert.Contains("Script step done: until pause 3", log);
    }
}
