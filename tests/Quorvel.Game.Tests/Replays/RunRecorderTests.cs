using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Replays;

// The recorder keeps a run's inputs and hashes without allocating in play, and each finished replay keeps only its own.
public class RunRecorderTests : SharedStateScope, IDisposable
{
    private readonly HeadlessHost host = new(3, RunClock.frameTime);

    // Plays a recorded run of the given frames, one input every few frames; returns the bytes allocated while it ran.
    private long Record(int frames, int every, RunCommand command)
    {
        RunRecorder.Begin();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var f = 0; f < frames; f++)
        {
            if (f % every == 0) RunRecorder.Note(command, true, false);
            host.RunFrame();
        }
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        RunRecorder.End(true);
        return used;
    }

    [Fact]
    public void ALongRunIsRecordedWithoutAllocatingAndTheNextRunDoesNotTouchTheFirstsReplay()
    {
        // A first short run, so that what the first recording in a process sets up is not what is measured.
        Record(60, 10, RunCommand.jump);

        // Twenty minutes of play with an input every half second. The count is of this thread, which a busy test
        // process now and then lends to other work; an allocation of the recorder's own shows in every run, so a
        // run that allocated is played once more and the quieter of the two counts.
        var used = Record(60 * 1200, 30, RunCommand.left);
        if (used != 0) used = Math.Min(used, Record(60 * 1200, 30, RunCommand.left));
        var first = RunRecorder.lastRun!;
        Assert.Equal(0, used);
        Assert.Equal(2400, first.inputs.Count);
        Assert.All(first.inputs, i => Assert.Equal(RunCommand.left, i.command));
        Assert.Equal(Enumerable.Range(0, 2400).Select(i => i * 30), first.inputs.Select(i => i.frame));
        var hashes = first.hashes.ToArray();
        Assert.InRange(hashes.Length, 1190, 1210);

        Record(600, 60, RunCommand.roll);
        var second = RunRecorder.lastRun!;
        Assert.Equal(10, second.inputs.Count);
        Assert.All(second.inputs, i => Assert.Equal(RunCommand.roll, i.command));
        Assert.Equal(2400, first.inputs.Count);
        Assert.Equal(RunCommand.left, first.inputs[^1].command);
        Assert.Equal(hashes, first.hashes);
    }

    public new void Dispose()
    {
        host.Dispose();
        RunRecorder.Reset();
        base.Dispose();
    }
}
