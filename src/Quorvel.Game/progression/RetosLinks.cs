namespace Quorvel.Game;

/// <summary>
/// What the daily challenges read from elsewhere: the power-ups' one-run flags, and today's date
/// (the clock decides only which challenge a day offers, never anything in play).
/// </summary>
public static class RetosLinks
{
    public static Func<bool>? usedWings;
    public static Func<bool>? usedShield;
    public static Func<DateTime> today = static () => DateTime.Now;

    public static void Reset()
    {
        usedWings = null;
        usedShield = null;
        today = static () => DateTime.Now;
    }
}
