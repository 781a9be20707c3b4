/*
 * Follows one match between two service instances that share a scratch Redis, from search through
 * picture exchange to outcome. Each instance keeps its own SQLite data directory, so the Redis
 * setting is the only one they have in common. Every step waits for its message on the peer's own
 * stream before the next begins, because the expected answers depend on who searched first and who
 * crashed first.
 */
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Server.Tests.Support;
using static Quorvel.Server.Tests.Support.MatchPeer;

namespace Quorvel.Server.Tests.Matches;

/// <summary>Two service instances that share one Redis: players connected to different instances meet.</summary>
public sealed class SharedMatchTests
{
    /// <summary>
    /// Starts and ends with the JPEG start and end markers, but what lies between is no real image.
    /// The test only compares the bytes that arrive with those sent.
    /// </summary>
    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 9, 8, 7, 0xFF, 0xD9];

    [RedisFact]
    public async Task Players_on_two_instances_are_paired_see_each_others_pictures_and_get_one_outcome()
    {
        using var redis = await RedisScratch.StartAsync();
        var dirs = new[] { Temp(), Temp() };
        try
        {
            await using var one = await TestService.StartAsync(Settings(dirs[0], redis));
            await using var two = await TestService.StartAsync(Settings(dirs[1], redis));
            var ann = await one.Client.SignUpAsync("Ann");
            // Ann's device is registered with her account token and Bob's without one, which is
            // why only Ann's picture path is expected further down.
            var da = await one.Client.RegisterDeviceAsync(playerToken: ann.Token);
            var db = await two.Client.RegisterDeviceAsync();
            await using var a = await ConnectAsync(one.BaseUri, da.Token);
            await using var b = await ConnectAsync(two.BaseUri, db.Token);

            // The searches run one after the other: the first finds nobody and waits, and the
            // second completes the pair.
            Assert.Equal("waiting", await a.SearchAsync("Room1", "Ann", ann.Picture));
            Assert.Equal("paired", await b.SearchAsync("Room1", "Bob"));
            var fa = await NextAsync(a.Founds);
            var fb = await NextAsync(b.Founds);
            Assert.Equal((fa.MatchId, fa.Seed, "Bob", "Ann"), (fb.MatchId, fb.Seed, fa.Opponent, fb.Opponent));
            // The picture crosses as the service's own path, which either instance serves.
            Assert.Equal(($"/graph/{ann.Id}/picture?g&width=128&height=128", ""), (fb.Picture, fa.Picture));
            // The start reaches both, whichever instance paired them.
            Assert.Equal((fa.MatchId, fa.MatchId), ((await NextAsync(a.Goes)).MatchId, (await NextAsync(b.Goes)).MatchId));

            await a.Connection.InvokeAsync("Picture", Jpeg);
            Assert.Equal(Jpeg, await NextAsync(b.Pictures));
            await b.Connection.InvokeAsync("Picture", Jpeg);
            Assert.Equal(Jpeg, await NextAsync(a.Pictures));

            // Both crash, on different instances: the first one decides, once.
            await Task.WhenAll(b.Connection.InvokeAsync("Crashed"), b.Connection.InvokeAsync("Crashed"));
            // Sent only after both of b's calls have returned, so b's crash comes first: b loses
            // and a wins, although a crashes as well.
            await a.Connection.InvokeAsync("Crashed");
            Assert.Equal(new Outcome(false, "crashed"), await NextAsync(b.Results));
            Assert.Equal(new Outcome(true, "crashed"), await NextAsync(a.Results));
            // The 300 ms spent listening to a also gives b's stream time to receive a duplicate,
            // so b needs no wait of its own.
            Assert.True(await QuietAsync(a.Results, 300) && await QuietAsync(b.Results, 0), "an outcome was told twice");
            // The instance that decided recorded it (a shared deployment shares one PostgreSQL).
            Assert.Equal("Ann;Null;1", (await two.Client.TopMultiplayerAsync()).Text);
        }
        finally
        {
            // Pooled SQLite connections keep the database files open, which can make the directory
            // delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            foreach (var d in dirs) try { Directory.Delete(d, true); } catch (IOException) { }
        }
    }

    private static Dictionary<string, string?> Settings(string dir, RedisScratch redis) => new()
    {
        ["Quorvel:Storage"] = "sqlite",
        ["Quorvel:DataDir"] = dir,
        ["Quorvel:Match:Redis"] = redis.Configuration,
    };

    private static string Temp()
    {
        var d = Path.Combine(Path.GetTempPath(), "quorvel-test-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(d);
        return d;
    }
}
