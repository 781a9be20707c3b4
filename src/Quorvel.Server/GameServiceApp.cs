/*
 * Assembles the web service from settings, storage, middleware and endpoints, and runs it until
 * shutdown. Build layers the settings sources, binds them into one ServiceOptions, lets Validate
 * refuse bad values before any service is registered, and then adds middleware in an order the
 * log, the error answers and the rate limits depend on. The store and the GameContext are
 * singletons that already exist when Build returns if the storage is SQLite; otherwise GameContext
 * is made on first use. StartAsync prepares the storage through InitializeAsync before the server
 * listens, and RunAsync chains Build, StartAsync and the wait for shutdown.
 */
using System.Collections;
using System.Net;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.HttpOverrides;
using Microsoft.Extensions.Configuration.CommandLine;
using Microsoft.Extensions.Options;
using Quorvel.Server.Endpoints;
using Quorvel.Server.Http;
using Quorvel.Server.Matches;
using Quorvel.Server.Storage;

namespace Quorvel.Server;

/// <summary>Builds the game service. The stand-alone program, the embedded service and the tests all use this.</summary>
public static class GameServiceApp
{
    /// <summary>
    /// 65536 bytes, shared by Kestrel's body limit and the form limits in Build. It must stay above
    /// the 61440 allowed for a single form value, or the largest permitted replay could not be
    /// posted with its other fields.
    /// </summary>
    public const long MaxRequestBodyBytes = 64 * 1024;

    /// <summary>
    /// Short switches the command-line provider translates to full keys, so "--storage sqlite" sets
    /// Quorvel:Storage. Switches not listed here, such as "--urls", keep their own name as the key.
    /// </summary>
    private static readonly Dictionary<string, string> Switches = new()
    {
        ["--storage"] = "Quorvel:Storage",
        ["--connection"] = "Quorvel:ConnectionString",
        ["--data"] = "Quorvel:DataDir",
        ["--store-url"] = "Quorvel:StoreUrl",
    };

