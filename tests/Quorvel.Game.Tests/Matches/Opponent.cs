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
    public string lastReason = "";
    private readonly HubConnection hub;

    private Opponent(HubConnection hub) => this.hub = hub;

    public static async Task<Opponent> ConnectAsync(string baseAddress)
    {
        using var http = new HttpClient { BaseAddress = new Uri(baseAddress) };
        using var answer = await http.PostAsync("auth/device", new FormUrlEncodedContent([]));
        var token = JsonDocument.Parse(await answer.Content.ReadAsStringAsync()).RootElement.GetProperty("access_token").GetString()!;
        var connection = new HubConnectionBuilder().WithUrl(new Uri(new Uri(baseAddress), "match"), o =>
        {
            o.Transports = HttpTransportType.WebSockets;
            o.SkipNegotiation = true;
            o.Headers["Authorization"] = new AuthenticationHeaderValue("Bearer", token).ToString();
        }).Build();
        var opponent = new Opponent(connection);
        connection.On<string, string, int, int>("Found", (_, _, seed, _) => opponent.seeds.Enqueue(seed));
        connection.On<byte[]>("Picture", opponent.pictures.Enqueue);
        connection.On<bool, string>("Result", (won, reason) =>
        {
            opponent.lastReason = reason;
            opponent.results.Enqueue(won);
        });
        await connection.StartAsync();
        return opponent;
    }

    public string Search(string name) => hub.InvokeAsync<string>("Search", "", name).GetAwaiter().GetResult();

    public void Call(string method) => hub.InvokeAsync(method).GetAwaiter().GetResult();

    public void SendPicture(byte[] picture) => hub.InvokeAsync("Picture", picture).GetAwaiter().GetResult();

    public ValueTask DisposeAsync() => hub.DisposeAsync();
}
