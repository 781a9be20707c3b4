using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The street's own seeded stream, apart from the run's: which chunk comes next, and a seed for each placement
/// from which what stands on the chunk is drawn. Nothing the player's actions set off draws from it, so two runs
/// of one street seed lay the same street whatever their players do (a match's two players race one track).
/// A replay's street seed gives it again.
/// </summary>
public static class StreetRandom
{
    private static readonly RandomSource street = new(0);
    // What one content of a placed chunk draws from while it is set up; it gets its own seed, so a content that
    // draws nothing (hidden under a flight, say) changes nothing on the rest of the chunk.
    private static readonly RandomSource content = new(0);
    private static bool settingUp;

    /// <summary>Starts the street of a new lay-out from its seed.</summary>
    public static void Reseed(int streetSeed) => street.Reseed(streetSeed ^ 0x51E7A3C9);

    /// <summary>Integer in [min, max) for the street's choices (the next chunk).</summary>
    public static int Range(int min, int max) => street.Range(min, max);

    /// <summary>The seed of the next chunk placement.</summary>
    public static int NextPlacement() => (int)(street.NextULong() & 0x7FFFFFFF);

    /// <summary>The source for a content's set-up: the placement's while a chunk sets one up, else the run's
    /// (pick-ups laid during a flight depend on the flight).</summary>
    public static RandomSource Content => settingUp ? content : Rand.Source;

    /// <summary>Content <paramref name="index"/> of the placement with seed <paramref name="placement"/> is set up.</summary>
    public static void BeginContent(int placement, int index)
    {
        content.Reseed(placement * 31 + index);
        settingUp = true;
    }

    public static void EndContent() => settingUp = false;
}
