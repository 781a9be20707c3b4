using Microsoft.AspNetCore.SignalR;

namespace Quorvel.Server.Matches;

/// <summary>The match hub at "/match". Calls from the game: Search(room, name, pictureAddress), Picture(jpeg),
/// Crashed(), Leave(). Messages to the game: Found(matchId, opponentName, seed, countdownSeconds, opponentPicture),
/// Go(matchId) at the end of the countdown, Picture(jpeg), Result(won, reason), NoOpponent().</summary>
internal sealed class MatchHub(MatchService matches) : Hub
{
    public override Task OnConnectedAsync() => matches.ConnectedAsync(Context);

    public override Task OnDisconnectedAsync(Exception? exception) => matches.DisconnectedAsync(Context.ConnectionId);

    /// <summary>Answers "waiting" or "paired"; room "" is the quick match. The picture address is "" (none) or the
    /// signed-in player's picture on this service.</summary>
    public Task<string> Search(string room, string name, string picture) => matches.SearchAsync(Context.ConnectionId, room, name, picture);

    public Task Picture(byte[] picture) => matches.PictureAsync(Context.ConnectionId, picture);

    public Task Crashed() => matches.EndAsync(Context.ConnectionId, "crashed");

    public Task Leave() => matches.EndAsync(Context.ConnectionId, "left");
}
