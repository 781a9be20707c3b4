using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A cancellable one-shot timer on scaled game time, polled by its owner. Used where a delayed call
/// repeats for a whole run, so that scheduling it allocates nothing.
/// </summary>
public struct TimedCall
{
    private double due;

    public bool pending { get; private set; }

    public void Schedule(float delay)
    {
        due = Time.timeAsDouble + MathF.Max(0f, delay);
        pending = true;
    }

    public void Cancel() => pending = false;

    /// <summary>True once when the time has come; the call is then no longer pending.</summary>
    public bool IsDue()
    {
        if (!pending || Time.timeAsDouble < due - 1e-9) return false;
        pending = false;
        return true;
    }
}