    /// <summary>Builds the application. Settings come from appsettings.json, environment variables
    /// ("Quorvel__Storage" or "QUORVEL_STORAGE"), the command line ("--storage", "--connection", "--data",
    /// "--urls", or any "--Quorvel:Key=value") and finally <paramref name="configure"/>.</summary>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null, WebApplicationOptions? hostOptions = null)
    {
        // appsettings.json is the one beside the program, wherever the service is started from.
        var builder = WebApplication.CreateBuilder(hostOptions ?? new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        // Runs before AddCommandLine because the later configuration source wins: with
        // QUORVEL_STORAGE=postgres and "--storage sqlite" the service uses sqlite.
        AddQuorvelEnvironment(builder.Configuration);
        // The host builder reads args without the switch table, so without this second reading
        // "--storage" would only set a key named "storage". It also covers callers whose
        // hostOptions carry no args.
        builder.Configuration.AddCommandLine(args, Switches);
        // Called after the sources above, so settings it adds outrank them, and before the options
        // are bound, so they count. Services it registers come earlier than the ones below, and
        // for a single service the last registration wins.
        configure?.Invoke(builder);

        // A missing section gives null, hence the fallback to defaults. This copy drives the
        // wiring in Build, while services that take IOptions get their own, bound from the same
        // section.
        var options = builder.Configuration.GetSection(ServiceOptions.Section).Get<ServiceOptions>() ?? new ServiceOptions();
        Validate(options);

        builder.Services.Configure<ServiceOptions>(builder.Configuration.GetSection(ServiceOptions.Section));
        builder.Services.AddSingleton(TimeProvider.System);
        // The factory uses the validated copy of the options. The container creates the store once
        // and disposes it with the application if it is disposable.
        builder.Services.AddSingleton<IGameStore>(_ => CreateStore(options));
        builder.Services.AddSingleton<GameContext>();
        builder.Services.AddSingleton(sp => new ReplayVerifier(sp.GetRequiredService<IOptions<ServiceOptions>>().Value.Replays));
        builder.Services.AddSingleton(sp => new MissionService(sp.GetRequiredService<IOptions<ServiceOptions>>().Value));
        builder.Services.AddClientRateLimits(options.RateLimit);
        builder.Services.AddMatches(options);
        // A form that breaks the key, value or count limit makes ReadFormAsync throw
        // InvalidDataException, which PostedForm.ReadAsync answers with 400.
        builder.Services.Configure<FormOptions>(o =>
        {
            // A posted replay (base64) is the one long field; every other field has its own smaller limit.
            o.ValueLengthLimit = 60 * 1024;
            o.KeyLengthLimit = 256;
            o.ValueCountLimit = 64;
            o.MultipartBodyLengthLimit = MaxRequestBodyBytes;
            o.MultipartHeadersLengthLimit = 4096;
            o.BufferBodyLengthLimit = MaxRequestBodyBytes;
        });
        // These limits work only when Kestrel is the server; the form limits above do not depend
        // on it. A body over the maximum fails while it is being read, and PostedForm.ReadAsync
        // turns that into a 413 answer.
        builder.WebHost.ConfigureKestrel(k =>
        {
            k.AddServerHeader = false;
            k.Limits.MaxRequestBodySize = MaxRequestBodyBytes;
            k.Limits.MaxRequestHeadersTotalSize = 16 * 1024;
            k.Limits.MaxRequestLineSize = 4096;
        });

        var app = builder.Build();
        // Resolving the store creates it here, so a failing constructor stops Build instead of the
        // first request.
        if (app.Services.GetRequiredService<IGameStore>() is SqliteGameStore sqlite)
        {
            var context = app.Services.GetRequiredService<GameContext>();
            // Without this, cached tokens and profile ids of the old database would go on
            // answering for accounts the new one does not hold. It is subscribed before
            // InitializeAsync first uses the store.
            sqlite.DatabaseSetAside += _ => context.ForgetStorage();
        }
        if (options.TrustForwardedHeaders)
        {
            // Only the configured proxies may say who the client is; the default lists hold the loopback addresses.
            var forwarded = new ForwardedHeadersOptions { ForwardedHeaders = ForwardedHeaders.XForwardedFor | ForwardedHeaders.XForwardedProto, ForwardLimit = 1 };
            if (options.ForwardedProxies.Count > 0)
            {
                // Clearing drops the loopback defaults too, so once a proxy is configured, one on
                // this machine must be listed as well.
                forwarded.KnownIPNetworks.Clear();
                forwarded.KnownProxies.Clear();
                foreach (var proxy in options.ForwardedProxies)
                {
                    if (IPAddress.TryParse(proxy, out var ip)) forwarded.KnownProxies.Add(ip);
                    else forwarded.KnownIPNetworks.Add(System.Net.IPNetwork.Parse(proxy));
                }
            }
            app.UseForwardedHeaders(forwarded);
        }
        // Placed outside the error handler so that it logs the status a failure was turned into.
        app.UseRequestLog();
        app.UseErrorAnswers();
        // Runs only for error statuses that have no body yet, such as an unmatched route, so the
        // texts written through Answers pass unchanged.
        app.UseStatusCodePages(async ctx =>
        {
            var http = ctx.HttpContext;
            var message = http.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => "no such address",
                StatusCodes.Status405MethodNotAllowed => "this address takes " + (http.Request.Method == "GET" ? "form posts" : "other requests"),
                _ => "request refused",
            };
            http.Response.ContentType = Answers.TextType;
            await http.Response.WriteAsync("error: " + message);
        });
        // Ahead of the endpoints, so a refused request never reaches one. Routing has already run,
        // as WebApplication puts it at the front, and the per-endpoint policies need the chosen
        // endpoint.
        app.UseRateLimiter();
        // An endpoint can accept a socket only if this middleware has run before it.
        app.UseWebSockets();
        app.MapMatches();

        PlayerService.Map(app);
        ScoreService.Map(app);
        MissionService.Map(app);
        LinkService.Map(app);
        SignInService.Map(app);
        app.MapGet("/health", Health);
        return app;
    }

    /// <summary>Creates or migrates the schema. Call before <c>StartAsync</c>.</summary>
    public static async Task InitializeAsync(WebApplication app, CancellationToken ct = default)
    {
        _ = app.Services.GetRequiredService<MissionService>(); // checks the mission settings now rather than at the first request
        var store = app.Services.GetRequiredService<IGameStore>();
        await store.InitializeAsync(ct).ConfigureAwait(false);
        app.Logger.LogInformation("Game service storage ready: {Storage}", store.Kind);
    }

    /// <summary>Starts the application and warns when it serves plain HTTP beyond this machine.</summary>
    public static async Task StartAsync(WebApplication app, CancellationToken ct = default)
    {
        // Already initializes the storage, so only a caller that starts the WebApplication
        // directly has to call InitializeAsync. If it throws, the server never listens.
        await InitializeAsync(app, ct).ConfigureAwait(false);
        await app.StartAsync(ct).ConfigureAwait(false);
        // Read after the start because a configured port 0 is replaced by the real port only then.
        foreach (var address in Addresses(app))
            if (address.StartsWith("http://", StringComparison.OrdinalIgnoreCase) && !IsLoopbackAddress(address))
                app.Logger.LogWarning("Serving plain HTTP on {Address}: players' tokens cross the network unencrypted; serve HTTPS or put a TLS proxy in front", address);
    }

