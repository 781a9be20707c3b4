using System.Collections.Concurrent;
using System.Security.Cryptography;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.Options;
using Quorvel.Server.Contract;
using Quorvel.Server.Http;
using Quorvel.Server.Storage;

namespace Quorvel.Server.Matches;

/// <summary>Pairs players, relays their pictures and decides each match once: the first to crash for good, leave
/// or drop loses. Connections are this instance's; rooms and outcomes are on the board, which Redis can share.</summary>
internal sealed class MatchService(IHubContext<MatchHub> hub, IMatchBoard board, GameContext g, IOptions<ServiceOptions> options)
{
    public const string QuickRoom = "*quick*";
    public const string DeviceItem = "quorvel.match.device";
    public const string LinkItem = "quorvel.match.link";
    private readonly MatchSettings _settings = options.Value.Match;
    private readonly ConcurrentDictionary<string, LocalPlayer> _players = new(StringComparer.Ordinal);

    public int Connected => _players.Count;

    private long Now => g.Time.GetUtcNow().ToUnixTimeMilliseconds();

    public Task ConnectedAsync(HubCallerContext context)
    {
        if (context.GetHttpContext()?.Items[DeviceItem] is not string device)
        {
            context.Abort();
            return Task.CompletedTask;
        }
        _players[context.ConnectionId] = new LocalPlayer(context, device, context.GetHttpContext()?.Items[LinkItem] as string, Now);
        return Task.CompletedTask;
    }

    public async Task DisconnectedAsync(string connectionId)
    {
        if (!_players.TryGetValue(connectionId, out var p)) return;
        try { await EndAsync(connectionId, "dropped").ConfigureAwait(false); }
        finally
        {
            _players.TryRemove(connectionId, out _);
            await board.ReleasePlayerAsync(p.PlayerId, connectionId).ConfigureAwait(false);
        }
    }

    public async Task<string> SearchAsync(string connectionId, string room, string name, string picture)
    {
        var p = Player(connectionId);
        var error = Fields.Name("name", name) ?? RoomError(room);
        if (error is not null) throw new HubException(error);
        // As in the score post: no picture, or the picture of the player this device is linked to, and no other.
        var stored = GameContext.StorePicture(picture ?? "", p.Link ?? "");
        if (stored is null) throw new HubException("picture must be empty or the picture address of the player linked to this device (graph/<id>/picture)");
        lock (p.Gate)
        {
            if (p.WaitingSeat is not null) throw new HubException("this connection is searching already");
        }
        var current = await MatchOfAsync(p).ConfigureAwait(false);
        lock (p.Gate)
        {
            if (current is not null || p.WaitingSeat is not null) throw new HubException("this connection is searching or playing already");
            p.Name = name;
            p.Picture = stored == "Null" ? "" : stored;
            p.WaitingSeat = p.Seat;
        }
        if (!await board.ClaimPlayerAsync(p.PlayerId, connectionId).ConfigureAwait(false))
        {
            lock (p.Gate) p.WaitingSeat = null;
            throw new HubException("this player is in another match already");
        }
        var key = room.Length == 0 ? QuickRoom : room;
        var seat = p.Seat;
        var match = await board.JoinAsync(key, seat, RandomNumberGenerator.GetInt32(1, int.MaxValue), Guid.NewGuid().ToString("N")).ConfigureAwait(false);
        if (match is null)
        {
            lock (p.Gate) { p.WaitingRoom = key; p.WaitingSince = Now; }
            return "waiting";
        }
        lock (p.Gate) { p.WaitingSeat = null; p.Match = match; }
        if (_players.TryGetValue(match.First.ConnectionId, out var other))
            lock (other.Gate) { other.WaitingSeat = null; other.Match = match; }
        await Task.WhenAll(
            hub.Clients.Client(match.First.ConnectionId).SendAsync("Found", match.Id, match.Second.Name, match.Seed, _settings.CountdownSeconds, match.Second.Picture),
            hub.Clients.Client(match.Second.ConnectionId).SendAsync("Found", match.Id, match.First.Name, match.Seed, _settings.CountdownSeconds, match.First.Picture)).ConfigureAwait(false);
        _ = GoAsync(match);
        return "paired";
    }

    /// <summary>The end of the countdown, on the service's clock: both runs start at this one message, so neither
    /// side's start depends on when the pairing reached it or on how fast its own clock runs.</summary>
    private async Task GoAsync(MatchRecord match)
    {
        try
        {
            await Task.Delay(TimeSpan.FromSeconds(_settings.CountdownSeconds), g.Time).ConfigureAwait(false);
            // A player who left during the countdown decided the match: nobody starts.
            if (await board.IsDecidedAsync(match.Id).ConfigureAwait(false)) return;
            await hub.Clients.Clients(match.First.ConnectionId, match.Second.ConnectionId).SendAsync("Go", match.Id).ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // The game gives up on a start that never comes and the service counts it as a drop.
            g.Log.LogWarning("A match start could not be sent: {Error}", e.Message);
        }
    }

