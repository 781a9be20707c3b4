using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;
using Quorvel.Bench.Service;
using Quorvel.Server;

namespace Quorvel.Game.Tests.Online;

/// <summary>
/// The game service for a test: the embedded one (SQLite in a folder), or the shared deployment's kind on
/// PostgreSQL. Stopping and starting again keeps the data; each start listens on a new loopback port.
/// </summary>
public sealed class ServiceHost : IDisposable
{
    private static readonly SemaphoreSlim Gate = new(1, 1);
    private static PostgresScratchCluster? cluster;

    private readonly string folder;
    private readonly string? connection;
    private EmbeddedService? embedded;
    private WebApplication? shared;

    private readonly IReadOnlyDictionary<string, string?>? settings;

    private ServiceHost(string folder, string? connection, IReadOnlyDictionary<string, string?>? settings = null)
    {
        this.folder = folder;
        this.connection = connection;
        this.settings = settings;
    }

    public static ServiceHost Sqlite(string folder, IReadOnlyDictionary<string, string?>? settings = null) => new(folder, null, settings);

    // The tops are read from the storage every time: a list cached a moment before a post would make a
    // session wait for a page that is never opened again (the service's cache has tests of its own).
    private static readonly Dictionary<string, string?> Settings = new() { ["Quorvel:TopCacheMilliseconds"] = "0" };

    private static Dictionary<string, string?> WithDefaults(IReadOnlyDictionary<string, string?>? extra)
    {
        var all = new Dictionary<string, string?>(Settings);
        if (extra != null) foreach (var (k, v) in extra) all[k] = v;
        return all;
    }

    /// <summary>A new database on the process's scratch PostgreSQL cluster (started on first use, stopped at exit).</summary>
    public static ServiceHost Postgres(string folder)
    {
        Gate.Wait();
        try
        {
            if (cluster == null)
            {
                cluster = PostgresScratchCluster.StartAsync().GetAwaiter().GetResult();
                AppDomain.CurrentDomain.ProcessExit += (_, _) => cluster.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            return new ServiceHost(folder, cluster.CreateDatabaseAsync("g").GetAwaiter().GetResult());
        }
        finally
        {
            Gate.Release();
        }
    }

    public static string? PostgresMissing =>
        PostgresScratchCluster.FindBinDir() == null && !string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase)
            ? "PostgreSQL is not installed (apt-get install postgresql)"
            : null;

    public string Start()
    {
        Stop();
        if (connection == null)
        {
            embedded = GameService.StartEmbeddedAsync(folder, settings: WithDefaults(settings)).GetAwaiter().GetResult();
            return embedded.BaseUrl;
        }
        var app = GameServiceApp.Build([], b =>
        {
            b.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Quorvel:Storage"] = "postgres",
                ["Quorvel:ConnectionString"] = connection,
                ["Quorvel:TopCacheMilliseconds"] = Settings["Quorvel:TopCacheMilliseconds"],
            });
            b.Logging.ClearProviders();
            b.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        });
        GameServiceApp.StartAsync(app).GetAwaiter().GetResult();
        shared = app;
        return GameServiceApp.Addresses(app).First().TrimEnd('/') + "/";
    }

    public void Stop()
    {
        embedded?.Dispose();
        embedded = null;
        if (shared == null) return;
        shared.StopAsync().GetAwaiter().GetResult();
        shared.DisposeAsync().AsTask().GetAwaiter().GetResult();
        shared = null;
    }

    public void Dispose() => Stop();
}
