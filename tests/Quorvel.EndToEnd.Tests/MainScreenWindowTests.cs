namespace Quorvel.EndToEnd.Tests;

// A player's first session in the real window: the menu, a run, a crash, the offer declined, the
// welcome gift, the result page and the next run.
public class MainScreenWindowTests
{
    [E2EFact]
    public void BootPlayCrashDeclineResultAndPlayAgain()
    {
        using var tmp = new TempFolder();
        var data = tmp.File("data");
        Directory.CreateDirectory(data);
        // A returning player who has done the swipe tutorial, so that the run can end in a crash.
        File.WriteAllText(Path.Combine(data, "settings.json"), """{"string":{"Guide":"NO"}}""");
        var shots = new[] { "menu", "run", "saveme", "result", "next" }.ToDictionary(n => n, n => tmp.File(n + ".png"));
        var script = tmp.File("script.txt");
        File.WriteAllText(script, $"""
            until menu 20
            wait 1
            screenshot {shots["menu"]}
            tap 240 550
            until play 20
            wait 1
            swipe left
            wait 0.5
            screenshot {shots["run"]}
            until saveme 90
            wait 0.5
            screenshot {shots["saveme"]}
            tap 240 770
            until bonus 10
            click ButtonClose
            until result 10
            wait 1
            screenshot {shots["result"]}
            click ButtonPlay
            until play 20
            wait 1
            screenshot {shots["next"]}
            """);

        var run = ExecutableRun.Start(["--script", script, "--seconds", "150", "--data", data], timeoutSeconds: 200);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var (name, path) in shots)
        {
            Assert.True(File.Exists(path), $"no {name} screenshot\n{run}");
            var stats = PictureStats.Of(path);
            Assert.True(stats.DistinctColours > 200 && stats.DominantShare < 0.9, $"the {name} screenshot looks blank: {stats}");
        }
        var log = File.ReadAllText(Path.Combine(data, "quorvel.log"));
        Assert.Equal(2, log.Split("Click play game").Length - 1);
        Assert.Contains("HandleGameOver desde Modules", log);
        Assert.Contains("Script step done: swipe left", log);
    }
}
