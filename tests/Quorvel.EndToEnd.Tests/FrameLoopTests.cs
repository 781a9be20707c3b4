/*
 * Checks the order of work in FrameLoop.Run without a window. RecordingBackend notes each call and
 * each frame's time step, and the tests compare those lists after the loop returns. One run is
 * ended by the backend closing, the other by its script finishing.
 */
using Quorvel.Engine;

namespace Quorvel.EndToEnd.Tests;

// The one frame loop of the window and the headless host, over a backend that records what it is asked.
public class FrameLoopTests
{
    private sealed class RecordingBackend(float frameTime, int closeAfter) : IPlatformBackend
    {
        public readonly List<string> calls = new();
        public readonly List<float> steps = new();
        private int rendered;

        public bool Open(string title, int width, int height) => true;
        /// <summary>
        /// Counts drawn frames, so closeAfter 3 lets the loop through at 0, 1 and 2 and stops it at
        /// 3.
        /// </summary>
        public bool ShouldClose => rendered >= closeAfter;
        public float FrameTime => frameTime;
        public void PollInput(GameLoop loop) => calls.Add("input");
        public void Render(GameLoop loop)
        {
            calls.Add("render");
            // Taken while drawing, so the list holds one step for each frame drawn, in order.
            steps.Add(loop.TimeState.unscaledDeltaTime);
            rendered++;
        }
        public bool SaveScreenshot(string path)
        {
            calls.Add("screenshot " + Path.GetFileName(path));
            return true;
        }
        public void Dispose() { }
    }

    [Theory]
    [InlineData(false, 0.05f)]
    [InlineData(true, 1f / 60f)]
    public void EachFrameReadsInputStepsAndDrawsUntilTheBackendCloses(bool fixedStep, float laterStep)
    {
        using var loop = new GameLoop(1);
        // The backend reports 0.05 s a frame, unlike the fixed 1/60 s, so the recorded steps show
        // which of the two was used.
        using var backend = new RecordingBackend(0.05f, closeAfter: 3);
        var result = FrameLoop.Run(backend, loop, new RunLimits(null, null), null, fixedStep);

        Assert.Equal(3, result.frames);
        Assert.Equal(["input", "render", "input", "render", "input", "render"], backend.calls);
        // The first frame has no measured time, the others take the backend's unless the step is fixed.
        Assert.Equal(1f / 60f, backend.steps[0], 5);
        Assert.All(backend.steps.Skip(1), s => Assert.Equal(laterStep, s, 5));
    }

    [Fact]
    public void AScriptedScreenshotGoesToTheBackendAfterTheFrameIsDrawnAndTheScriptEndsTheRun()
    {
        using var tmp = new TempFolder();
        var file = tmp.File("s.txt");
        File.WriteAllText(file, "screenshot shot.png\n");
        var script = InputScript.Load(file);
        using var loop = new GameLoop(1);
        using var backend = new RecordingBackend(1f / 60f, closeAfter: 100);

        var result = FrameLoop.Run(backend, loop, new RunLimits(null, null), script, fixedStep: true);

        Assert.True(script.Done);
        // The screenshot follows the first render, so it shows a finished frame; the file name
        // alone is recorded.
        Assert.Equal(["input", "render", "screenshot shot.png", "input", "render"], backend.calls);
        // Far below the backend's 100, so it was the script that ended the run.
        Assert.Equal(2, result.frames);
    }
}
