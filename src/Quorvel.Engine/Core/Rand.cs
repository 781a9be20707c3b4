namespace Quorvel.Engine;

/// <summary>The running loop's seeded random source.</summary>
public static class Rand
{
    private static readonly RandomSource Fallback = new(0);
    private static readonly RandomSource DecorFallback = new(1);
    public static RandomSource Source => GameLoop.Current?.Random ?? Fallback;

    /// <summary>The source of what only looks or sounds different (idle poses, lights, sound picks); play never draws from it.</summary>
    public static RandomSource Decor => GameLoop.Current?.DecorRandom ?? DecorFallback;

    /// <summary>Integer in [min, max).</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>Real number in [min, max].</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    public static float value => Source.value;
}
