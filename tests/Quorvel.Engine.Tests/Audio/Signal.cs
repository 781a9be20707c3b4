/*
 * Reduces a stretch of samples to a crossing count, from which pitch follows, or to a peak level;
 * both methods only read the list.
 */
namespace Quorvel.Engine.Tests.Audio;

/// <summary>Measurements on sample arrays.</summary>
internal static class Signal
{
    /// <summary>Sign changes between neighbouring samples, taking every <paramref name="stride"/>-th sample from <paramref name="start"/>.</summary>
    public static int ZeroCrossings(IReadOnlyList<float> s, int start = 0, int count = -1, int stride = 1)
    {
        // A negative count means up to the end; otherwise count is in strided steps, cut off at
        // the list's end.
        var end = count < 0 ? s.Count : Math.Min(s.Count, start + count * stride);
        var n = 0;
        for (var i = start + stride; i < end; i += stride)
        {
            // Zero counts as positive, so -0.1 to 0 is a crossing and 0 to 0.1 is not.
            if ((s[i - stride] < 0f) != (s[i] < 0f)) n++;
        }
        return n;
    }

    public static float Peak(IReadOnlyList<float> s, int start = 0, int count = -1)
    {
        var end = count < 0 ? s.Count : Math.Min(s.Count, start + count);
        var max = 0f;
        for (var i = start; i < end; i++) max = MathF.Max(max, MathF.Abs(s[i]));
        return max;
    }
}