    /// <summary>The stand-alone service: runs until stopped (Ctrl+C).</summary>
    public static async Task<int> RunAsync(string[] args)
    {
        // Disposes the application and its singletons on the way out, also when StartAsync throws;
        // that exception then reaches the caller instead of an exit code.
        await using var app = Build(args);
        await StartAsync(app).ConfigureAwait(false);
        await app.WaitForShutdownAsync().ConfigureAwait(false);
        return 0;
    }

    /// <summary>
    /// A copy of the server's list, empty when the server offers no address feature.
    /// </summary>
    public static IReadOnlyList<string> Addresses(WebApplication app)
        => app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()?.Addresses.ToList() ?? [];

    private static bool IsLoopbackAddress(string address)
    {
        if (!Uri.TryCreate(address.Replace("://+", "://0.0.0.0", StringComparison.Ordinal).Replace("://*", "://0.0.0.0", StringComparison.Ordinal), UriKind.Absolute, out var uri)) return false;
        return uri.IsLoopback || (IPAddress.TryParse(uri.Host.Trim('[', ']'), out var ip) && IPAddress.IsLoopback(ip));
    }

    /// <summary>
    /// Answers 200 only when the ping returns true. Exceptions outside the filter go on to the
    /// error middleware.
    /// </summary>
    private static async Task<IResult> Health(GameContext g, CancellationToken ct)
    {
        try
        {
            if (await g.Store.PingAsync(ct))
                return Answers.Json($"{{\"status\":\"ok\",\"storage\":\"{g.Store.Kind}\"}}");
        }
        catch (Exception e) when (e is System.Data.Common.DbException or TimeoutException or InvalidOperationException)
        {
            g.Log.LogWarning("Health check failed: {Error}", e.Message);
        }
        // Reached both when the ping returns false and after a caught failure. Kind enters the
        // JSON unescaped, so it must contain no quotes or backslashes.
        return Results.Text($"{{\"status\":\"unavailable\",\"storage\":\"{g.Store.Kind}\"}}", "application/json; charset=utf-8", statusCode: StatusCodes.Status503ServiceUnavailable);
    }

    internal static IGameStore CreateStore(ServiceOptions o)
    {
        switch (o.Storage.ToLowerInvariant())
        {
            case "sqlite":
                // A blank connection string means a database file in DataDir, or in DefaultDataDir
                // when that is empty too.
                var cs = string.IsNullOrWhiteSpace(o.ConnectionString)
                    ? SqliteGameStore.FileConnectionString(Path.Combine(o.DataDir is { Length: > 0 } d ? d : DefaultDataDir(), GameService.DatabaseFile))
                    : o.ConnectionString;
                return new SqliteGameStore(cs, o.SqliteSynchronous) { RelaxedScorePosts = o.RelaxedScorePosts, CheckAtStart = o.SqliteCheckAtStart, SetAsideWhenDamaged = o.SqliteSetAsideWhenDamaged };
            case "postgres" or "postgresql":
                // Validate has refused a blank ConnectionString for both spellings, which is what
                // the "!" relies on.
                return new PostgresGameStore(o.ConnectionString!) { RelaxedScorePosts = o.RelaxedScorePosts };
            default:
                throw new InvalidOperationException($"unknown storage \"{o.Storage}\"");
        }
    }

