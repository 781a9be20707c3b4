// Benchmarks: `dotnet run -c Release --project bench/Quorvel.Bench -- <name> [options]`.
// Each prints its figures; budgets are in DESIGN.md.
namespace Quorvel.Bench;

public static class Program
{
    public static int Main(string[] args)
    {
        var benches = BenchList.All;
        if (args.Length == 0 || !benches.TryGetValue(args[0], out var run))
        {
            Console.WriteLine("usage: Quorvel.Bench <" + string.Join("|", benches.Keys) + "> [options]");
            return args.Length == 0 ? 0 : 2;
        }
        run(args[1..]);
        // A benchmark that misses its budget sets the exit code.
        return Environment.ExitCode;
    }
}
