using Quorvel.Engine;

namespace Quorvel;

/// <summary>
/// The one frame loop of the executable, for the window and the headless host alike: the backend's
/// input, the script on top of it, the steps, the drawing, the script's screenshots, and saving. The game advances
/// in whole fixed frames, as on the headless host, so a run played in the window replays there exactly; a slow
/// picture runs up to four frames to catch up, then lets the rest go.
/// </summary>
public static class FrameLoop
{
    public readonly record struct Result(int frames, float longestFrame);

    public static Result Run(IPlatformBackend backend, GameLoop loop, RunLimits limits, InputScript? script, bool fixedStep, Func<bool>? until = null)
    {
        var frames = 0;
        var longest = 0f;
        var lag = 0f;
        while (!backend.ShouldClose && !limits.Reached(loop, frames) && !(script?.Done ?? false) && !(until?.Invoke() ?? false))
        {
            backend.PollInput(loop);
            // The first frame has no measured time yet.
            var dt = frames == 0 || fixedStep ? Quorvel.Game.RunClock.frameTime : backend.FrameTime;
            longest = MathF.Max(longest, dt);
            lag += dt;
            for (var catchUp = 0; lag >= Quorvel.Game.RunClock.frameTime - 1e-5f && catchUp < 4 && !limits.Reached(loop, frames); catchUp++)
            {
                script?.BeforeFrame(loop);
                loop.Step(Quorvel.Game.RunClock.frameTime);
                lag -= Quorvel.Game.RunClock.frameTime;
                frames++;
            }
            lag = MathF.Min(lag, Quorvel.Game.RunClock.frameTime);
            backend.Render(loop);
            if (script?.PendingScreenshot is { } shot)
            {
                if (!backend.SaveScreenshot(shot) && backend is not NullBackend) Console.Error.WriteLine($"The screenshot could not be written to {shot}");
                script.PendingScreenshot = null;
            }
            SettingsStore.Current.SaveIfDirty();
        }
        return new Result(frames, longest);
    }
}
