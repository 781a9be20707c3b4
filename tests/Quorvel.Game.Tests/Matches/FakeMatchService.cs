/*
 * Runs a small web server inside the test process that answers device registration, picture and
 * hub requests from the public fields a test has set. StartAsync builds and starts it, a
 * middleware logs each path before its route runs, and the hub receives this same object by
 * injection. The fields are read when a request arrives, so a test may set them after the start,
 * but before it searches.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Quorvel.Game.Tests.Matches;

/// <summary>
/// A hostile or broken match service on 127.0.0.1: it registers devices, pairs every search at once with the
/// picture address it is told (serving what it is told there) and never sends the start.
/// </summary>
public sealed class FakeMatchService : IAsyncDisposable
{
    public string opponentPicture = "";
    public int countdown = 1;
    public byte[] pictureBody = [];
    public string pictureType = "image/png";
    public readonly ConcurrentQueue<string> requests = new();
    private readonly WebApplication app;

    private FakeMatchService(WebApplication app) => this.app = app;

    /// <summary>
    /// Port 0 lets the system pick a free port, so the real address is known only after the start.
    /// </summary>
    public string BaseUrl => app.Urls.First() + "/";

    public static async Task<FakeMatchService> StartAsync()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        builder.Services.AddSignalR();
        FakeMatchService? self = null;
        // The factory runs when the service is first resolved, and self is set before the server
        // starts.
        builder.Services.AddSingleton(_ => self!);
        var app = builder.Build();
        self = new FakeMatchService(app);
        app.Use(async (http, next) =>
        {
            self.requests.Enqueue(http.Request.Path.Value ?? "");
            await next(http);
        });
        app.MapPost("/auth/device", () => Results.Text("""{"device_id":"fake-device","access_token":"qvt_fake"}""", "application/json"));
        app.MapGet("/graph/{id}/picture", () => Results.Bytes(self.pictureBody, self.pictureType));
        app.MapHub<FakeMatchHub>("/match");
        await app.StartAsync();
        return self;
    }

    public async ValueTask DisposeAsync()
    {
        await app.StopAsync();
        await app.DisposeAsync();
    }
}
