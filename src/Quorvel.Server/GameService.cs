using System.Net;
using Microsoft.Extensions.Hosting;
using Quorvel.Server.Storage;

namespace Quorvel.Server;

/// <summary>The game service hosted inside the game executable: Kestrel on 127.0.0.1 on a free port, SQLite in
/// the game's data folder.</summary>
public static class GameService
{
    /// <summary>Starts the embedded service. The returned object gives the base address (ending in "/") for both
    /// the player service and the score service, and stops the service when disposed.</summary>
    /// <param name="dataDir">folder of the database file "quorvel-service.db" (created when missing)</param>
    /// <param name="log">receives the service's log lines (from any thread); null: no log</param>
    /// <param name="settings">optional extra settings, e.g. ["Quorvel:StoreUrl"] = "…"</param>
    /// <param name="setAside">called (on a service thread) once for each damaged database put aside while the service
    /// runs, with the name it is kept under; one found at start is <see cref="EmbeddedService.DamagedDatabase"/> instead</param>
    public static async Task<EmbeddedService> StartEmbeddedAsync(string dataDir, Action<string>? log = null, CancellationToken ct = default,
        IReadOnlyDictionary<string, string?>? settings = null, Action<string>? setAside = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(dataDir);
        var full = Path.GetFullPath(dataDir);
        Directory.CreateDirectory(full);
        try
        {
            return await StartAsync(full, log, settings, null, setAside, ct).ConfigureAwait(false);
        }
        catch (Exception e) when (DamagedDatabaseException.Describes(e))
        {
            // A damaged file would keep the service off for good: keep it for whoever wants to look at it, and
            // start with a new one.
            var database = Path.Combine(full, DatabaseFile);
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            var aside = DamagedFiles.SetAside(database);
            log?.Invoke($"Warning Quorvel.Server: the database {database} was damaged ({e.Message}); it is kept as {aside} and a new one is started");
            return await StartAsync(full, log, settings, aside, setAside, ct).ConfigureAwait(false);
        }
    }

    public const string DatabaseFile = "quorvel-service.db";

    private static async Task<EmbeddedService> StartAsync(string full, Action<string>? log, IReadOnlyDictionary<string, string?>? settings, string? damagedAtStart,
        Action<string>? setAside, CancellationToken ct)
    {
        var app = GameServiceApp.Build([], builder =>
        {
            var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
            if (settings is not null) foreach (var (k, v) in settings) values[k] = v;
            // The embedded service is always the local one, whatever the environment says.
            values["Quorvel:Storage"] = "sqlite";
            values["Quorvel:DataDir"] = full;
            values["Quorvel:ConnectionString"] = "";
            values["Quorvel:SqliteCheckAtStart"] = "true";
            values["Quorvel:SqliteSetAsideWhenDamaged"] = "true";
            // Only this machine's game talks to it, on 127.0.0.1.
            values["Quorvel:RateLimit:LoopbackPermitLimit"] = "0";
            builder.Configuration.AddInMemoryCollection(values);

            builder.Logging.ClearProviders();
            if (log is not null)
            {
                builder.Logging.AddProvider(new CallbackLoggerProvider(log));
                builder.Logging.AddFilter("Microsoft", LogLevel.Warning);
                builder.Logging.AddFilter("Quorvel.Server.Requests", LogLevel.Information);
            }
            builder.Services.AddSingleton<IHostLifetime, EmbeddedLifetime>();
            builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0));
        }, new WebApplicationOptions { Args = [], ContentRootPath = full, EnvironmentName = Environments.Production, ApplicationName = typeof(GameService).Assembly.GetName().Name });

        if (app.Services.GetRequiredService<IGameStore>() is SqliteGameStore store)
            store.DatabaseSetAside += aside =>
            {
                log?.Invoke($"Warning Quorvel.Server: the database {Path.Combine(full, DatabaseFile)} was found damaged while running; it is kept as {aside} and a new one is started");
                setAside?.Invoke(aside);
            };
        try
        {
            await GameServiceApp.StartAsync(app, ct).ConfigureAwait(false);
        }
        catch
        {
            await app.DisposeAsync().ConfigureAwait(false);
            throw;
        }
        var address = GameServiceApp.Addresses(app).First();
        return new EmbeddedService(app, new Uri(address.TrimEnd('/') + "/"), damagedAtStart);
    }

    /// <summary>The embedded host must not take over Ctrl+C or the process's shutdown: the game decides.</summary>
    private sealed class EmbeddedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;
        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}

/// <summary>A running embedded game service.</summary>
public sealed class EmbeddedService : IAsyncDisposable, IDisposable
{
    private readonly WebApplication _app;
    private int _stopped;

    internal EmbeddedService(WebApplication app, Uri baseUri, string? damagedDatabase)
    {
        _app = app;
        BaseUri = baseUri;
        DamagedDatabase = damagedDatabase;
    }

    /// <summary>Where the database found damaged at this start was put aside (this service started with a new, empty
    /// one), or null when the database was fine. The game tells the player once.</summary>
    public string? DamagedDatabase { get; }

    /// <summary>For example "http://127.0.0.1:41234/".</summary>
    public Uri BaseUri { get; }

    public string BaseUrl => BaseUri.ToString();

    public int Port => BaseUri.Port;

    internal IServiceProvider Services => _app.Services;

    public async Task StopAsync(CancellationToken ct = default)
    {
        if (Interlocked.Exchange(ref _stopped, 1) != 0) return;
        try { await _app.StopAsync(ct).ConfigureAwait(false); }
        finally { await _app.DisposeAsync().ConfigureAwait(false); }
    }

    public ValueTask DisposeAsync() => new(StopAsync());

    public void Dispose() => StopAsync().GetAwaiter().GetResult();
}

/// <summary>Log lines to a callback: "level category: message".</summary>
internal sealed class CallbackLoggerProvider(Action<string> write) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new CallbackLogger(write, categoryName);
    public void Dispose() { }

    private sealed class CallbackLogger(Action<string> write, string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;
        public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var line = $"{logLevel} {category}: {formatter(state, exception)}";
            if (exception is not null) line += " (" + exception.GetType().Name + ": " + exception.Message + ")";
            try { write(line); } catch (Exception) { /* a failing log sink must not break the service */ }
        }
    }
}
