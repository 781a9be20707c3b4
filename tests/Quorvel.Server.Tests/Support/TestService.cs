/*
 * Hosts the service inside the test process and ties its lifetime to each test. StorageBackedTests
 * asks its subclass for storage settings, lets the test class adjust them and starts a TestService
 * with them; tests then talk to it through Client or look inside through Services and Store.
 * Settings is kept so that a restart finds the same data. Teardown stops the service before
 * removing the directories it wrote to.
 */
using System.Collections.Concurrent;
using System.Net;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Tests.Support;

/// <summary>The real service on Kestrel at 127.0.0.1 on a free port, with its log lines captured.</summary>
public sealed class TestService : IAsyncDisposable
{
    private readonly WebApplication _app;

    private TestService(WebApplication app, Uri baseUri, ConcurrentQueue<string> log)
    {
        _app = app;
        BaseUri = baseUri;
        Log = log;
        // Redirects are not followed, so a test sees the 3xx answer itself.
        Http = new HttpClient(new SocketsHttpHandler { AllowAutoRedirect = false }) { BaseAddress = baseUri, Timeout = TimeSpan.FromSeconds(30) };
        Client = new GameClient(Http);
    }

    public Uri BaseUri { get; }
    public HttpClient Http { get; }
    public GameClient Client { get; }
    public ConcurrentQueue<string> Log { get; }
    public IServiceProvider Services => _app.Services;
    public IGameStore Store => _app.Services.GetRequiredService<IGameStore>();

    public static async Task<TestService> StartAsync(IReadOnlyDictionary<string, string?> settings)
    {
        var log = new ConcurrentQueue<string>();
        // Tests talk from loopback and faster than any player: no limits unless a test sets them.
        var values = new Dictionary<string, string?>(settings, StringComparer.OrdinalIgnoreCase);
        // TryAdd leaves a limit set by the test in place, and the key comparison ignores case as
        // configuration does. The copy above keeps this default out of the caller's dictionary.
        values.TryAdd("Quorvel:RateLimit:LoopbackPermitLimit", "0");
        var app = GameServiceApp.Build([], b =>
        {
            b.Configuration.AddInMemoryCollection(values);
            b.Logging.ClearProviders();
            b.Logging.SetMinimumLevel(LogLevel.Trace);
            b.Logging.AddProvider(new CallbackLoggerProvider(log.Enqueue));
            // Port 0 lets the system choose, so services can run side by side; the real address is
            // known only after the start.
            b.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        });
        await GameServiceApp.StartAsync(app);
        var address = GameServiceApp.Addresses(app).First();
        // The trailing slash matters when relative paths such as "auth/signup" or "match" are
        // joined to this address.
        return new TestService(app, new Uri(address.TrimEnd('/') + "/"), log);
    }

    public async ValueTask DisposeAsync()
    {
        Http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}

/// <summary>Where a test's data lives: a fresh SQLite file or a fresh PostgreSQL database.</summary>
public abstract class StorageBackedTests : IAsyncLifetime
{
    private readonly List<string> _tempDirs = [];
    protected TestService Service { get; private set; } = null!;
    protected GameClient Client => Service.Client;
    protected Dictionary<string, string?> Settings { get; private set; } = null!;

    /// <summary>Settings that point at new, empty storage.</summary>
    protected abstract Task<Dictionary<string, string?>> NewStorageAsync();

    /// <summary>
    /// Runs after the storage settings exist and before the service starts, so an override can add
    /// to them or replace them.
    /// </summary>
    protected virtual void AddSettings(Dictionary<string, string?> settings) { }

    protected string NewTempDir()
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvel-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(dir);
        // Remembered here so that DisposeAsync deletes it, after the service has stopped.
        _tempDirs.Add(dir);
        return dir;
    }

    public async Task InitializeAsync()
    {
        Settings = await NewStorageAsync();
        AddSettings(Settings);
        Service = await TestService.StartAsync(Settings);
    }

    /// <summary>Stops the service and starts a new one on the same storage.</summary>
    protected async Task RestartAsync()
    {
        await Service.DisposeAsync();
        // The new service listens on a newly chosen port and has its own client and log, so a
        // Client, BaseUri or Log fetched earlier belongs to the stopped one.
        Service = await TestService.StartAsync(Settings);
    }

    public async Task DisposeAsync()
    {
        // Service is still null when creating the storage or the first start failed; the
        // directories are cleaned up even then.
        if (Service is not null) await Service.DisposeAsync();
        // Pooled SQLite connections keep their files open after the service stops, which can
        // prevent deletion on some systems.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (var d in _tempDirs)
            try { Directory.Delete(d, recursive: true); } catch (IOException) { }
    }
}

public abstract class SqliteBacked : StorageBackedTests
{
    /// <summary>
    /// Each call makes a new directory, so tests share no data, while RestartAsync reuses Settings
    /// and so keeps its own.
    /// </summary>
    protected override Task<Dictionary<string, string?>> NewStorageAsync()
        => Task.FromResult(new Dictionary<string, string?> { ["Quorvel:Storage"] = "sqlite", ["Quorvel:DataDir"] = NewTempDir() });
}
