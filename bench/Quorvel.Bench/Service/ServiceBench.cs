using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using Microsoft.Extensions.Configuration;
using Quorvel.Server;
using Quorvel.Server.Security;
using Quorvel.Server.Storage;

namespace Quorvel.Bench.Service;

/// <summary>Service load: score posts and top-30 reads, and zr/ranking.php (place plus best 30), against the real
/// service on loopback with many players stored; requests per second and latency percentiles for SQLite and for
/// PostgreSQL, in closed loop and in open loop.</summary>
/// <remarks>
/// Run: dotnet run -c Release --project bench/Quorvel.Bench -- service [options] (the service runs as its own process).
/// Options: --players N (100000), --seconds S (10), --warmup S (3), --concurrency C (16 clients, or connections in
/// open loop), --storage sqlite|postgres|both (both; PostgreSQL only where its binaries are installed),
/// --sqlite-synchronous FULL|NORMAL (FULL, the service's default), --relaxed-posts (score posts answered before the
/// disk flush, the service's opt-in; by default they wait for it like every other write), --rate R (open-loop
/// requests per second, 5000; 0 skips the open-loop runs), --posts P (share of score posts, 0.5),
/// --max-requests N (5000000), --explain (PostgreSQL: print the plans and timings of zr/ranking.php's queries).
/// Score posts follow the game: each device posts its best score with its own country; one post in five carries a
/// new best, one in five a match result. On SQLite the size of the write-ahead log is watched all along.
/// Budget (DESIGN.md): at least 5,000 requests/s, 99th percentile under 10 ms, for the mix and for zr/ranking.php;
/// in open loop at the same rate no answer over 50 ms. Exit code 1 when a run misses it.
/// </remarks>
public static class ServiceBench
{
    private const double BudgetRps = 5000, BudgetP99Ms = 10;

    public static void Run(string[] args)
    {
        var o = Options.Parse(args);
        var ok = RunAsync(o).GetAwaiter().GetResult();
        if (!ok) Environment.ExitCode = 1;
    }

