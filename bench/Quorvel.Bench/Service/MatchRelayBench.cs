/*
 * Loads a separate service process with pairs of SignalR clients and prints delivery rate, latency
 * and CPU use. RunAsync signs in and connects the clients, pairs neighbours in the array, then
 * starts one sender task per client. Handlers on the receiving connections work out latency from a
 * timestamp inside the picture. Senders and handlers run throughout, so the measured window is cut
 * out by the Recording flags and by subtracting counter readings taken at its start.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Bench.Service;

/// <summary>Match relay: one service process, many matches at once, both players of each sending a picture ten
/// times a second; how long a picture takes from sender to opponent, and the service's CPU.</summary>
/// <remarks>
/// Run: dotnet run -c Release --project bench/Quorvel.Bench -- match-relay [--matches 200] [--seconds 10] [--warmup 3]
/// [--bytes 2000] [--rate 10]. Every client is a SignalR client in this process, on loopback; the picture carries the
/// send time, read against the same clock when it arrives.
/// </remarks>
public static class MatchRelayBench
{
    public static void Run(string[] args)
    {
        var matches = BenchArgs.Int(args, "--matches", 200);
        var seconds = BenchArgs.Real(args, "--seconds", 10);
        var warmup = BenchArgs.Real(args, "--warmup", 3);
        // Must be at least 10: two marker bytes, then an eight-byte timestamp.
        var bytes = BenchArgs.Int(args, "--bytes", 2000);
        var rate = BenchArgs.Int(args, "--rate", 10);
        RunAsync(matches, seconds, warmup, bytes, rate).GetAwaiter().GetResult();
    }

    private sealed class Client(HubConnection hub)
    {
        public HubConnection Hub { get; } = hub;
        public readonly List<double> Latencies = new(4096);
        public long Received;
        /// <summary>
        /// Set by the measuring task and read on handler threads, hence volatile.
        /// </summary>
        public volatile bool Recording;
    }

    private static async Task RunAsync(int matches, double seconds, double warmup, int bytes, int rate)
    {
        // The pool adds threads only slowly above its minimum, and a handler waiting for one would
        // show up as delivery latency.
        ThreadPool.GetMinThreads(out var w, out var io);
        ThreadPool.SetMinThreads(Math.Max(w, 64), Math.Max(io, 64));
        var dir = Path.Combine(Path.GetTempPath(), "quorvel-relay-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        using var service = await ServiceProcess.StartAsync(new Dictionary<string, string?>
        {
            ["Quorvel:Storage"] = "sqlite",
            ["Quorvel:DataDir"] = dir,
            ["Quorvel:RateLimit:LoopbackPermitLimit"] = "0",
            ["Quorvel:RateLimit:DevicePermitLimit"] = "1000000",
            ["Quorvel:RateLimit:OwnerPermitLimit"] = "1000000",
            ["Quorvel:Match:SearchSeconds"] = "600",
            ["Quorvel:Match:IdleSeconds"] = "600",
        });
        Console.WriteLine($"match relay: {matches} matches ({2 * matches} clients), {rate} pictures/s each of {bytes} bytes, {seconds}s measured after {warmup}s, {Environment.ProcessorCount} cores");

        using var http = new HttpClient { BaseAddress = service.BaseUri };
        // Clients 2m and 2m+1 are the two sides of match m.
        var clients = new Client[2 * matches];
        for (int i = 0; i < clients.Length; i++)
        {
            using var answer = await http.PostAsync("auth/device", new FormUrlEncodedContent([]));
            var token = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("access_token").GetString()!;
            var hub = new HubConnectionBuilder().WithUrl(new Uri(service.BaseUri, "match"), o =>
            {
                o.Transports = HttpTransportType.WebSockets;
                // SignalR allows skipping negotiation only when WebSockets is the sole transport.
                o.SkipNegotiation = true;
                o.Headers["Authorization"] = "Bearer " + token;
            }).Build();
            var client = new Client(hub);
            // Registered before the connection starts, so no picture can arrive without a handler.
            hub.On<byte[]>("Picture", picture =>
            {
                var sent = BitConverter.ToInt64(picture, 2);
                var ms = (Stopwatch.GetTimestamp() - sent) * 1000.0 / Stopwatch.Frequency;
                Interlocked.Increment(ref client.Received);
                // The lock is also needed against the final copy: a handler that saw Recording as
                // true may still be adding after it is cleared.
                if (client.Recording) lock (client.Latencies) client.Latencies.Add(ms);
            });
            await hub.StartAsync();
            clients[i] = client;
        }
        // Each pair in a room of its own, so the pairs are known.
        for (int m = 0; m < matches; m++)
        {
            var room = "Bench" + m.ToString(CultureInfo.InvariantCulture);
            // Awaited before the opponent searches, so the second call is the one that must answer
            // "paired".
            await clients[2 * m].Hub.InvokeAsync<string>("Search", room, "A" + m, "");
            var second = await clients[2 * m + 1].Hub.InvokeAsync<string>("Search", room, "B" + m, "");
            if (second != "paired") throw new InvalidOperationException("match " + m + " was not paired: " + second);
        }

        using var stop = new CancellationTokenSource();
        long sentCount = 0;
        var senders = clients.Select((c, i) => Task.Run(async () =>
        {
            var picture = new byte[bytes];
            picture[0] = 0xFF; picture[1] = 0xD8;
            // At rate 10 the period is 100 ms; with 400 clients, client i is asked to start i ×
            // 0.25 ms late, the last at 99.75 ms.
            var period = TimeSpan.FromSeconds(1.0 / rate);
            // Spread the clients over the period, as independent players are.
            await Task.Delay(TimeSpan.FromMilliseconds(i * period.TotalMilliseconds / clients.Length));
            using var timer = new PeriodicTimer(period);
            while (!stop.IsCancellationRequested)
            {
                // Stamped anew just before each send, so the time spent sending counts as latency;
                // the rest of the buffer stays the same.
                BitConverter.TryWriteBytes(picture.AsSpan(2), Stopwatch.GetTimestamp());
                // A send that fails during shutdown is ignored; any other failure ends this sender
                // and surfaces when the senders are awaited.
                try { await c.Hub.SendAsync("Picture", picture); Interlocked.Increment(ref sentCount); }
                catch (Exception) when (stop.IsCancellationRequested) { }
                // PeriodicTimer merges missed ticks, so a slow send lowers the rate instead of
                // causing a burst afterwards.
                try { await timer.WaitForNextTickAsync(stop.Token); } catch (OperationCanceledException) { }
            }
        })).ToArray();

        await Task.Delay(TimeSpan.FromSeconds(warmup));
        // Baselines taken after the warmup, so connecting, pairing and warmup traffic drop out of
        // the differences below.
        var cpu0 = service.CpuSeconds();
        var sent0 = Interlocked.Read(ref sentCount);
        var received0 = clients.Sum(c => Interlocked.Read(ref c.Received));
        var clock = Stopwatch.StartNew();
        foreach (var c in clients) c.Recording = true;
        await Task.Delay(TimeSpan.FromSeconds(seconds));
        foreach (var c in clients) c.Recording = false;
        // Measured rather than taken from the option, because the delay can overrun.
        var wall = clock.Elapsed.TotalSeconds;
        var cpu = service.CpuSeconds() - cpu0;
        var sent = Interlocked.Read(ref sentCount) - sent0;
        // Pictures in flight at either edge of the window count on one side only, so the delivered
        // share can stray slightly from 100%.
        var received = clients.Sum(c => Interlocked.Read(ref c.Received)) - received0;
        // Must come before awaiting the senders, which loop until cancelled.
        await stop.CancelAsync();
        await Task.WhenAll(senders);

        var all = clients.SelectMany(c => { lock (c.Latencies) return c.Latencies.ToArray(); }).OrderBy(x => x).ToArray();
        // Rounds the position down: 150 samples at 0.99 give index 148, and 0.5 gives 75. Without
        // samples the result is NaN.
        double P(double q) => all.Length == 0 ? double.NaN : all[Math.Min(all.Length - 1, (int)(q * all.Length))];
        Console.WriteLine($"  pictures sent {sent / wall:N0}/s, delivered {received / wall:N0}/s ({(sent == 0 ? 0 : 100.0 * received / sent):0.0}%)");
        Console.WriteLine($"  delivery latency: median {P(0.5):0.00} ms, p99 {P(0.99):0.00} ms, max {all.LastOrDefault():0.00} ms ({all.Length:N0} samples)");
        // 5 CPU seconds over 10 s of wall time is 0.50 cores, or 12.5% of a four-core machine.
        Console.WriteLine($"  service CPU: {cpu / wall:0.00} cores ({100 * cpu / wall / Environment.ProcessorCount:0.0}% of the machine)");
        await Task.WhenAll(clients.Select(c => c.Hub.DisposeAsync().AsTask()));
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
