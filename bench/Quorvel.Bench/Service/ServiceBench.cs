using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Microsoft.Extensions.Configuration;
using Quorvel.Server;
using Quorvel.Server.Security;
using Quorvel.Server.Storage;

namespace Quorvel.Bench.Service;

/// <summary>Service load: score posts and top-30 reads against the real service on loopback, with many players
/// stored; reports requests per second and latency percentiles for SQLite and for PostgreSQL.</summary>
/// <remarks>
/// Run: dotnet run -c Release --project bench/Quorvel.Bench -- service [options] (the service runs as its own process).
/// Options: --players N (100000), --seconds S (10), --warmup S (3), --concurrency C (16), --storage sqlite|postgres|both
/// (both; PostgreSQL only where its binaries are installed), --sqlite-synchronous FULL|NORMAL (FULL, the service's default),
/// --durable-posts (score posts wait for the disk flush as well; the service's default does not), --posts P (share of score posts, 0.5), --max-requests N (5000000).
/// Score posts follow the game: each device posts its best score with its own country; one post in five carries a
/// new best, one in five a match result.
/// Budget (DESIGN.md): at least 5,000 requests/s, 99th percentile under 10 ms. Exit code 1 when a run misses it.
/// </remarks>
public static class ServiceBench
{
    private const double BudgetRps = 5000, BudgetP99Ms = 10;
    private static readonly string[] Countries = ["ES", "US", "MX", "FR", "DE", "BR", "JR", "VN", "KR", "Null"];

    public static void Run(string[] args)
    {
        var o = Options.Parse(args);
        var ok = RunAsync(o).GetAwaiter().GetResult();
        if (!ok) Environment.ExitCode = 1;
    }

