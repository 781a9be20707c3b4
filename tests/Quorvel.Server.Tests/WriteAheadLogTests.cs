using System.Globalization;
using Quorvel.Server.Storage;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>Under a storm of score posts with readers running beside them, the SQLite write-ahead log is checkpointed
/// and cut back, so it stays below the stated size instead of growing for as long as the posts go on.</summary>
public sealed class WriteAheadLogTests : SqliteBacked
{
    protected override void AddSettings(Dictionary<string, string?> s)
    {
        s["Quorvel:RateLimit:LoopbackPermitLimit"] = "0";
        s["Quorvel:TopCacheMilliseconds"] = "0"; // every top read is a read transaction on the database
    }

    [Fact]
    public async Task The_log_stays_small_under_a_post_storm()
    {
        var devices = await Task.WhenAll(Enumerable.Range(0, 400).Select(i => Client.RegisterDeviceAsync("storm-" + i.ToString(CultureInfo.InvariantCulture))));
        var wal = Path.Combine(Settings["Quorvel:DataDir"]!, "quorvel-service.db-wal");
        long largest = 0, posts = 0;
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(12));
        var sampler = Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                try { largest = Math.Max(largest, new FileInfo(wal).Length); } catch (IOException) { }
                await Task.Delay(10);
            }
        });
        var writers = Enumerable.Range(0, 16).Select(w => Task.Run(async () =>
        {
            for (long n = 1; !stop.IsCancellationRequested; n++)
            {
                var d = devices[(int)((w * 7919 + n) % devices.Length)];
                // A new best every time, and a long name, so that every post writes pages.
                var a = await Client.PostScoreAsync(d, "Storm" + new string('x', 40), "Null", n * 16 + w, "ES", win: 1);
                Assert.True(a.Ok, a.ToString());
                Interlocked.Increment(ref posts);
            }
        }));
        var readers = Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested) Assert.True((await Client.TopWorldAsync(100)).Ok);
        }));
        await Task.WhenAll(writers.Concat(readers).Append(sampler));

        Assert.True(posts > 2000, $"only {posts} posts in the storm");
        Assert.True(largest <= SqliteGameStore.WalSizeLimitBytes, $"the log reached {largest:N0} bytes after {posts:N0} posts");

        // Once the writes stop, the log is cut to nothing.
        var quiet = System.Diagnostics.Stopwatch.StartNew();
        while (new FileInfo(wal).Length > 0 && quiet.Elapsed < TimeSpan.FromSeconds(10)) await Task.Delay(50);
        Assert.Equal(0, new FileInfo(wal).Length);
        // And the database goes on from there.
        Assert.True((await Client.PostScoreAsync(devices[0], "AfterTheCut", "Null", 9_000_000, "ES")).Ok);
        Assert.StartsWith("AfterTheCut;", (await Client.TopWorldAsync(1)).Text, StringComparison.Ordinal);
    }
}
