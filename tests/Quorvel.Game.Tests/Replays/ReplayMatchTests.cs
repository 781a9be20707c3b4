using Quorvel.Engine;

namespace Quorvel.Game.Tests.Replays;

// A run is its seeds, its settings and its inputs: replayed in a fresh session it reaches the same state
// every 50 fixed steps and the same figures; play that draws from anything else is caught.
public sealed class ReplayMatchTests : ReplayScope
{
    public static TheoryData<int, float, bool, bool> Runs => new()
    {
        { 1, 0.2f, false, false },
        { 2, 0.3f, false, false },
        { 3, 0.2f, true, false },
        { 7, 0.5f, false, false },
        { 11, 0.4f, true, false },
        { 8, 0.95f, false, true },
        { 9, 0.8f, true, true },
        { 6, 0.95f, true, true },
    };

    private static readonly RunCommand[] powerUps =
        [RunCommand.wings, RunCommand.shield, RunCommand.armageddon, RunCommand.fireballs, RunCommand.superPunch, RunCommand.curveBall, RunCommand.superKick, RunCommand.savior];

    [Theory]
    [MemberData(nameof(Runs))]
    public void TheAutopilotsRunReplaysToTheSameHashesAndFigures(int seed, float skill, bool revives, bool powers)
    {
        var recorded = Record(seed, skill, revives, powers);
        Assert.True(recorded.gameOver, "the run should end in a game over");
        Assert.True(recorded.hashes.Count >= 5, $"a run of {recorded.frames} frames gave {recorded.hashes.Count} hashes");
        Assert.NotEmpty(recorded.inputs);
        if (revives) Assert.Contains(recorded.inputs, i => i.command == RunCommand.revive);
        if (powers) Assert.Contains(recorded.inputs, i => Array.IndexOf(powerUps, i.command) >= 0);

        // Through the file, as the store and the service see it.
        var copy = ReplayFormat.Read(ReplayFormat.Write(recorded));
        var outcome = Play(copy);

        Assert.True(outcome.matched, outcome.Summary());
        Assert.Equal(recorded.score, outcome.played!.score);
        Assert.Equal(recorded.hashes, outcome.played.hashes);
    }

    public static TheoryData<int, float, bool, bool, RunEvents> Sessions => new()
    {
        { 1, 0.2f, false, false, RunEvents.item },
        { 7, 0.4f, false, false, RunEvents.none },
        { 3, 0.5f, true, false, RunEvents.flight | RunEvents.item },
        { 4, 0.6f, true, false, RunEvents.item },
        { 12, 0.95f, false, true, RunEvents.item },
        { 18, 0.8f, true, true, RunEvents.flight | RunEvents.bonusRoad | RunEvents.item },
        { 10, 0.9f, true, true, RunEvents.flight | RunEvents.item },
        { 14, 0.9f, true, true, RunEvents.bonusRoad | RunEvents.item },
    };

    // Later runs of a session lay their street from the pools the earlier runs used and run on the order the
    // engine keeps; replayed in a fresh session, each must reach the same hashes and figures.
    [Theory]
    [MemberData(nameof(Sessions))]
    public void EveryRunOfASessionReplaysInAFreshSession(int seed, float skill, bool revives, bool powers, RunEvents shows)
    {
        var runs = RecordSession(seed, skill, 3, revives, powers);
        var later = runs.Skip(1).ToList();
        var seen = later.Aggregate(RunEvents.none, (all, r) => all | r.seen);
        Assert.True((seen & shows) == shows, $"the later runs went through {seen}, not all of {shows}");
        if (revives) Assert.Contains(later, r => r.replay.inputs.Any(i => i.command == RunCommand.revive));
        if (powers) Assert.Contains(later, r => r.replay.inputs.Any(i => Array.IndexOf(powerUps, i.command) >= 0));
        for (var n = 0; n < later.Count; n++)
        {
            var recorded = later[n].replay;
            Assert.True(recorded.hashes.Count >= 5, $"run {n + 2} of {recorded.frames} frames gave {recorded.hashes.Count} hashes");
            var outcome = Play(ReplayFormat.Read(ReplayFormat.Write(recorded)));
            Assert.True(outcome.matched, $"run {n + 2}: " + outcome.Summary());
            Assert.Equal(recorded.score, outcome.played!.score);
            Assert.Equal(recorded.distance, outcome.played.distance);
            Assert.Equal(recorded.coins, outcome.played.coins);
            Assert.Equal(recorded.hashes, outcome.played.hashes);
        }
    }

    // A match's run offers no revive: its crash ends it at once. The replay, played with no match, must end it the same.
    [Fact]
    public void AMatchsRunReplaysWithoutTheReviveOffer()
    {
        var offered = false;
        var recorded = Record(3, 0.2f, revives: true, onMenu: () => Modules.matchRun = true,
            everyFrame: () => offered |= Modules.mesSaveMeBox is { activeSelf: true });
        Assert.True(recorded.gameOver);
        Assert.False(offered, "the match's run offered a revive");
        Assert.DoesNotContain(recorded.inputs, i => i.command is RunCommand.revive or RunCommand.declineRevive);

        var outcome = Play(ReplayFormat.Read(ReplayFormat.Write(recorded)));

        Assert.True(outcome.matched, outcome.Summary());
        Assert.Equal(recorded.score, outcome.played!.score);
    }

    [Fact]
    public void PlayThatDrawsFromTheWallClockIsCaught()
    {
        var recorded = Record(2, 0.3f);
        // A piece of play that takes a number from outside the run's own source.
        var outside = new Random();
        var outcome = Play(recorded, () =>
        {
            if (Modules.statusGame == StatusGame.play && outside.Next(40) == 0) Modules.speedGame += 0.001f * (Environment.TickCount64 % 3 + 1);
        });

        Assert.False(outcome.matched, outcome.Summary());
        Assert.True(outcome.firstMismatch >= 0, "no hash told the runs apart");
    }

    [Fact]
    public void AChangedInputIsCaughtByTheHashes()
    {
        var recorded = Record(1, 0.2f);
        var forged = ReplayFormat.Read(ReplayFormat.Write(recorded));
        var at = forged.inputs.FindIndex(i => i.command is RunCommand.left or RunCommand.right);
        Assert.True(at >= 0, "the run has no lane change");
        var input = forged.inputs[at];
        forged.inputs[at] = input with { command = input.command == RunCommand.left ? RunCommand.right : RunCommand.left };

        var outcome = Play(forged);

        Assert.False(outcome.matched, outcome.Summary());
        Assert.True(outcome.firstMismatch >= 0);
    }
}