    private sealed record Options(int Players, double Seconds, double Warmup, int Concurrency, string Storage, double PostShare, long MaxRequests,
        string SqliteSync = "FULL", bool RelaxedPosts = false, double Rate = 5000, bool Explain = false)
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
                    "--relaxed-posts" => o with { RelaxedPosts = true },
                    "--explain" => o with { Explain = true },
                    "--rate" => o with { Rate = double.Parse(Next(), CultureInfo.InvariantCulture) },
                    "--service" => o, // the mode's own name, when passed through
                    _ => throw new ArgumentException($"unknown option {args[i]}"),
                };
            }
            if (o.Players < 1 || o.Seconds <= 0 || o.Concurrency < 1 || o.PostShare is < 0 or > 1 || o.Rate < 0) throw new ArgumentException("bad option value");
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
        Console.WriteLine($"durability: profiles, accounts, tokens, challenges wait for the disk; score posts {(o.RelaxedPosts ? "are answered once committed, before the disk flush (relaxed opt-in)" : "wait for the disk too (the default)")}; " +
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
                    ["Quorvel:RelaxedScorePosts"] = o.RelaxedPosts ? "true" : "false", ["Quorvel:RateLimit:LoopbackPermitLimit"] = "0",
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
                    ["Quorvel:RelaxedScorePosts"] = o.RelaxedPosts ? "true" : "false", ["Quorvel:RateLimit:LoopbackPermitLimit"] = "0",
                });
            }
        }
        return ok;
    }

    private static async Task<bool> RunOneAsync(Options o, string label, Dictionary<string, string?> settings)
    {
        // Seed the storage directly, then run the service as its own process, as it is deployed (with the garbage
        // collector its runtimeconfig asks for), and load it from here over loopback.
        BenchPlayer[] players;
        var seedWatch = Stopwatch.StartNew();
        await using (var store = (SqlGameStore)GameServiceApp.CreateStore(BindOptions(settings)))
        {
            await store.InitializeAsync(default);
            players = await SeedAsync(store, o.Players);
        }
        if (o.Explain && settings.TryGetValue("Quorvel:ConnectionString", out var pg) && pg is not null && settings["Quorvel:Storage"] == "postgres")
            await ExplainRankingAsync(pg, players);
        Console.WriteLine($"{label}: seeded {o.Players:N0} players in {seedWatch.Elapsed.TotalSeconds:F1}s");

        using var service = await ServiceProcess.StartAsync(settings);
        using var http = new HttpClient(new SocketsHttpHandler
        {
            MaxConnectionsPerServer = o.Concurrency,
            UseProxy = false,
            AllowAutoRedirect = false,
            PooledConnectionLifetime = Timeout.InfiniteTimeSpan,
        }) { BaseAddress = service.BaseUri, Timeout = TimeSpan.FromSeconds(30) };
        var load = new ServiceLoad(http, players, o.PostShare);

        // The write-ahead log's size, sampled all along on SQLite.
        using var stopWatching = new CancellationTokenSource();
        long largestWal = 0;
        var wal = settings.TryGetValue("Quorvel:DataDir", out var dir) && dir is not null ? Path.Combine(dir, "quorvel-service.db-wal") : null;
        var watcher = wal is null ? Task.CompletedTask : Task.Run(async () =>
        {
            while (!stopWatching.IsCancellationRequested)
            {
                try { if (File.Exists(wal)) largestWal = Math.Max(largestWal, new FileInfo(wal).Length); } catch (IOException) { }
                try { await Task.Delay(20, stopWatching.Token); } catch (TaskCanceledException) { }
            }
        });

        await load.ClosedLoopAsync(o.Concurrency, TimeSpan.FromSeconds(o.Warmup), o.MaxRequests, mixed: true);
        await load.ClosedLoopAsync(o.Concurrency, TimeSpan.FromSeconds(Math.Min(1, o.Warmup)), o.MaxRequests, mixed: false);
        var cpu0 = service.CpuSeconds();
        var mixed = await load.ClosedLoopAsync(o.Concurrency, TimeSpan.FromSeconds(o.Seconds), o.MaxRequests, mixed: true);
        var cpu = service.CpuSeconds() - cpu0;
        mixed.Report(label, "closed loop, score posts + top-30 reads");
        Console.WriteLine($"    service CPU {cpu:F1} s = {cpu * 1e6 / Math.Max(1, mixed.Requests):F0} µs per request; machine load average {LoadAverage()}");
        var ranking = await load.ClosedLoopAsync(o.Concurrency, TimeSpan.FromSeconds(Math.Max(1, o.Seconds / 4)), o.MaxRequests, mixed: false);
        ranking.Report(label, "closed loop, player place + ranking (zr/ranking.php)");

        bool pass = mixed.Errors == 0 && mixed.Rps >= BudgetRps && mixed.P99Ms < BudgetP99Ms && ranking.Errors == 0 && ranking.P99Ms < BudgetP99Ms;
        if (o.Rate > 0)
        {
            var openMixed = await load.OpenLoopAsync(o.Rate, TimeSpan.FromSeconds(o.Seconds), mixed: true);
            openMixed.Report(label, $"open loop at {o.Rate:N0} req/s, score posts + top-30 reads");
            Console.WriteLine($"    full collections in the load's own process meanwhile: {load.ClientCollections}");
            var openRanking = await load.OpenLoopAsync(o.Rate, TimeSpan.FromSeconds(Math.Max(1, o.Seconds / 2)), mixed: false);
            openRanking.Report(label, $"open loop at {o.Rate:N0} req/s, zr/ranking.php");
            pass &= new[] { openMixed, openRanking }.All(r => r.Errors == 0 && r.P99Ms < BudgetP99Ms && r.Stalls == 0);
        }
        await stopWatching.CancelAsync();
        await watcher;
        if (wal is not null) Console.WriteLine($"{label}: largest write-ahead log {largestWal / 1048576.0:F1} MiB (limit {SqliteGameStore.WalSizeLimitBytes / 1048576} MiB)");

        Console.WriteLine($"{label}: budget {BudgetRps:N0} req/s, p99 < {BudgetP99Ms} ms for the mix and zr/ranking.php" +
                          (o.Rate > 0 ? $", open loop with no answer over {LoadResult.StallMs} ms" : "") + $": {(pass ? "PASS" : "FAIL")}");
        return pass;
    }

    /// <summary>The plans and timings of what zr/ranking.php asks PostgreSQL, for a player in the middle of the field.</summary>
    private static async Task ExplainRankingAsync(string connectionString, BenchPlayer[] players)
    {
        var me = players.OrderBy(p => p.Best).ElementAt(players.Length / 2);
        long score = me.Best;
        await using var c = new Npgsql.NpgsqlConnection(connectionString);
        await c.OpenAsync();
        (string Sql, (string, object)[] Ps)[] queries =
        [
            ("SELECT id, name, photo, score FROM profiles WHERE id = @id", [("id", me.UserId)]),
            (SqlGameStore.PlaceSql, [.. SqlGameStore.PlaceParameters(score).Select(p => (p.Name[1..], p.Value!))]),
            (SqlGameStore.TopPlayersSql, [("n", 30)]),
        ];
        foreach (var (sql, ps) in queries)
        {
            await using var cmd = c.CreateCommand();
            cmd.CommandText = "EXPLAIN (ANALYZE, BUFFERS) " + sql;
            foreach (var (n, v) in ps) cmd.Parameters.AddWithValue(n, v);
            await using var r = await cmd.ExecuteReaderAsync();
            Console.WriteLine("  " + sql);
            while (await r.ReadAsync()) Console.WriteLine("    " + r.GetString(0));
        }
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
    private static async Task<BenchPlayer[]> SeedAsync(SqlGameStore store, int count)
    {
        var rng = new Random(20261223);
        long now = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds(), expires = now + (long)TimeSpan.FromDays(30).TotalMilliseconds;
        var players = new BenchPlayer[count];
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
            scores.Add([deviceId, name, "Null", score, ServiceLoad.Countries[i % ServiceLoad.Countries.Length], (long)rng.Next(0, 20), (long)rng.Next(0, 20), 0L, now]);
            tokens.Add([Tokens.Hash(deviceToken), (int)TokenKind.Device, deviceId, now, expires]);
            if (userToken is not null) tokens.Add([Tokens.Hash(userToken), (int)TokenKind.User, faceId, now, expires]);
            accounts.Add([faceId, Tokens.Hash(Tokens.NewAccountKey()), name, now]);
            var photo = "/graph/" + faceId + "/picture?g&width=128&height=128";
            profiles.Add([(long)(i + 1), faceId, name, photo, score, Quorvel.Server.Contract.ProfileRecord.NewPlayer(faceId, name, photo).ToJson(), now]);
            players[i] = new BenchPlayer(deviceId, deviceToken, faceId, userToken, i + 1, score, ServiceLoad.Countries[i % ServiceLoad.Countries.Length], name);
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
}