    private sealed record Options(int Players, double Seconds, double Warmup, int Concurrency, string Storage, double PostShare, long MaxRequests, string SqliteSync = "FULL", bool DurablePosts = false)
    {
        public static Options Parse(string[] args)
        {
            var o = new Options(100_000, 10, 3, 16, "both", 0.5, 5_000_000);
            for (int i = 0; i < args.Length; i++)
            {
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                o = args[i] switch
                {
                    "--players" => o with { Players = int.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--seconds" => o with { Seconds = double.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--warmup" => o with { Warmup = double.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--concurrency" => o with { Concurrency = int.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--storage" => o with { Storage = Next() },
                    "--posts" => o with { PostShare = double.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--max-requests" => o with { MaxRequests = long.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--sqlite-synchronous" => o with { SqliteSync = Next().ToUpperInvariant() },
                    "--durable-posts" => o with { DurablePosts = true },
                    "--service" => o, // the mode's own name, when passed through
                    _ => throw new ArgumentException($"unknown option {args[i]}"),
                };
            }
            if (o.Players < 1 || o.Seconds <= 0 || o.Concurrency < 1 || o.PostShare is < 0 or > 1) throw new ArgumentException("bad option value");
            if (o.Storage is not ("sqlite" or "postgres" or "both")) throw new ArgumentException("--storage must be sqlite, postgres or both");
            return o;
        }
    }

    private static async Task<bool> RunAsync(Options o)
    {
        ThreadPool.GetMinThreads(out var w, out var io);
        ThreadPool.SetMinThreads(Math.Max(w, o.Concurrency * 2), Math.Max(io, o.Concurrency * 2));
        Console.WriteLine($"service bench: {o.Players:N0} players stored, {o.Concurrency} concurrent clients, {o.Seconds}s per run, " +
                          $"{o.PostShare:P0} score posts / {1 - o.PostShare:P0} top-30 reads, {Environment.ProcessorCount} cores, load average {LoadAverage()}");
        Console.WriteLine($"durability: profiles, accounts, tokens, challenges wait for the disk; score posts {(o.DurablePosts ? "wait for the disk too" : "are answered once committed, before the disk flush")}; " +
                          $"SQLite synchronous={o.SqliteSync}, PostgreSQL fsync on");
        bool ok = true;
        if (o.Storage is "sqlite" or "both")
        {
            var dir = Path.Combine(Path.GetTempPath(), "quorvel-bench-" + Guid.NewGuid().ToString("N")[..10]);
            try
            {
                ok &= await RunOneAsync(o, "SQLite", new()
                {
                    ["Quorvel:Storage"] = "sqlite", ["Quorvel:DataDir"] = dir, ["Quorvel:SqliteSynchronous"] = o.SqliteSync,
                    ["Quorvel:RelaxedScorePosts"] = o.DurablePosts ? "false" : "true", ["Quorvel:RateLimit:LoopbackPermitLimit"] = "0",
                });
            }
            finally
            {
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }
        if (o.Storage is "postgres" or "both")
        {
            if (PostgresScratchCluster.FindBinDir() is null)
            {
                Console.WriteLine("PostgreSQL: skipped (no /usr/lib/postgresql/*/bin; apt-get install postgresql)");
                if (o.Storage == "postgres") ok = false;
            }
            else
            {
                await using var cluster = await PostgresScratchCluster.StartAsync(durable: true);
                var cs = await cluster.CreateDatabaseAsync("bench");
                ok &= await RunOneAsync(o, "PostgreSQL", new()
                {
                    ["Quorvel:Storage"] = "postgres", ["Quorvel:ConnectionString"] = cs,
                    ["Quorvel:RelaxedScorePosts"] = o.DurablePosts ? "false" : "true", ["Quorvel:RateLimit:LoopbackPermitLimit"] = "0",
                });
            }
        }
        return ok;
    }

    /// <summary>A seeded player; <see cref="Best"/> is the score its device posted last (it grows in the run).</summary>
    private sealed class Player(string deviceId, string deviceToken, string faceId, string? userToken, long userId, long best, string country, string name)
    {
        public string Name => name;
        public string DeviceId => deviceId;
        public string DeviceToken => deviceToken;
        public string FaceId => faceId;
        public string? UserToken => userToken;
        public long UserId => userId;
        public string Country => country;
        public long Best = best;
    }

    private static async Task<bool> RunOneAsync(Options o, string label, Dictionary<string, string?> settings)
    {
        // Seed the storage directly, then run the service as its own process, as it is deployed (with the server
        // garbage collector its runtimeconfig asks for), and load it from here over loopback.
        Player[] players;
        var seedWatch = Stopwatch.StartNew();
        await using (var store = (SqlGameStore)GameServiceApp.CreateStore(BindOptions(settings)))
        {
            await store.InitializeAsync(default);
            players = await SeedAsync(store, o.Players);
        }
        Console.WriteLine($"{label}: seeded {o.Players:N0} players in {seedWatch.Elapsed.TotalSeconds:F1}s");

        using var service = await ServiceProcess.StartAsync(settings);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            MaxConnectionsPerServer = o.Concurrency,
            UseProxy = false,
            AllowAutoRedirect = false,
            PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
        }) { BaseAddress = service.BaseUri, Timeout = TimeSpan.FromSeconds(30) };

        await LoadAsync(http, players, o, TimeSpan.FromSeconds(o.Warmup), o.MaxRequests, mixed: true);
        await LoadAsync(http, players, o, TimeSpan.FromSeconds(Math.Min(1, o.Warmup)), o.MaxRequests, mixed: false);
        var cpu0 = service.CpuSeconds();
        var mixed = await LoadAsync(http, players, o, TimeSpan.FromSeconds(o.Seconds), o.MaxRequests, mixed: true);
        var cpu = service.CpuSeconds() - cpu0;
        Report(label, "score posts + top-30 reads", mixed);
        Console.WriteLine($"    service CPU {cpu:F1} s = {cpu * 1e6 / Math.Max(1, mixed.Requests):F0} µs per request; machine load average {LoadAverage()}");
        var ranking = await LoadAsync(http, players, o, TimeSpan.FromSeconds(Math.Max(1, o.Seconds / 4)), o.MaxRequests, mixed: false);
        Report(label, "player place + ranking (zr/ranking.php)", ranking);

        bool pass = mixed.Errors == 0 && mixed.Rps >= BudgetRps && mixed.P99Ms < BudgetP99Ms;
        Console.WriteLine($"{label}: budget {BudgetRps:N0} req/s and p99 < {BudgetP99Ms} ms: {(pass ? "PASS" : "FAIL")}");
        return pass;
    }

    private static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "?"; }
    }

