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
