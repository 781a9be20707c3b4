namespace Quorvel.EndToEnd.Tests;

/// <summary>A test that needs a display; it runs only with QUORVEL_E2E=1 (set by .ci/run under Xvfb).</summary>
public sealed class E2EFactAttribute : FactAttribute
{
    public E2EFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("QUORVEL_E2E") != "1")
            Skip = "needs a display: run with QUORVEL_E2E=1 under xvfb-run (see .ci/run)";
    }
}