    private static ServiceOptions BindOptions(Dictionary<string, string?> settings)
        => new ConfigurationBuilder().AddInMemoryCollection(settings).Build().GetSection(ServiceOptions.Section).Get<ServiceOptions>() ?? new ServiceOptions();

    /// <summary>Players with a device (score row and device token) and an account with a profile; the first
    /// 2,000 also get a player token for the ranking requests.</summary>
    private static async Task<Player[]> SeedAsync(SqlGameStore store, int count)
    {
        var rng = new Random(20261223);
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), expires = now + (long)TimeSpan.FromDays(30).TotalMilliseconds;
        var players = new Player[count];
        var devices = new List<object?[]>(count);
        var scores = new List<object?[]>(count);
        var tokens = new List<object?[]>(count + 2000);
        var accounts = new List<object?[]>(count);
        var profiles = new List<object?[]>(count);
        for (int i = 0; i < count; i++)
        {
            var deviceId = "bench-" + i.ToString(CultureInfo.InvariantCulture);
            var faceId = (200_000_000_000_000L + i).ToString(CultureInfo.InvariantCulture);
            var deviceToken = Tokens.NewAccessToken();
            string? userToken = i < 2000 ? Tokens.NewAccessToken() : null;
            long score = (long)(Math.Pow(rng.NextDouble(), 3) * 200_000);
            var name = "Runner" + i.ToString(CultureInfo.InvariantCulture);
            devices.Add([deviceId, now]);
            scores.Add([deviceId, name, "Null", score, Countries[i % Countries.Length], (long)rng.Next(0, 20), (long)rng.Next(0, 20), 0L, now]);
            tokens.Add([Tokens.Hash(deviceToken), (int)TokenKind.Device, deviceId, now, expires]);
            if (userToken is not null) tokens.Add([Tokens.Hash(userToken), (int)TokenKind.User, faceId, now, expires]);
            accounts.Add([faceId, Tokens.Hash(Tokens.NewAccountKey()), name, now]);
            var photo = "/graph/" + faceId + "/picture?g&width=128&height=128";
            profiles.Add([(long)(i + 1), faceId, name, photo, score, Quorvel.Server.Contract.ProfileRecord.NewPlayer(faceId, name, photo).ToJson(), now]);
            players[i] = new Player(deviceId, deviceToken, faceId, userToken, i + 1, score, Countries[i % Countries.Length], name);
        }
        await store.BulkInsertAsync("devices", ["device_id", "created_at"], devices, default);
        await store.BulkInsertAsync("scores", ["device_id", "name", "avatar", "score", "country", "wins", "loses", "fails", "updated_at"], scores, default);
        await store.BulkInsertAsync("tokens", ["token_hash", "kind", "owner", "created_at", "expires_at"], tokens, default);
        await store.BulkInsertAsync("accounts", ["face_id", "key_hash", "first_name", "created_at"], accounts, default);
        await store.BulkInsertAsync("profiles", ["id", "face_id", "name", "photo", "score", "data", "updated_at"], profiles, default);
        await store.RebuildRankCountsAsync(default);
        if (store.Kind == "postgres") await store.AfterBulkLoadAsync(default);
        return players;
    }

    private sealed record Result(long Requests, long Errors, double Seconds, double[] SortedMs, Dictionary<string, double[]> ByKind)
    {
        public double Rps => Requests / Seconds;
        public double P99Ms => Percentile(SortedMs, 0.99);
    }

    private static double Percentile(double[] sorted, double p) => sorted.Length == 0 ? 0 : sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    private static async Task<Result> LoadAsync(HttpClient http, Player[] players, Options o, TimeSpan duration, long maxRequests, bool mixed)
    {
        long issued = 0, errors = 0;
        var deadline = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var perWorker = new List<(string Kind, double Ms)>[o.Concurrency];
        var start = Stopwatch.GetTimestamp();
        var workers = Enumerable.Range(0, o.Concurrency).Select(async wi =>
        {
            var rng = new Random(wi * 7919 + 1);
            var samples = perWorker[wi] = new List<(string, double)>(200_000);
            while (Stopwatch.GetTimestamp() < deadline && Interlocked.Increment(ref issued) <= maxRequests)
            {
                HttpRequestMessage request;
                string kind;
                if (!mixed)
                {
                    var p = players[rng.Next(Math.Min(2000, players.Length))];
                    kind = "ranking";
                    request = Post("zr/ranking.php?", p.UserToken, ("User", p.UserId.ToString(CultureInfo.InvariantCulture)));
                }
                else if (rng.NextDouble() < o.PostShare)
                {
                    // As the game does: a device posts its best score every time the achievement page opens; now and
                    // then the best has grown, or an online match was won or lost since the last post.
                    var p = players[rng.Next(players.Length)];
                    kind = "post";
                    long best = rng.Next(5) == 0 ? Interlocked.Add(ref p.Best, rng.Next(1, 5000)) : Interlocked.Read(ref p.Best);
                    int match = rng.Next(10);
                    request = Post("PostScoreQV.php", p.DeviceToken, ("table", "useQuorvel"), ("idUser", p.DeviceId), ("name", p.Name),
                        ("avatar", "Null"), ("score", best.ToString(CultureInfo.InvariantCulture)), ("country", p.Country),
                        ("win", match == 0 ? "1" : "0"), ("lose", match == 1 ? "1" : "0"), ("fail", "0"));
                }
                else
                {
                    int which = rng.Next(3);
                    kind = which switch { 0 => "top world", 1 => "top country", _ => "top multiplayer" };
                    request = which switch
                    {
                        0 => Post("GetScoreQV.php", null, ("table", "useQuorvel"), ("limit", "30")),
                        1 => Post("GetScoreCountryQV.php", null, ("table", "useQuorvel"), ("limit", "30"), ("country", Countries[rng.Next(Countries.Length)])),
                        _ => Post("GetDataMultiplayerQV.php", null, ("table", "useQuorvel"), ("limit", "30")),
                    };
                }
                var t0 = Stopwatch.GetTimestamp();
                try
                {
                    using var response = await http.SendAsync(request);
                    var text = await response.Content.ReadAsStringAsync();
                    if (response.StatusCode != HttpStatusCode.OK || (kind == "post" ? text != "Done" : text.Length == 0 || text == "null"))
                        Interlocked.Increment(ref errors);
                }
                catch (HttpRequestException) { Interlocked.Increment(ref errors); }
                finally { request.Dispose(); }
                samples.Add((kind, Stopwatch.GetElapsedTime(t0).TotalMilliseconds));
            }
        }).ToArray();
        await Task.WhenAll(workers);
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var all = perWorker.SelectMany(s => s).ToList();
        var sorted = all.Select(s => s.Ms).OrderBy(x => x).ToArray();
        var byKind = all.GroupBy(s => s.Kind).ToDictionary(g => g.Key, g => g.Select(s => s.Ms).OrderBy(x => x).ToArray());
        return new Result(all.Count, errors, seconds, sorted, byKind);
    }

    private static readonly MediaTypeHeaderValue FormType = new("application/x-www-form-urlencoded");

    private static HttpRequestMessage Post(string path, string? token, params (string Key, string Value)[] fields)
    {
        var body = new System.Text.StringBuilder(160);
        foreach (var (key, value) in fields)
            body.Append(body.Length == 0 ? "" : "&").Append(key).Append('=').Append(Uri.EscapeDataString(value));
        var content = new ByteArrayContent(System.Text.Encoding.ASCII.GetBytes(body.ToString()));
        content.Headers.ContentType = FormType;
        var r = new HttpRequestMessage(HttpMethod.Post, path) { Content = content };
        if (token is not null) r.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        return r;
    }

    private static void Report(string label, string what, Result r)
    {
        string F(double[] s) => $"p50 {Percentile(s, 0.5):F2} ms, p99 {Percentile(s, 0.99):F2} ms, max {(s.Length > 0 ? s[^1] : 0):F1} ms";
        Console.WriteLine($"{label}: {what}: {r.Requests:N0} requests in {r.Seconds:F1}s = {r.Rps:N0} req/s; {F(r.SortedMs)}; errors {r.Errors}");
        foreach (var (kind, s) in r.ByKind.OrderBy(k => k.Key))
            Console.WriteLine($"    {kind,-16} {s.Length,9:N0} requests; {F(s)}");
    }
}
