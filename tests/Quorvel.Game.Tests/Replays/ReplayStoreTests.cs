using Quorvel.Engine;

namespace Quorvel.Game.Tests.Replays;

// Each run leaves its replay in the data folder (the best and the last ten), and the result page offers it.
public sealed class ReplayStoreTests : ReplayScope
{
    [Fact]
    public void TheBestRunAndTheLastTenAreKept()
    {
        int[] scores = [50, 900, 10, 20, 30, 40, 60, 70, 80, 90, 100, 110];
        foreach (var s in scores) ReplayStore.Keep(new Replay { gameVersion = "t", score = s, frames = 10 });

        var runs = ReplayStore.Runs();
        Assert.Equal(10, runs.Count);
        // The two oldest went; the newest is the last one kept.
        Assert.Equal(scores[2..], runs.Select(f => ReplayFormat.Read(File.ReadAllBytes(f)).score));
        Assert.Equal(runs[^1], ReplayStore.lastPath);
        Assert.Equal(900, ReplayFormat.Read(File.ReadAllBytes(ReplayStore.BestPath)).score);
    }

    [Fact]
    public void TheResultPageOffersTheRunJustPlayed()
    {
        RunRecorder.finished = ReplayStore.Keep;
        var opened = new List<string>();
        ReplayLinks.watch = opened.Add;
        var recorded = Record(2, 0.3f);
        RunRecorder.finished = null;
        Assert.True(Host.RunUntil(() => Modules.containAchievement!.activeInHierarchy, 600), "no result page");
        Host.RunFrame();

        var watch = GameObject.Find("ButtonWatchAgain")!.GetComponent<Button>()!;
        Assert.True(watch.interactable, "the watch-again button is switched off");
        watch.Press();

        Assert.Equal([ReplayStore.lastPath!], opened);
        var kept = ReplayFormat.Read(File.ReadAllBytes(opened[0]));
        Assert.Equal((recorded.score, recorded.hashes.Count), (kept.score, kept.hashes.Count));
    }
}
