using Microsoft.AspNetCore.SignalR;

namespace Quorvel.Server.Matches;

/// <summary>What this instance knows of one of its own connections. Only the hub calls of that connection and the
/// sweeper touch it, under its own lock.</summary>
internal sealed class LocalPlayer(HubCallerContext context, string playerId, string? link, long now)
{
    public readonly Lock Gate = new();
    public HubCallerContext Context { get; } = context;
    public string PlayerId { get; } = playerId;
    // The account the device is linked to: the only picture its player may show the opponent.
    public string? Link { get; } = link;
    public string Name = "";
    public string Picture = "";
    public MatchSeat? WaitingSeat;
    public string WaitingRoom = "";
    public long WaitingSince;
    public MatchRecord? Match;
    public long LastActivity = now;
    public long PictureWindow;
    public int PicturesInWindow;

    public MatchSeat Seat => new(Context.ConnectionId, PlayerId, Name, Picture);
}
