/*
 * Records runs in one game process and replays them in another, judging by exit code and console
 * text. Recordings come from a headless autopilot session or a scripted window run, are picked up
 * from the replays folder of the data directory, and are played back headless on a different data
 * folder. One more test feeds in a file that is no replay and expects a refusal.
 */
namespace Quorvel.EndToEnd.Tests;

// A run recorded by one process replays in another to the same hashes and figures; a replay that cannot
// be played exactly is refused with its reason.
public class ReplayProcessTests
{
    /// <summary>
    /// Null values take these variables out of the child's environment, so the headless games run
    /// without a display.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    // Every run of the session, the later ones too: they start from what the earlier ones left in the pools.
    [Fact]
    public void EveryRunOfAHeadlessSessionReplaysInAnotherProcess()
    {
        using var tmp = new TempFolder();
        var data = tmp.File("data");
        // The low skill is there to end runs early, so that 90 seconds hold several of them.
        var played = ExecutableRun.Start(["--headless", "--offline", "--autoplay", "--autoplay-skill", "0.2", "--seed", "3", "--seconds", "90", "--data", data], NoDisplay);
        Assert.True(played.ExitCode == 0, played.ToString());
        // Run numbers are padded with zeros, as in run-000001, so plain text order is also the
        // order of play.
        var runs = Directory.GetFiles(Path.Combine(data, "replays"), "run-*.qvr").Order(StringComparer.Ordinal).ToList();
        Assert.True(runs.Count >= 3, $"the session kept {runs.Count} runs\n" + played);
        Assert.True(File.Exists(Path.Combine(data, "replays", "best.qvr")), "no best replay was kept");

        foreach (var run in runs)
        {
            // The replay gets another data folder, so it cannot draw on what the recording session
            // saved.
            var replayed = ExecutableRun.Start(["--headless", "--replay", run, "--data", tmp.File("other")], NoDisplay);

            Assert.True(replayed.ExitCode == 0, Path.GetFileName(run) + ": " + replayed);
            Assert.Contains("every hash and figure matched", replayed.Output);
            // The back-reference demands equal counts and the first digit rules out zero: "45 of
            // 45" passes, "44 of 45" and "0 of 0" do not.
            Assert.Matches(@"hashes: ([1-9]\d*) of \1 matched", replayed.Output);
        }
    }

    [Fact]
    public void AFileThatIsNoReplayIsRefusedWithItsReason()
    {
        using var tmp = new TempFolder();
        var file = tmp.File("x.qvr");
        File.WriteAllText(file, "not a run");

        var run = ExecutableRun.Start(["--headless", "--replay", file, "--data", tmp.File("data")], NoDisplay);

        // A refusal has its own exit code, 2, and its reason goes to the error output.
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("this is not a replay file", run.Errors);
    }

    [E2EFact]
    public void ARunPlayedInTheWindowReplaysHeadless()
    {
        using var tmp = new TempFolder();
        var data = tmp.File("data");
        var script = tmp.File("run.txt");
        // The steps use all four swipe directions and the space key, with pauses between them, so
        // the recording holds varied input at uneven moments.
        File.WriteAllLines(script, ["until menu 20", "key Return", "until play 20", "wait 1", "swipe left", "wait 1", "swipe up", "wait 1.5", "swipe right", "wait 1", "swipe down", "wait 2", "key Space", "wait 2"]);
        var window = ExecutableRun.Start(["--offline", "--script", script, "--data", data]);
        Assert.True(window.ExitCode == 0, window.ToString());
        // The data folder is new, so the first run kept in it has number 1.
        var recorded = Path.Combine(data, "replays", "run-000001.qvr");
        Assert.True(File.Exists(recorded), "the window run kept no replay\n" + window);

        // Played in a window but replayed without one, the run must give the same hashes, so they
        // may not depend on drawing.
        var replayed = ExecutableRun.Start(["--headless", "--replay", recorded, "--data", tmp.File("other")], NoDisplay);

        Assert.True(replayed.ExitCode == 0, replayed.ToString());
        Assert.Contains("every hash and figure matched", replayed.Output);
        Assert.Matches(@"hashes: ([1-9]\d*) of \1 matched", replayed.Output);
    }
}
