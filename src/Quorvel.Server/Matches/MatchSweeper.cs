namespace Quorvel.Server.Matches;

/// <summary>Twice a second: ends searches that found nobody in time and drops silent players.</summary>
internal sealed class MatchSweeper(MatchService matches, ILogger<MatchSweeper> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMilliseconds(500));
        while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false))
        {
            try { await matches.SweepAsync().ConfigureAwait(false); }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                log.LogWarning("Match sweep failed: {Error}", e.Message);
            }
        }
    }
}
