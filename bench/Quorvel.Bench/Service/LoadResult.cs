/*
 * Turns raw timings of a load run into figures and prints them. From sorts the latencies once,
 * overall and per kind, and everything else reads those arrays by position, so a result built
 * another way must also hold ascending arrays.
 */
namespace Quorvel.Bench.Service;

/// <summary>The answers of one load run: how many, how fast, and the latency of each by kind of request.</summary>
internal sealed record LoadResult(long Requests, long Errors, double Seconds, double[] SortedMs, Dictionary<string, double[]> ByKind)
{
    /// <summary>An answer slower than this counts as a stall.</summary>
    public const double StallMs = 50;

    public double Rps => Requests / Seconds;
    public double P99Ms => Percentile(SortedMs, 0.99);
    public double MaxMs => SortedMs.Length > 0 ? SortedMs[^1] : 0;
    /// <summary>
    /// Counts from the first value at or above the limit: for 10, 50, 50, 80 the bound is index 1,
    /// so 3 stalls.
    /// </summary>
    public int Stalls => SortedMs.Length - LowerBound(SortedMs, StallMs);

    public static LoadResult From(List<(string Kind, double Ms)> samples, long errors, double seconds)
    {
        var sorted = samples.Select(s => s.Ms).OrderBy(x => x).ToArray();
        var byKind = samples.GroupBy(s => s.Kind).ToDictionary(g => g.Key, g => g.Select(s => s.Ms).OrderBy(x => x).ToArray());
        return new LoadResult(samples.Count, errors, seconds, sorted, byKind);
    }

    /// <summary>
    /// Nearest rank: for 150 samples and p 0.99, 148.5 rounds up to 149, hence index 148.
    /// </summary>
    public static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    private static int LowerBound(double[] sorted, double value)
    {
        // BinarySearch may land on any of several equal values, hence the walk back; without a
        // match, the complement is the index of the first larger value.
        int i = Array.BinarySearch(sorted, value);
        if (i < 0) return ~i;
        while (i > 0 && sorted[i - 1] >= value) i--;
        return i;
    }

    public void Report(string label, string what)
    {
        static string F(double[] s) => $"p50 {Percentile(s, 0.5):F2} ms, p99 {Percentile(s, 0.99):F2} ms, max {(s.Length > 0 ? s[^1] : 0):F1} ms";
        Console.WriteLine($"{label}: {what}: {Requests:N0} requests in {Seconds:F1}s = {Rps:N0} req/s; {F(SortedMs)}; stalls over {StallMs} ms {Stalls}; errors {Errors}");
        foreach (var (kind, s) in ByKind.OrderBy(k => k.Key))
            Console.WriteLine($"    {kind,-16} {s.Length,9:N0} requests; {F(s)}");
    }
}
