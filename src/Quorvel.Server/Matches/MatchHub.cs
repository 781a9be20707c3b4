using Microsoft.AspNetCore.SignalR;

namespace Quorvel.Server.Matches;

/// <summary>The match hub at "/match". Calls from the game: Search(room, name), Picture(jpeg), Crashed(), Leave().
/// Messages to the game: Found(matchId, opponentName, seed, countdownSeconds), Picture(jpeg), Result(won, reason),
/// NoOpponent().</summary>
internal sealed class MatchHub(MatchService matches) : Hub
{
    public override Task OnConnectedAsync() => matches.ConnectedAsync(Context);

    public override Task OnDisconnectedAsync(Exception? exception) => matches.DisconnectedAsync(Context.ConnectionId);

    /// <summary>Answers "waiting" or "paired"; room "" is the quick match.</summary>
    public Task<string> Search(string room, string name) => matches.SearchAsync(Context.ConnectionId, room, name);

    public Task Picture(byte[] picture) => matches.PictureAsync(Context.ConnectionId, picture);

    public Task Crashed() => matches.EndAsync(Context.ConnectionId, "crashed");

    public Task Leave() => matches.EndAsync(Context.ConnectionId, "left");
}
