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
        RunRecorder.Reset();
        RunRecorder.finished = ReplayStore.Keep;
        Log.Capture = [];
        // This process is the test host; its replays must carry the game's version, as the game's own do.
        var version = Application.version;
        Application.version = BuiltGame.Version();
        MainScreenContent.autoplay = true;
        MainScreenContent.autoplaySkill = 0.2f;
        try
        {
            StartService();
            BootInstance("a");
            var pilot = GameObject.FindObjectOfType<Autopilot>();
            Assert.NotNull(pilot);
            pilot.enabled = false;
            SignUp("Vera");
            // Answers that land during the run and change what it plays with (a profile, the rivals) are not part
            // of its replay: the run starts once the sign-up's traffic is over.
            Until(() => Idle && LoadListEnemy.Live is not { posting: true }, "the sign-up's traffic", 30);
            host.RunFrames(30);
            Until(() => Idle, "the menu's traffic", 30);
            if (outage != Outage.none) StopService();
            pilot.enabled = true;
            Assert.True(host.RunUntil(() => RunRecorder.lastRun != null, 60 * 600), "the autopilot's run did not end");
            // The pilot would play on from the result page; the post is the page's.
            pilot.enabled = false;
            var run = RunRecorder.lastRun!;
            Assert.True(File.Exists(ReplayStore.BestPath), "the best run kept no replay");
            Until(() => ResultShown && !result.posting, "the result page and its post", 60);
            Assert.Equal(run.score, (int)MathF.Round(Modules.totalScore));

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
                MainScreenContent.autoplay = false;
                BootInstance("a");
                Assert.True(ScoreClient.ReplayWaiting(run.score), "the kept best run is not sent after a restart");
                Modules.containAchievement!.SetActive(true);
                result.CallStart();
            }
            Until(() => !result.posting && result.statusPost, "the post's answer", 90,
                () => string.Join(" | ", (Log.Capture ?? []).Where(l => l.Contains("Score post", StringComparison.Ordinal)).TakeLast(3)));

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
            Log.Capture = null;
            Application.version = version;
            MainScreenContent.autoplay = false;
            MainScreenContent.autoplaySkill = 1f;
            RunRecorder.finished = null;
            RunRecorder.Reset();
            ScoreClient.ForgetReplay();
        }
    }

    private static string VerifiedTop()
    {
        using var http = new HttpClient();
        using var content = new FormUrlEncodedContent([new("table", ScoreClient.table), new("limit", "30")]);
        return http.PostAsync(ServiceClient.Url("GetVerifiedScoreQV.php"), content).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
    }
}
