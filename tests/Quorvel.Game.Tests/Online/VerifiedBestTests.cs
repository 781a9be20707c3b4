using Quorvel.Engine;
using Quorvel.Tests.Shared;

namespace Quorvel.Game.Tests.Online;

// A new best is posted with its run's replay: the service plays it with the game and lists the score as
// verified. A post the service never answered keeps the replay for the retry.
public sealed class VerifiedBestTests : OnlineScope
{
    protected override IReadOnlyDictionary<string, string?>? serviceSettings => new Dictionary<string, string?>
    {
        ["Quorvel:Replays:GameCommand"] = BuiltGame.Dll(),
    };

    public enum Outage { none, untilRetry, untilRestart }

    [Theory]
    [InlineData(Outage.none)]
    [InlineData(Outage.untilRetry)]
    [InlineData(Outage.untilRestart)]
    public void ThePostedBestIsVerifiedByItsReplay(Outage outage)
    {
        ScoreClient.ForgetReplay();
        var run = ReplayFormat.Read(recorded.Value);
        try
        {
            StartService();
            BootInstance("a");
            SignUp("Vera");
            Until(() => Idle, "the sign-up's traffic", 30);
            if (outage != Outage.none) StopService();
            // The run ends as the game books it: the best score, then the kept replay (which offers it to the post).
            Modules.scorePlayer = run.score;
            Modules.coinPlayer = 0;
            Modules.runBooked = false;
            Modules.BookRun("game over");
            ReplayStore.Keep(run);
            Assert.True(File.Exists(ReplayStore.BestPath), "the best run kept no replay");
            Modules.containAchievement!.SetActive(true);
            result.CallStart();
            Until(() => ResultShown && !result.posting, "the result page and its post", 60);

            if (outage != Outage.none)
            {
                Assert.False(result.statusPost);
                Assert.True(ScoreClient.ReplayWaiting(run.score), "the replay was dropped with the unanswered post");
                StartService();
            }
            if (outage == Outage.untilRetry) result.StartCoroutine(result.PostScore());
            if (outage == Outage.untilRestart)
            {
                // A new process of the game: nothing in memory, the kept best run on disk.
                ScoreClient.ForgetReplay();
                BootInstance("a");
                Assert.True(ScoreClient.ReplayWaiting(run.score), "the kept best run is not sent after a restart");
                Modules.containAchievement!.SetActive(true);
                result.CallStart();
            }
            // The page's post and the rival loader's (a fresh start posts from there too) have both been answered.
            Until(() => !result.posting && result.statusPost && LoadListEnemy.Live is not { posting: true }, "the post's answer", 90);

            // Carried once: the next post of the same best goes without it, in this process and after a restart.
            Assert.False(ScoreClient.ReplayWaiting(run.score));
            ScoreClient.ForgetReplay();
            Assert.False(ScoreClient.ReplayWaiting(run.score));
            var verified = VerifiedTop();
            Assert.Contains($"Vera;", verified);
            Assert.EndsWith(";" + run.score, verified.Split('\n').First(l => l.StartsWith("Vera;", StringComparison.Ordinal)));
        }
        finally
        {
            ScoreClient.ForgetReplay();
        }
    }

    // The autopilot's first run of a fresh game process, as a player's machine records it. (A run recorded in this
    // test process would carry whatever earlier tests and the session's online answers left in it.)
    private static readonly Lazy<byte[]> recorded = new(() =>
    {
        var data = Path.Combine(Path.GetTempPath(), "quorvel-best-" + Guid.NewGuid().ToString("N")[..12]);
        try
        {
            var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (var a in new[] { BuiltGame.Dll(), "--headless", "--offline", "--autoplay", "--autoplay-skill", "0.2", "--seed", "3", "--seconds", "60", "--data", data })
                psi.ArgumentList.Add(a);
            psi.Environment.Remove("DISPLAY");
            using var p = System.Diagnostics.Process.Start(psi)!;
            p.StandardOutput.ReadToEndAsync();
            p.StandardError.ReadToEnd();
            Assert.True(p.WaitForExit(120_000), "the game did not finish its run");
            return File.ReadAllBytes(Path.Combine(data, "replays", "run-000001.qvr"));
        }
        finally
        {
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    });

    private static string VerifiedTop()
    {
        using var http = new HttpClient();
        using var content = new FormUrlEncodedContent([new("table", ScoreClient.table), new("limit", "30")]);
        return http.PostAsync(ServiceClient.Url("GetVerifiedScoreQV.php"), content).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }
}
