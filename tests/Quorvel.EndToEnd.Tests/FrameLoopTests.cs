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
        public bool ShouldClose => rendered >= closeAfter;
        public float FrameTime => frameTime;
        public void PollInput(GameLoop loop) => calls.Add("input");
        public void Render(GameLoop loop)
        {
            calls.Add("render");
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

    // The game advances in whole frames of 1/60 s (so a window run replays headless); a picture that took 0.05 s
    // is caught up with three of them, unless the step is fixed to one frame per picture.
    [Theory]
    [InlineData(false, 7)]
    [InlineData(true, 3)]
    public void EachFrameReadsInputStepsAndDrawsUntilTheBackendCloses(bool fixedStep, int steps)
    {
        using var loop = new GameLoop(1);
        using var backend = new RecordingBackend(0.05f, closeAfter: 3);
        var result = FrameLoop.Run(backend, loop, new RunLimits(null, null), null, fixedStep);

        Assert.Equal(steps, result.frames);
        Assert.Equal(["input", "render", "input", "render", "input", "render"], backend.calls);
        Assert.Equal(steps, loop.TimeState.frameCount);
        // What each picture showed was stepped by whole frames.
        Assert.All(backend.steps, s => Assert.Equal(1f / 60f, s, 5));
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
        Assert.Equal(["input", "render", "screenshot shot.png", "input", "render"], backend.calls);
        Assert.Equal(2, result.frames);
    }
}
