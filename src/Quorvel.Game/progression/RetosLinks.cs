namespace Quorvel.Game;

/// <summary>Today's date for the daily challenges: the clock decides only which challenge a day offers, never anything in play.</summary>
public static class RetosLinks
{
    public static Func<DateTime> today = static () => DateTime.Now;

    public static void Reset() => today = static () => DateTime.Now;
}
