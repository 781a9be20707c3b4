/*
 * Keeps a stream of writes running while something is killed three times, then hands a store
 * opened directly on the same data to the load for checking. Both tests give
 * LoadThroughCrashesAsync a crash step and a recover step: one kills and restarts a PostgreSQL
 * cluster beneath a running service, the other kills and restarts the service process over one
 * SQLite directory. The load has to end before the check, which the helper ensures by awaiting it
 * on every way out.
 */
using Microsoft.Data.Sqlite;
using Quorvel.Bench.Service;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>An answered write survives a crash: of the database server (PostgreSQL killed with SIGKILL under load)
/// and of the service process (on SQLite).</summary>
public sealed class CrashTests : IPostgresTests, IDisposable
{
    private const int Kills = 3;
    /// <summary>
    /// Only the SQLite test puts data here; the random suffix keeps runs apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvel-crash-" + Guid.NewGuid().ToString("N")[..10]);

    /// <summary>
    /// Builds a new dictionary on each call, because each test adds its own storage keys to it.
    /// </summary>
    private static Dictionary<string, string?> Common() => new()
    {
        ["Quorvel:RateLimit:LoopbackPermitLimit"] = "0",
        ["Quorvel:TopCacheMilliseconds"] = "0",
        ["Quorvel:MaxOpenChallenges"] = "1000000",
    };

    /// <summary>Loads the service, calls <paramref name="crash"/> and <paramref name="recover"/> a few times while the
    /// load runs, and checks that writes are answered again after each recovery.</summary>
    private static async Task LoadThroughCrashesAsync(CrashLoad load, Action crash, Func<Task> recover)
    {
        using var stop = new CancellationTokenSource();
        var running = load.RunAsync(stop.Token);
        try
        {
            // Round 0 shows that writes are answered before any crash; round 1 shows recovery from
            // the first crash, and so on.
            for (int k = 0; k < Kills; k++)
            {
                load.Mark();
                var until = DateTime.UtcNow.AddSeconds(10);
                while (load.AnsweredSinceMark < 150 && DateTime.UtcNow < until) await Task.Delay(50);
                Assert.True(load.AnsweredSinceMark >= 150, $"the service answered only {load.AnsweredSinceMark} writes after recovery {k}");
                crash();
                // The load goes on against the dead side for 300 ms, so writes also meet the
                // outage itself.
                await Task.Delay(300);
                await recover();
            }
            // The last recovery has no round after it, so it gets the same check here.
            load.Mark();
            var end = DateTime.UtcNow.AddSeconds(10);
            while (load.AnsweredSinceMark < 150 && DateTime.UtcNow < end) await Task.Delay(50);
            Assert.True(load.AnsweredSinceMark >= 150, "the service did not come back after the last crash");
        }
        finally
        {
            // Runs after a failed assertion too, so no write is under way when the caller opens
            // its store or disposes the service.
            await stop.CancelAsync();
            await running;
        }
    }

    [StorageFact]
    public async Task Killing_the_database_server_under_load_loses_no_answered_write()
    {
        await using var cluster = await PostgresScratchCluster.StartAsync(durable: true);
        var settings = Common();
        settings["Quorvel:Storage"] = "postgres";
        settings["Quorvel:ConnectionString"] = await cluster.CreateDatabaseAsync("crash") + ";Timeout=3;Command Timeout=10";
        await using var service = await TestService.StartAsync(settings);
        var load = new CrashLoad(service.Client);
        await load.SetUpAsync();

        await LoadThroughCrashesAsync(load, () => Assert.True(cluster.Kill() > 2, "the kill missed the server's processes"), cluster.RestartAsync);

        // A store of its own: the service's pools may still hold connections the crash broke.
        await using var store = GameServiceApp.CreateStore(new ServiceOptions { Storage = "postgres", ConnectionString = settings["Quorvel:ConnectionString"] });
        await load.CheckAsync(store);
    }

    [Fact]
    public async Task Killing_the_service_process_under_load_loses_no_answered_write()
    {
        var settings = Common();
        settings["Quorvel:Storage"] = "sqlite";
        settings["Quorvel:DataDir"] = _dir;
        // One port for all starts, so the client's base address stays valid after a restart.
        var port = ServiceProcess.FreePort();
        var service = await ServiceProcess.StartAsync(settings, port, _ => { });
        try
        {
            using var http = new HttpClient { BaseAddress = service.BaseUri, Timeout = TimeSpan.FromSeconds(10) };
            var load = new CrashLoad(new GameClient(http));
            await load.SetUpAsync();

            // The lambdas capture the variable, not its value: each kill hits the process that the
            // last recovery started.
            await LoadThroughCrashesAsync(load, () => service.Kill(), async () =>
            {
                service.Dispose();
                service = await ServiceProcess.StartAsync(settings, port, _ => { });
            });
            // Ends the process before the store opens its directory. The finally block disposes it
            // again, so a repeated Dispose must be harmless.
            service.Dispose();

            await using var store = GameServiceApp.CreateStore(new ServiceOptions { Storage = "sqlite", DataDir = _dir });
            await load.CheckAsync(store);
        }
        finally { service.Dispose(); }
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        // Also covers a directory that was never created, since DirectoryNotFoundException is an
        // IOException.
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
