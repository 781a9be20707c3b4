using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>Decimal digits to an int, without sign or validation: callers pass digit strings only.</summary>
    public static int IntParseFast(string value)
    {
        var result = 0;
        for (var i = 0; i < value.Length; i++)
        {
            result = unchecked(result * 10 + (value[i] - 48));
        }
        return result;
    }

    /// <summary>Number of fixed physics steps in <paramref name="seconds"/>, rounded up.</summary>
    public static int SecondsToTimePerFrame(int seconds)
    {
        // The step length is not exact in binary (0.02), so a whole number of steps must not round up to one more.
        var steps = seconds / (double)Time.fixedDeltaTime;
        return (int)Math.Ceiling(steps - 1e-4);
    }
}
