using System.Net;
using Microsoft.Data.Sqlite;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

/// <summary>Rate limits as a deployment gets them without asking: loopback is not exempt, forwarded addresses count
/// only from the configured proxies, accounts and devices have limits of their own, and sign-ups do not use up the
/// budget of device registrations.</summary>
public sealed class ClientLimitTests : IDisposable
{
    private readonly List<string> _dirs = [];

    private async Task<TestService> StartAsync(params (string Key, string Value)[] settings)
    {
        var dir = Path.Combine(Path.GetTempPath(), "quorvel-limit-" + Guid.NewGuid().ToString("N")[..10]);
        _dirs.Add(dir);
        var values = new Dictionary<string, string?> { ["Quorvel:DataDir"] = dir };
        foreach (var (k, v) in settings) values[k] = v;
        // The service's own loopback default, not the tests' unlimited one.
        values.TryAdd("Quorvel:RateLimit:LoopbackPermitLimit", null);
        return await TestService.StartAsync(values);
    }

    private static async Task<HttpStatusCode[]> MissionsFromAsync(TestService s, int count, Func<int, string?> forwardedFor, string? token = null)
    {
        var answers = new HttpStatusCode[count];
        for (int i = 0; i < count; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "GetMissions.php")
            {
                Content = new FormUrlEncodedContent([new("table", "MissionsKova")]),
            };
            if (forwardedFor(i) is { } xff) request.Headers.Add("X-Forwarded-For", xff);
            if (token is not null) request.Headers.Authorization = new("Bearer", token);
            using var response = await s.Http.SendAsync(request);
            answers[i] = response.StatusCode;
        }
        return answers;
    }

    private static string Rotating(int i) => $"203.0.{i / 250}.{i % 250 + 1}";

    [Fact]
    public async Task Loopback_clients_are_limited_by_default_and_forwarded_addresses_count_only_from_the_configured_proxy()
    {
        (string, string)[] limits = [("Quorvel:RateLimit:PermitLimit", "10"), ("Quorvel:RateLimit:WindowSeconds", "60")];

        // A proxy on the same host, not configured to be believed: everybody behind it shares one limit.
        await using (var plain = await StartAsync(limits))
            Assert.Equal(5, (await MissionsFromAsync(plain, 15, _ => null)).Count(a => a == HttpStatusCode.TooManyRequests));

        // Forwarded headers trusted, but from another proxy: a client that makes up a new address every time is
        // still one client.
        await using (var untrusted = await StartAsync([.. limits, ("Quorvel:TrustForwardedHeaders", "true"), ("Quorvel:ForwardedProxies:0", "10.9.9.9")]))
        {
            var answers = await MissionsFromAsync(untrusted, 15, Rotating);
            Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 10), answers[..10]);
            Assert.All(answers[10..], a => Assert.Equal(HttpStatusCode.TooManyRequests, a));
        }

        // From the configured proxy the forwarded address is the client: fifteen players, none over their limit,
        // while one player behind it is limited on their own.
        await using (var trusted = await StartAsync([.. limits, ("Quorvel:TrustForwardedHeaders", "true"), ("Quorvel:ForwardedProxies:0", "127.0.0.1")]))
        {
            Assert.All(await MissionsFromAsync(trusted, 15, Rotating), a => Assert.Equal(HttpStatusCode.OK, a));
            Assert.Equal(5, (await MissionsFromAsync(trusted, 15, _ => "198.51.100.7")).Count(a => a == HttpStatusCode.TooManyRequests));
        }
    }

    [Fact]
    public async Task An_account_is_limited_whatever_address_it_comes_from()
    {
        await using var s = await StartAsync(("Quorvel:TrustForwardedHeaders", "true"), ("Quorvel:RateLimit:OwnerPermitLimit", "6"));
        var ann = await s.Client.SignUpAsync("Ann");
        var bob = await s.Client.SignUpAsync("Bob");
        var answers = new List<HttpStatusCode>();
        for (int i = 0; i < 10; i++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "zr/getplayer.php") { Content = new FormUrlEncodedContent([new("Id_Face", ann.Id)]) };
            request.Headers.Add("X-Forwarded-For", Rotating(i));
            request.Headers.Authorization = new("Bearer", ann.Token);
            using var response = await s.Http.SendAsync(request);
            answers.Add(response.StatusCode);
        }
        Assert.Equal(Enumerable.Repeat(HttpStatusCode.OK, 6), answers[..6]);
        Assert.All(answers[6..], a => Assert.Equal(HttpStatusCode.TooManyRequests, a));
        // Another player is not held up by Ann's limit.
        Assert.Equal(HttpStatusCode.OK, (await s.Client.GetPlayerAsync(bob.Token, bob.Id)).Status);
    }

    [Fact]
    public async Task Sign_ups_from_one_address_leave_new_devices_their_own_budget()
    {
        await using var s = await StartAsync();
        var signUps = new List<HttpStatusCode>();
        for (int i = 0; i < 21; i++) signUps.Add((await s.Client.PostAsync("auth/signup", null)).Status);
        Assert.Equal(20, signUps.Count(a => a == HttpStatusCode.OK));
        Assert.Equal(HttpStatusCode.TooManyRequests, signUps[^1]);

        var device = await s.Client.RegisterDeviceAsync("after-sign-ups");
        Assert.Equal("Done", (await s.Client.PostScoreAsync(device, "New", "Null", 10, "ES")).Text);
    }

    public void Dispose()
    {
        SqliteConnection.ClearAllPools();
        foreach (var d in _dirs)
            try { Directory.Delete(d, recursive: true); } catch (IOException) { }
    }
}
