using Quorvel.Engine;
using Quorvel.Tests.Shared;

namespace Quorvel.Game.Tests.Online;

// A run played signed in, with the service's answers landing while it runs (the sign-up's traffic, the rivals, a
// profile fetch that brings stocks back) and the day's challenge in play, replays in a fresh game process that is
// signed in nowhere, as the service's verifier plays it.
public sealed class OnlineRunReplayTests : OnlineScope
{
    [Theory]
    [InlineData(2, 0.95f)]
    [InlineData(1, 0.95f)]
    [InlineData(5, 0.95f)]
    [InlineData(3, 0.8f)]
    public void ARunWithAnswersLandingInItReplaysInAFreshProcess(int seed, float skill)
    {
        var version = Application.version;
        RunRecorder.Reset();
        MainScreenContent.autoplay = true;
        MainScreenContent.autoplaySkill = skill;
        var file = Path.Combine(dataDir, "online-run.qvr");
        try
        {
            // A day whose challenge is a score of 1000; the verifier plays on the real day.
            RetosLinks.today = () => new DateTime(2026, 3, 4, 10, 0, 0);
            // The game's own version, so the built game plays the replay.
            Application.version = BuiltGame.Version();
            StartService();
            BootInstance("a");
            var pilot = GameObject.FindObjectOfType<Autopilot>()!;
            pilot.enabled = false;
            SignUp("Rhea");
            Modules.Earn(StockKind.coin, 300, "test");
            foreach (var kind in new[] { StockKind.shields, StockKind.fireballs, StockKind.armageddons, StockKind.savior })
                Assert.Equal(LedgerRefusal.none, Modules.Buy(kind, 3, StockKind.coin, 30, "test"));
            Until(() => Idle, "the uploads");
            // A copy that differs from the service's: the fetch in the run brings the shields back.
            Modules.totalShields = Modules.totalFireballs = Modules.totalArmageddons = Modules.totalSavior = 0;
            host.Loop.Random.Reseed(seed);
            pilot.enabled = true;
            var fetched = false;
            Assert.True(host.RunUntil(() =>
            {
                if (!fetched && RunRecorder.frame == 2)
                {
                    fetched = true;
                    connection.GetDataAction();
                }
                return RunRecorder.lastRun != null;
            }, 60 * 600), "the autopilot's run did not end");
            pilot.enabled = false;
            Assert.True(fetched, "the run ended before the fetch");
            Until(() => !connection.fetching, "the fetch held for the booking");
            var run = RunRecorder.lastRun!;
            // The day's challenge (a score of 1000), which only a signed-in player plays for, was won in the run or not.
            Assert.Equal(run.score > 1000, PlayerPrefs.HasKey(RetosScript.storeKey));
            Assert.True(Modules.totalFireballs == 3 && Modules.totalSavior == 3, $"the fetch brought nothing back (pending upload: {connection.HasPending})");
            File.WriteAllBytes(file, ReplayFormat.Write(run));

            var (code, output) = PlayInFreshProcess(file, Path.Combine(dataDir, "verifier"));
            Assert.True(code == 0, output);
            Assert.Contains("every hash and figure matched", output);
        }
        finally
        {
            Application.version = version;
            RetosLinks.Reset();
            MainScreenContent.autoplay = false;
            MainScreenContent.autoplaySkill = 1f;
            RunRecorder.Reset();
        }
    }

    private static (int code, string output) PlayInFreshProcess(string file, string data)
    {
        var psi = new System.Diagnostics.ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { BuiltGame.Dll(), "--headless", "--offline", "--replay", file, "--data", data })
            psi.ArgumentList.Add(a);
        psi.Environment.Remove("DISPLAY");
        using var p = System.Diagnostics.Process.Start(psi)!;
        var errors = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(120_000), "the replay did not finish");
        return (p.ExitCode, output + errors.Result);
    }
}