    /// <summary>
    /// XDG_DATA_HOME=/data gives /data/quorvel-server; unset or empty gives
    /// .local/share/quorvel-server under the user's home.
    /// </summary>
    public static string DefaultDataDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var root = !string.IsNullOrEmpty(xdg) ? xdg : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(root, "quorvel-server");
    }

    /// <summary>
    /// Collects the problems and throws once, so an operator sees them together. The accepted
    /// storage names must match the cases in CreateStore.
    /// </summary>
    private static void Validate(ServiceOptions o)
    {
        var problems = new List<string>();
        if (o.Storage.ToLowerInvariant() is not ("sqlite" or "postgres" or "postgresql")) problems.Add("Storage must be \"sqlite\" or \"postgres\"");
        if (o.Storage.StartsWith("postgres", StringComparison.OrdinalIgnoreCase) && string.IsNullOrWhiteSpace(o.ConnectionString))
            problems.Add("Storage \"postgres\" needs a ConnectionString (--connection \"Host=…;Database=…;Username=…;Password=…\")");
        if (!IsWebAddress(o.StoreUrl)) problems.Add("StoreUrl must be an absolute http(s) address");
        foreach (var link in o.Links) if (!IsWebAddress(link)) problems.Add($"Links: \"{link}\" is not an absolute http(s) address");
        if (!string.IsNullOrEmpty(o.PublicBaseUrl) && !IsWebAddress(o.PublicBaseUrl)) problems.Add("PublicBaseUrl must be an absolute http(s) address");
        // 1L << 53 is 9007199254740992, and that value itself is accepted.
        if (o.MaxScore < 1 || o.MaxScore > (1L << 53)) problems.Add("MaxScore must be between 1 and 2^53");
        if (o.TokenLifetimeDays < 1) problems.Add("TokenLifetimeDays must be at least 1");
        if (o.TokenCacheSeconds < 0) problems.Add("TokenCacheSeconds must not be negative");
        if (o.TokensPerOwner < 1) problems.Add("TokensPerOwner must be at least 1");
        var m = o.Match;
        if (m.SearchSeconds < 1 || m.CountdownSeconds < 0 || m.MaxPictureBytes < 64 || m.MaxPictureBytes > 60_000 || m.PicturesPerSecond < 1 || m.IdleSeconds < 1)
            problems.Add("Match: SearchSeconds, PicturesPerSecond and IdleSeconds must be at least 1, MaxPictureBytes 64 to 60000");
        if (o.MaxOpenChallenges < 1) problems.Add("MaxOpenChallenges must be at least 1");
        foreach (var proxy in o.ForwardedProxies)
            if (!IPAddress.TryParse(proxy, out _) && !System.Net.IPNetwork.TryParse(proxy, out _)) problems.Add($"ForwardedProxies: \"{proxy}\" is not an address or a network (10.0.0.0/8)");
        var rl = o.RateLimit;
        // An unset LoopbackPermitLimit passes, because comparing null with 0 yields false.
        if (rl.PermitLimit < 1 || rl.WindowSeconds < 1 || rl.SignUpPermitLimit < 1 || rl.SignUpWindowSeconds < 1 || rl.LoopbackPermitLimit < 0
            || rl.OwnerPermitLimit < 1 || rl.DevicePermitLimit < 1 || rl.DeviceWindowSeconds < 1)
            problems.Add("RateLimit: limits and windows must be at least 1 (LoopbackPermitLimit 0 = unlimited)");
        if (problems.Count > 0) throw new InvalidOperationException("Invalid Quorvel settings: " + string.Join("; ", problems));
    }

    /// <summary>
    /// Null and relative text fail to parse, and the scheme test refuses the rest, such as ftp or
    /// file addresses.
    /// </summary>
    private static bool IsWebAddress(string? s)
        => Uri.TryCreate(s, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    /// <summary>QUORVEL_STORAGE=postgres, QUORVEL_RATELIMIT__PERMITLIMIT=100 … read as Quorvel:… settings, ranked
    /// just below the command line.</summary>
    private static void AddQuorvelEnvironment(IConfigurationBuilder configuration)
    {
        // Ignores case as configuration keys do. Where variable names are case-sensitive, two
        // spellings of one name collapse into one entry instead of colliding as duplicate keys.
        var values = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        foreach (DictionaryEntry e in Environment.GetEnvironmentVariables())
        {
            var key = (string)e.Key;
            // The prefix has 8 characters, and the length test skips a bare "QUORVEL_".
            // "Quorvel__Storage" matches as well but yields the key "_Storage"; that spelling
            // takes effect through the host's own environment provider.
            if (key.StartsWith("QUORVEL_", StringComparison.OrdinalIgnoreCase) && key.Length > 8)
                values[ServiceOptions.Section + ":" + key[8..].Replace("__", ":", StringComparison.Ordinal)] = (string?)e.Value;
        }
        if (values.Count == 0) return;
        var source = new Microsoft.Extensions.Configuration.Memory.MemoryConfigurationSource { InitialData = values };
        // Inserting at the position of the first command-line source moves that source one place
        // later, so it still overrides these values.
        var index = configuration.Sources.ToList().FindIndex(s => s is CommandLineConfigurationSource);
        if (index < 0) configuration.Sources.Add(source);
        else configuration.Sources.Insert(index, source);
    }
}
