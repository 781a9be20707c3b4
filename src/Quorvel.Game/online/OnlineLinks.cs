namespace Quorvel.Game;

/// <summary>Where the online client tells the pages about a change they show (a fetched profile, a sign-in).</summary>
public static class OnlineLinks
{
    // After a fetched profile was applied (or reset): totals, owned heroes and power-up counters are new.
    public static Action? profileApplied;
    // After a sign-in or sign-out changed who is playing.
    public static Action? accountChanged;

    public static void Reset()
    {
        profileApplied = null;
        accountChanged = null;
    }
}
