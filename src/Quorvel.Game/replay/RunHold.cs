namespace Quorvel.Game;

/// <summary>
/// Online answers that would change play (a fetched profile resets stocks, owned models and totals) wait while
/// a run is under way: the run stays a function of its seed, its settings and its inputs. They are applied when
/// the run is booked, before its coins and score go into the totals, so the service's copy cannot overwrite them.
/// </summary>
public static class RunHold
{
    private static readonly List<Action> held = [];

    /// <summary>Answers are waiting for the run to be booked.</summary>
    public static bool Waiting => held.Count > 0;

    /// <summary>Applies <paramref name="change"/> now, or when the run under way is booked.</summary>
    public static void Apply(Action change)
    {
        if (RunRecorder.recording) held.Add(change);
        else change();
    }

    /// <summary>The run is being booked: what waited is applied, in the order it came.</summary>
    public static void Release()
    {
        if (held.Count == 0) return;
        var due = held.ToArray();
        held.Clear();
        foreach (var change in due) change();
    }

    /// <summary>A new game or a test's reset: what waited belonged to the old one.</summary>
    public static void Clear() => held.Clear();
}
