/*
 * Plays one client of the match hub over SignalR and turns its callbacks into queues a test can
 * await. ConnectAsync registers a handler for each hub message, starts the connection and hands
 * back the peer; from then on the handlers write to the channels while the test reads them with
 * NextAsync or QuietAsync. A message arriving before the test looks for it waits in its channel.
 * Order is kept within one channel but not across channels.
 */
using System.Threading.Channels;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;

namespace Quorvel.Server.Tests.Support;

public sealed record Found(string MatchId, string Opponent, int Seed, int Countdown, string Picture = "");

public sealed record Outcome(bool Won, string Reason);

/// <summary>One game's side of the match hub, with everything the service sends it queued for the test to read.</summary>
public sealed class MatchPeer : IAsyncDisposable
{
    /// <summary>
    /// Upper bound for one awaited message, so a message that never comes fails the test instead of
    /// hanging it.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Unbounded channels make TryWrite succeed without waiting, so a handler neither blocks the
    /// connection nor drops a message.
    /// </summary>
    public readonly Channel<Found> Founds = Channel.CreateUnbounded<Found>();
    public readonly Channel<byte[]> Pictures = Channel.CreateUnbounded<byte[]>();
    public readonly Channel<Outcome> Results = Channel.CreateUnbounded<Outcome>();
    public readonly Channel<bool> NoOpponents = Channel.CreateUnbounded<bool>();
    // The match id of each start, with the moment it arrived.
    public readonly Channel<(string MatchId, long At)> Goes = Channel.CreateUnbounded<(string, long)>();

    private MatchPeer(HubConnection connection) => Connection = connection;

    public HubConnection Connection { get; }

    public static async Task<MatchPeer> ConnectAsync(Uri baseUri, string deviceToken)
    {
        var connection = new HubConnectionBuilder()
            .WithUrl(new Uri(baseUri, "match"), o =>
            {
                o.Transports = HttpTransportType.WebSockets;
                // Skipping negotiation is allowed only when WebSockets is the sole transport, so
                // this setting and the one above belong together.
                o.SkipNegotiation = true;
                o.Headers["Authorization"] = "Bearer " + deviceToken;
            })
            .Build();
        var peer = new MatchPeer(connection);
        // Handlers are registered before StartAsync so that nothing sent right after connecting is
        // missed. Parameter count and types must match what the hub sends.
        connection.On<string, string, int, int, string>("Found", (id, name, seed, countdown, picture) => peer.Founds.Writer.TryWrite(new Found(id, name, seed, countdown, picture)));
        // The time is in Stopwatch ticks, comparable between peers in the same process; divide a
        // difference by Stopwatch.Frequency to get seconds.
        connection.On<string>("Go", id => peer.Goes.Writer.TryWrite((id, System.Diagnostics.Stopwatch.GetTimestamp())));
        connection.On<byte[]>("Picture", b => peer.Pictures.Writer.TryWrite(b));
        connection.On<bool, string>("Result", (won, reason) => peer.Results.Writer.TryWrite(new Outcome(won, reason)));
        connection.On("NoOpponent", () => peer.NoOpponents.Writer.TryWrite(true));
        await connection.StartAsync();
        return peer;
    }

    public Task<string> SearchAsync(string room, string name, string picture = "") => Connection.InvokeAsync<string>("Search", room, name, picture);

    /// <summary>
    /// Returns the oldest unread message, which may have arrived before the call, and throws
    /// OperationCanceledException when the wait runs out.
    /// </summary>
    public static async Task<T> NextAsync<T>(Channel<T> channel)
    {
        using var cts = new CancellationTokenSource(Wait);
        return await channel.Reader.ReadAsync(cts.Token);
    }

    /// <summary>True when nothing arrives within the time given.</summary>
    public static async Task<bool> QuietAsync<T>(Channel<T> channel, int milliseconds)
    {
        // The full time is always waited, then one read decides. A message left unread from
        // earlier also makes this false, and the read removes it from the queue.
        await Task.Delay(milliseconds);
        return !channel.Reader.TryRead(out _);
    }

    public ValueTask DisposeAsync() => Connection.DisposeAsync();
}
