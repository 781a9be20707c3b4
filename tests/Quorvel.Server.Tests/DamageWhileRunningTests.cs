using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>The embedded service's database file is damaged while players post and read: the service puts it aside
/// once, says so once, starts a new one and keeps answering, and what it answers after that is kept.</summary>
public sealed class DamageWhileRunningTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "quorvel-damage-" + Guid.NewGuid().ToString("N")[..10]);

    private sealed record Acknowledged(string DeviceId, long Score, long StartedAt);

    [Theory]
    [InlineData("not a database")]
    [InlineData("damaged pages")]
    public async Task A_file_damaged_under_load_is_set_aside_once_and_the_service_keeps_serving(string damage)
    {
        var told = new ConcurrentQueue<(string Aside, long At)>();
        var lines = new ConcurrentQueue<string>();
        var db = Path.Combine(_dir, GameService.DatabaseFile);
        var acknowledged = new ConcurrentQueue<Acknowledged>();
        var statuses = new ConcurrentDictionary<HttpStatusCode, int>();
        var lateFailures = new ConcurrentQueue<string>();
        long tellAt() => told.TryPeek(out var t) ? t.At : long.MaxValue;

        await using (var service = await GameService.StartEmbeddedAsync(_dir, lines.Enqueue, setAside: aside => told.Enqueue((aside, Stopwatch.GetTimestamp()))))
        {
            using var http = new HttpClient { BaseAddress = service.BaseUri };
            var client = new GameClient(http);
            // Enough rows that the lists and the look-ups read pages from the file, not only from the log.
            for (int i = 0; i < 300; i++) await client.PostScoreAsync(await client.RegisterDeviceAsync(), "Seed" + i, "Null", i * 10, "FR");

            using var stop = new CancellationTokenSource();
            var workers = Enumerable.Range(0, 12).Select(w => Task.Run(async () =>
            {
                Device? device = null;
                long score = 0;
                for (long n = 0; !stop.IsCancellationRequested; n++)
                {
                    var started = Stopwatch.GetTimestamp();
                    Answer a;
                    string what;
                    if (device is null)
                    {
                        what = "device";
                        a = await client.PostAsync("auth/device", null);
                        if (a.Ok)
                        {
                            var j = JsonDocument.Parse(a.Text).RootElement;
                            device = new Device(j.GetProperty("device_id").GetString()!, j.GetProperty("access_token").GetString()!);
                        }
                    }
                    else if (n % 3 == 2)
                    {
                        what = "top";
                        a = n % 2 == 0 ? await client.TopWorldAsync(100) : await client.TopCountryAsync("FR", 100);
                    }
                    else
                    {
                        what = "post";
                        a = await client.PostScoreAsync(device, "Worker" + w, "Null", ++score * 7 + w, "FR");
                        if (a.Ok) acknowledged.Enqueue(new Acknowledged(device.Id, score * 7 + w, started));
                        // The device was registered in the file that was put aside: register again, as the game does.
                        if (a.Status == HttpStatusCode.Unauthorized) device = null;
                    }
                    statuses.AddOrUpdate(a.Status, 1, (_, k) => k + 1);
                    // Once the new database is there, everything is answered again (a device of the old one excepted).
                    if (started > tellAt() && !a.Ok && !(what == "post" && a.Status == HttpStatusCode.Unauthorized))
                        lateFailures.Enqueue($"{what}: {a}");
                }
            })).ToArray();

            await Task.Delay(800);
            Damage(db, damage);
            var deadline = Stopwatch.StartNew();
            while (told.IsEmpty && deadline.Elapsed < TimeSpan.FromSeconds(30)) await Task.Delay(20);
            Assert.False(told.IsEmpty, "the damage was not noticed within 30 s");
            await Task.Delay(2000);
            int postsBefore = acknowledged.Count(x => x.StartedAt > tellAt());
            await Task.Delay(1000);
            await stop.CancelAsync();
            await Task.WhenAll(workers);

            Assert.True(acknowledged.Count(x => x.StartedAt > tellAt()) > postsBefore, "no posts were answered in the last second");
            Assert.Empty(lateFailures);
            Assert.Equal(0, statuses.GetValueOrDefault(HttpStatusCode.InternalServerError));
            Assert.Contains("\"ok\"", await http.GetStringAsync("health"));
        }

        // Said once, to the game and in the log, and the kept file is the one named.
        var (aside, _) = Assert.Single(told);
        Assert.True(File.Exists(aside), aside);
        Assert.Single(lines, l => l.Contains("found damaged while running", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(_dir, GameService.DatabaseFile + ".damaged-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));

        // Every post answered after the new database was there is in it, after a stop.
        SqliteConnection.ClearAllPools();
        var stored = new Dictionary<string, long>();
        await using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = db, Mode = SqliteOpenMode.ReadOnly }.ToString()))
        {
            await c.OpenAsync();
            await using var cmd = c.CreateCommand();
            cmd.CommandText = "SELECT device_id, score FROM scores";
            await using var r = await cmd.ExecuteReaderAsync();
            while (await r.ReadAsync()) stored[r.GetString(0)] = r.GetInt64(1);
        }
        var after = acknowledged.Where(x => x.StartedAt > tellAt()).ToList();
        Assert.NotEmpty(after);
        var lost = after.Where(x => !stored.TryGetValue(x.DeviceId, out var s) || s < x.Score).ToList();
        Assert.True(lost.Count == 0, $"{lost.Count} of {after.Count} posts answered after the set-aside are not in the new database");

        // The new database is sound: the next start reports nothing.
        await using var again = await GameService.StartEmbeddedAsync(_dir);
        Assert.Null(again.DamagedDatabase);
    }

    /// <summary>Writes over the live file, as a failing disk or another program would.</summary>
    private static void Damage(string db, string damage)
    {
        using var f = new FileStream(db, FileMode.Open, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
        if (damage == "not a database")
            f.Write(Enumerable.Repeat((byte)'x', 100).ToArray());
        else
        {
            f.Position = 4096; // every page after the first
            f.Write(Enumerable.Repeat((byte)0x5A, (int)Math.Max(0, f.Length - 4096)).ToArray());
        }
        f.Flush(true);
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }
}
