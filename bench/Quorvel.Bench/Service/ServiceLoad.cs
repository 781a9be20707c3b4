using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;

namespace Quorvel.Bench.Service;

/// <summary>The requests of the service benchmark and two ways of sending them: closed loop (each client waits for its
/// answer before the next request) and open loop (requests leave on a fixed schedule whatever the answers, and a
/// late answer counts from when its request was due, so a stall shows in full).</summary>
internal sealed class ServiceLoad(HttpClient http, BenchPlayer[] players, double postShare)
{
    public static readonly string[] Countries = ["ES", "US", "MX", "FR", "DE", "BR", "JR", "VN", "KR", "Null"];
    private static readonly MediaTypeHeaderValue FormType = new("application/x-www-form-urlencoded");

    /// <param name="mixed">score posts and top-30 reads; false: zr/ranking.php only</param>
    private HttpRequestMessage Next(Random rng, bool mixed, out string kind)
    {
        if (!mixed)
        {
            var p = players[rng.Next(Math.Min(2000, players.Length))];
            kind = "ranking";
            return Post("zr/ranking.php?", p.UserToken, ("User", p.UserId.ToString(CultureInfo.InvariantCulture)));
        }
        if (rng.NextDouble() < postShare)
        {
            // As the game does: a device posts its best score every time the achievement page opens; now and
            // then the best has grown, or an online match was won or lost since the last post.
            var p = players[rng.Next(players.Length)];
            kind = "post";
            long best = rng.Next(5) == 0 ? Interlocked.Add(ref p.Best, rng.Next(1, 5000)) : Interlocked.Read(ref p.Best);
            int match = rng.Next(10);
            return Post("PostScoreQV.php", p.DeviceToken, ("table", "useQuorvel"), ("idUser", p.DeviceId), ("name", p.Name),
                ("avatar", "Null"), ("score", best.ToString(CultureInfo.InvariantCulture)), ("country", p.Country),
                ("win", match == 0 ? "1" : "0"), ("lose", match == 1 ? "1" : "0"), ("fail", "0"));
        }
        int which = rng.Next(3);
        kind = which switch { 0 => "top world", 1 => "top country", _ => "top multiplayer" };
        return which switch
        {
            0 => Post("GetScoreQV.php", null, ("table", "useQuorvel"), ("limit", "30")),
            1 => Post("GetScoreCountryQV.php", null, ("table", "useQuorvel"), ("limit", "30"), ("country", Countries[rng.Next(Countries.Length)])),
            _ => Post("GetDataMultiplayerQV.php", null, ("table", "useQuorvel"), ("limit", "30")),
        };
    }

    /// <summary>Sends one request; false when it failed or its answer is not what the game expects.</summary>
    private async Task<bool> SendAsync(HttpRequestMessage request, string kind)
    {
        try
        {
            using var response = await http.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return response.StatusCode == HttpStatusCode.OK && (kind == "post" ? text == "Done" : text.Length > 0 && text != "null");
        }
        catch (HttpRequestException) { return false; }
        catch (TaskCanceledException) { return false; }
        finally { request.Dispose(); }
    }

    /// <summary>Full collections in this (the load's) process during the last open-loop run.</summary>
    public int ClientCollections { get; private set; }

    public async Task<LoadResult> ClosedLoopAsync(int clients, TimeSpan duration, long maxRequests, bool mixed)
    {
        long issued = 0, errors = 0;
        var deadline = Stopwatch.GetTimestamp() + (long)(duration.TotalSeconds * Stopwatch.Frequency);
        var perWorker = new List<(string Kind, double Ms)>[clients];
        var start = Stopwatch.GetTimestamp();
        var workers = Enumerable.Range(0, clients).Select(async wi =>
        {
            var rng = new Random(wi * 7919 + 1);
            var samples = perWorker[wi] = new List<(string, double)>(200_000);
            while (Stopwatch.GetTimestamp() < deadline && Interlocked.Increment(ref issued) <= maxRequests)
            {
                var request = Next(rng, mixed, out var kind);
                var t0 = Stopwatch.GetTimestamp();
                if (!await SendAsync(request, kind).ConfigureAwait(false)) Interlocked.Increment(ref errors);
                samples.Add((kind, Stopwatch.GetElapsedTime(t0).TotalMilliseconds));
            }
        }).ToArray();
        await Task.WhenAll(workers).ConfigureAwait(false);
        return LoadResult.From([.. perWorker.SelectMany(s => s)], errors, Stopwatch.GetElapsedTime(start).TotalSeconds);
    }

    /// <summary>Sends <paramref name="rate"/> requests per second on a fixed schedule for <paramref name="duration"/>.
    /// A thread of its own keeps the schedule (spinning between requests), so timer granularity does not make
    /// requests late; each answer's time counts from when its request was due.</summary>
    public async Task<LoadResult> OpenLoopAsync(double rate, TimeSpan duration, bool mixed)
    {
        long total = (long)(duration.TotalSeconds * rate), errors = 0;
        var kinds = new string[total];
        var ms = new double[total];
        var pending = new Task[total];
        var rng = new Random(4242);
        double ticksPerRequest = Stopwatch.Frequency / rate;
        long start = 0;

        async Task Timed(HttpRequestMessage request, string kind, long slot, long due)
        {
            if (!await SendAsync(request, kind).ConfigureAwait(false)) Interlocked.Increment(ref errors);
            ms[slot] = Stopwatch.GetElapsedTime(due).TotalMilliseconds;
        }

        var scheduler = new Thread(() =>
        {
            start = Stopwatch.GetTimestamp();
            for (long i = 0; i < total; i++)
            {
                long due = start + (long)(i * ticksPerRequest);
                while (Stopwatch.GetTimestamp() < due) Thread.SpinWait(20);
                var request = Next(rng, mixed, out var kind);
                kinds[i] = kind;
                long slot = i;
                // The send itself runs on the pool: this thread only keeps time.
                pending[i] = Task.Run(() => Timed(request, kind, slot, due));
            }
        }) { IsBackground = true, Name = "open-loop schedule" };
        // A blocking collection here would make requests leave late and count as the service's stall.
        var latency = System.Runtime.GCSettings.LatencyMode;
        System.Runtime.GCSettings.LatencyMode = System.Runtime.GCLatencyMode.SustainedLowLatency;
        int gen2 = GC.CollectionCount(2);
        scheduler.Start();
        await Task.Run(scheduler.Join).ConfigureAwait(false);
        await Task.WhenAll(pending).ConfigureAwait(false);
        System.Runtime.GCSettings.LatencyMode = latency;
        ClientCollections = GC.CollectionCount(2) - gen2;
        var seconds = Stopwatch.GetElapsedTime(start).TotalSeconds;
        var samples = new List<(string, double)>((int)total);
        for (long i = 0; i < total; i++) samples.Add((kinds[i], ms[i]));
        return LoadResult.From(samples, errors, seconds);
    }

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
}
