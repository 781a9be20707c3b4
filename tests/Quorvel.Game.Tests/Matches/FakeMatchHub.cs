using Microsoft.AspNetCore.SignalR;

namespace Quorvel.Game.Tests.Matches;

/// <summary>A match hub that pairs at once with the opponent's picture address it is told, and never says go.</summary>
public sealed class FakeMatchHub(FakeMatchService service) : Hub
{
    public async Task<string> Search(string room, string name, string picture)
    {
        await Clients.Caller.SendAsync("Found", "m1", "Eve", 5, service.countdown, service.opponentPicture);
        return "paired";
    }

    public Task Picture(byte[] picture) => Task.CompletedTask;

    public Task Crashed() => Task.CompletedTask;

    public Task Leave() => Task.CompletedTask;
}
