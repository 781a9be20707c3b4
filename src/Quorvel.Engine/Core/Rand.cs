namespace Quorvel.Engine;

/// <summary>The running loop's seeded random source.</summary>
public static class Rand
{
    private static readonly RandomSource Fallback = new(0);
    public static RandomSource Source => GameLoop.Current?.Random ?? Fallback;

    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>Real number in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float value => Source.value;
}
