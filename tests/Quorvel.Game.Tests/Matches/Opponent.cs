using System.Collections.Concurrent;
using System.Net.Http.Headers;
using System.Text.Json;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Game.Tests.Matches;

/// <summary>The other side of a match, played by the test straight on the match hub with a device of its own.</summary>
public sealed class Opponent : IAsyncDisposable
{
    public readonly ConcurrentQueue<int> seeds = new();
    public readonly ConcurrentQueue<byte[]> pictures = new();
    public readonly ConcurrentQueue<bool> results = new();
    // The opponent's picture address as the service passed it on with the pairing.
    public readonly ConcurrentQueue<string> avatars = new();
    // When the service's start arrived (Stopwatch ticks).
    public readonly ConcurrentQueue<long> goes = new();
    public string lastReason = "";
    // The own picture address of an opponent that signed in; "" for one that did not.
    public string picture = "";
    private readonly HubConnection hub;

    private Opponent(HubConnection hub) => this.hub = hub;

    /// <summary>An opponent on a new device; with <paramref name="signedInAs"/>, a new account the device is linked to.</summary>
    public static async Task<Opponent> ConnectAsync(string baseAddress, string? signedInAs = null)
    {
        using var http = new HttpClient { BaseAddress = new Uri(baseAddress) };
        var link = new List<KeyValuePair<string, string>>();
        var picture = "";
        if (signedInAs != null)
        {
            using var signUp = await http.PostAsync("auth/signup", new FormUrlEncodedContent([new("name", signedInAs)]));
            var account = JsonDocument.Parse(await signUp.Content.ReadAsStringAsync()).RootElement;
            picture = account.GetProperty("picture").GetString()!;
            link.Add(new("player_token", account.GetProperty("access_token").GetString()!));
        }
        using var answer = await http.PostAsync("auth/device", new FormUrlEncodedContent(link));
        var token = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("access_token").GetString()!;
        var connection = new HubConnectionBuilder().WithUrl(new Uri(new Uri(baseAddress), "match"), o =>
        {
            o.Transports = HttpTransportType.WebSockets;
            o.SkipNegotiation = true;
            o.Headers["Authorization"] = new AuthenticationHeaderValue("Bearer", token).ToString();
        }).Build();
        var opponent = new Opponent(connection) { picture = picture };
        connection.On<string, string, int, int, string>("Found", (_, _, seed, _, avatar) =>
        {
            opponent.avatars.Enqueue(avatar);
            opponent.seeds.Enqueue(seed);
        });
        connection.On<string>("Go", _ => opponent.goes.Enqueue(System.Diagnostics.Stopwatch.GetTimestamp()));
        connection.On<byte[]>("Picture", opponent.pictures.Enqueue);
        connection.On<bool, string>("Result", (won, reason) =>
        {
            opponent.lastReason = reason;
            opponent.results.Enqueue(won);
        });
        await connection.StartAsync();
        return opponent;
    }

    /// <summary>A quick-match search with the opponent's own picture, if it has one.</summary>
    public string Search(string name) => hub.InvokeAsync<string>("Search", "", name, picture).GetAwaiter().GetResult();

    public void Call(string method) => hub.InvokeAsync(method).GetAwaiter().GetResult();

    public void SendPicture(byte[] picture) => hub.InvokeAsync("Picture", picture).GetAwaiter().GetResult();

    public ValueTask DisposeAsync() => hub.DisposeAsync();
}
