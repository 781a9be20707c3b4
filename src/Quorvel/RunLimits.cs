using Quorvel.Engine;

namespace Quorvel;

/// <summary>When a run stops: after a number of frames or seconds of game time, or when asked to.</summary>
public sealed class RunLimits(int? frames, float? seconds)
{
    private volatile bool stopRequested;

    public void RequestStop() => stopRequested = true;

    public bool Reached(GameLoop loop, int framesRun)
    {
        if (stopRequested || loop.QuitRequested) return true;
        if (frames is { } f && framesRun >= f) return true;
        return seconds is { } s && loop.TimeState.unscaledTime >= s - 1e-6;
    }
}