    public async Task PictureAsync(string connectionId, byte[] picture)
    {
        var p = Player(connectionId);
        // A JPEG starts with FF D8; anything else or anything bigger is refused before it reaches the opponent.
        if (picture is null || picture.Length < 4 || picture.Length > _settings.MaxPictureBytes || picture[0] != 0xFF || picture[1] != 0xD8)
            throw new HubException($"a picture must be a JPEG of at most {_settings.MaxPictureBytes} bytes");
        var match = await MatchOfAsync(p).ConfigureAwait(false);
        if (match is null) return;
        var now = Now;
        lock (p.Gate)
        {
            if (now - p.PictureWindow >= 1000) { p.PictureWindow = now; p.PicturesInWindow = 0; }
            // Over the rate the extra pictures are dropped: the opponent sees the next one a moment later.
            if (++p.PicturesInWindow > _settings.PicturesPerSecond) return;
        }
        var opponent = match.Opponent(connectionId);
        if (opponent is not null) await hub.Clients.Client(opponent.ConnectionId).SendAsync("Picture", picture).ConfigureAwait(false);
    }

    /// <summary>The connection's player crashed for good, left or dropped: while waiting, the search ends; in a
    /// match, the player loses unless the match was decided already.</summary>
    public async Task EndAsync(string connectionId, string reason)
    {
        if (!_players.TryGetValue(connectionId, out var p)) return;
        p.LastActivity = Now;
        MatchSeat? waiting;
        string room;
        lock (p.Gate) { waiting = p.WaitingSeat; room = p.WaitingRoom; p.WaitingSeat = null; }
        if (waiting is not null && await board.CancelWaitAsync(room, waiting).ConfigureAwait(false))
        {
            await board.ReleasePlayerAsync(p.PlayerId, connectionId).ConfigureAwait(false);
            return;
        }
        var match = await MatchOfAsync(p).ConfigureAwait(false);
        if (match is null || !await board.DecideAsync(match.Id).ConfigureAwait(false)) return;
        var loser = match.Seat(connectionId)!;
        var winner = match.Opponent(connectionId)!;
        try
        {
            var outcome = new MatchOutcome(match.Id, match.Room, winner.PlayerId, winner.Name, loser.PlayerId, loser.Name, reason);
            if (await g.Store.RecordMatchAsync(outcome, Now, CancellationToken.None).ConfigureAwait(false))
                g.Tops.Posted(new ScorePost(winner.PlayerId, winner.Name, "Null", 0, "", 1, 0, 0));
        }
        catch (Exception e) when (e is System.Data.Common.DbException or TimeoutException or InvalidOperationException)
        {
            // The players are still told; the record is what the next post of their counts makes up for.
            g.Log.LogWarning("A match result could not be stored: {Error}", e.Message);
        }
        await Task.WhenAll(
            hub.Clients.Client(winner.ConnectionId).SendAsync("Result", true, reason),
            hub.Clients.Client(loser.ConnectionId).SendAsync("Result", false, reason)).ConfigureAwait(false);
        await board.ReleasePlayerAsync(winner.PlayerId, winner.ConnectionId).ConfigureAwait(false);
        await board.ReleasePlayerAsync(loser.PlayerId, loser.ConnectionId).ConfigureAwait(false);
        if (_players.TryGetValue(winner.ConnectionId, out var w)) lock (w.Gate) w.Match = null;
        lock (p.Gate) p.Match = null;
    }

    /// <summary>Closes searches that waited too long and drops connections that went silent.</summary>
    public async Task SweepAsync()
    {
        var now = Now;
        foreach (var p in _players.Values)
        {
            MatchSeat? waiting;
            string room;
            lock (p.Gate) { waiting = p.WaitingSeat; room = p.WaitingRoom; }
            if (waiting is not null && p.WaitingSince > 0 && now - p.WaitingSince >= _settings.SearchSeconds * 1000L)
            {
                lock (p.Gate) p.WaitingSeat = null;
                if (await board.CancelWaitAsync(room, waiting).ConfigureAwait(false))
                {
                    await board.ReleasePlayerAsync(p.PlayerId, p.Context.ConnectionId).ConfigureAwait(false);
                    await hub.Clients.Client(p.Context.ConnectionId).SendAsync("NoOpponent").ConfigureAwait(false);
                }
            }
            if (now - Volatile.Read(ref p.LastActivity) >= _settings.IdleSeconds * 1000L) p.Context.Abort();
        }
        if (board is MemoryMatchBoard memory) memory.Trim();
    }

    private LocalPlayer Player(string connectionId)
    {
        if (!_players.TryGetValue(connectionId, out var p)) throw new HubException("not connected");
        p.LastActivity = Now;
        return p;
    }

    /// <summary>The connection's running match: the one kept here, or the one the board paired it into (by the
    /// opponent's call, perhaps on another instance); a match decided meanwhile is over.</summary>
    private async Task<MatchRecord?> MatchOfAsync(LocalPlayer p)
    {
        MatchRecord? match;
        lock (p.Gate) match = p.Match;
        match ??= await board.MatchOfAsync(p.Context.ConnectionId).ConfigureAwait(false);
        if (match is null) return null;
        if (await board.IsDecidedAsync(match.Id).ConfigureAwait(false))
        {
            lock (p.Gate) if (p.Match == match) p.Match = null;
            return null;
        }
        lock (p.Gate) { p.Match = match; p.WaitingSeat = null; }
        return match;
    }

    private static string? RoomError(string? room)
    {
        if (room is null) return "room is missing";
        if (room.Length > 32) return "room must be at most 32 characters";
        foreach (var c in room)
            if (!(char.IsAsciiLetterOrDigit(c) || c is ' ' or '-' or '_')) return "room may hold letters, digits, spaces, '-' and '_' only";
        return null;
    }
}
