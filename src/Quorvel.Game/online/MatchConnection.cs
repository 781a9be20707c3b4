using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR.Client;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The game's connection to the match hub. Everything runs in the background; what the service says is
/// queued and read on the game loop with <see cref="TryTake"/>. No exception from the network reaches the caller.</summary>
public sealed class MatchConnection : IAsyncDisposable
{
    private readonly ConcurrentQueue<MatchEvent> events = new();
    private HubConnection? hub;
    private int sendingPicture;
    private bool closing;
    private volatile bool started;

    /// <summary>Seconds past the countdown that the game waits for the service's start before it gives up.</summary>
    public static int startGrace = 10;

    public bool TryTake(out MatchEvent e) => events.TryDequeue(out e);

    /// <summary>Connects with the device token and searches in the room ("" for a quick match); the picture address
    /// is the signed-in player's own, or "".</summary>
    public void Search(string baseAddress, string deviceToken, string room, string name, string picture)
    {
        _ = Task.Run(async () =>
        {
            try
            {
                var connection = new HubConnectionBuilder()
                    .WithUrl(new Uri(new Uri(baseAddress), "match"), o =>
                    {
                        o.Transports = HttpTransportType.WebSockets;
                        o.SkipNegotiation = true;
                        o.Headers["Authorization"] = "Bearer " + deviceToken;
                    })
                    .Build();
                connection.On<string, string, int, int, string>("Found", (matchId, opponent, seed, countdown, address) =>
                {
                    events.Enqueue(new MatchEvent(MatchEventKind.found, opponent, seed, countdown, address: address));
                    _ = WatchStart(countdown);
                });
                connection.On<string>("Go", _ =>
                {
                    started = true;
                    events.Enqueue(new MatchEvent(MatchEventKind.go));
                });
                connection.On<byte[]>("Picture", b => events.Enqueue(new MatchEvent(MatchEventKind.picture, picture: b)));
                connection.On<bool, string>("Result", (won, reason) => events.Enqueue(new MatchEvent(MatchEventKind.result, reason, won: won)));
                connection.On("NoOpponent", () => events.Enqueue(new MatchEvent(MatchEventKind.noOpponent)));
                connection.Closed += _ =>
                {
                    if (!closing) events.Enqueue(new MatchEvent(MatchEventKind.lost));
                    return Task.CompletedTask;
                };
                hub = connection;
                using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(10));
                await connection.StartAsync(timeout.Token).ConfigureAwait(false);
                var answer = await connection.InvokeAsync<string>("Search", room, name, picture, timeout.Token).ConfigureAwait(false);
                if (answer == "waiting") events.Enqueue(new MatchEvent(MatchEventKind.waiting));
            }
            catch (Exception e)
            {
                events.Enqueue(new MatchEvent(MatchEventKind.failed, e is Microsoft.AspNetCore.SignalR.HubException ? e.Message : "match service unreachable"));
            }
        });
    }

    // A start that never comes (the service instance that paired the match went away) ends the wait.
    private async Task WatchStart(int countdown)
    {
        await Task.Delay(TimeSpan.FromSeconds(countdown + startGrace)).ConfigureAwait(false);
        if (!started && !closing) events.Enqueue(new MatchEvent(MatchEventKind.failed, "the match did not start"));
    }

    /// <summary>Sends a picture unless the previous one is still on its way (then this one is dropped).</summary>
    public void SendPicture(byte[] picture)
    {
        var connection = hub;
        if (connection is null || connection.State != HubConnectionState.Connected) return;
        if (Interlocked.Exchange(ref sendingPicture, 1) != 0) return;
        _ = Task.Run(async () =>
        {
            try { await connection.SendAsync("Picture", picture).ConfigureAwait(false); }
            catch (Exception e) { Log.Info("A match picture was not sent: " + e.GetType().Name); }
            finally { Volatile.Write(ref sendingPicture, 0); }
        });
    }

    public void Crashed() => Send("Crashed");

    public void Leave() => Send("Leave");

    private void Send(string method)
    {
        var connection = hub;
        if (connection is null) return;
        _ = Task.Run(async () =>
        {
            try { await connection.InvokeAsync(method).ConfigureAwait(false); }
            catch (Exception e) { Log.Info($"Match call {method} failed: " + e.GetType().Name); }
        });
    }

    public async ValueTask DisposeAsync()
    {
        closing = true;
        var connection = hub;
        hub = null;
        if (connection is null) return;
        try { await connection.DisposeAsync().ConfigureAwait(false); }
        catch (Exception e) { Log.Info("Match connection close failed: " + e.GetType().Name); }
    }
}
