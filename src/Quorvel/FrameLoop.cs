using Quorvel.Engine;

namespace Quorvel;

/// <summary>
/// The one frame loop of the executable, for the window and the headless host alike: the backend's
/// input, the script on top of it, one step, the drawing, the script's screenshots, and saving.
/// </summary>
public static class FrameLoop
{
    public readonly record struct Result(int frames, float longestFrame);

    public static Result Run(IPlatformBackend backend, GameLoop loop, RunLimits limits, InputScript? script, bool fixedStep)
    {
        var frames = 0;
        var longest = 0f;
        while (!backend.ShouldClose && !limits.Reached(loop, frames) && !(script?.Done ?? false))
        {
            backend.PollInput(loop);
            script?.BeforeFrame(loop);
            // The first frame has no measured time yet.
            var dt = frames == 0 || fixedStep ? 1f / 60f : backend.FrameTime;
            longest = MathF.Max(longest, dt);
            loop.Step(dt);
            backend.Render(loop);
            if (script?.PendingScreenshot is { } shot)
            {
                if (!backend.SaveScreenshot(shot) && backend is not NullBackend) Console.Error.WriteLine($"The screenshot could not be written to {shot}");
                script.PendingScreenshot = null;
            }
            SettingsStore.Current.SaveIfDirty();
            frames++;
        }
        return new Result(frames, longest);
    }
}
