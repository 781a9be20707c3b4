using Microsoft.AspNetCore.Http.Connections;
using Microsoft.Extensions.Options;
using Quorvel.Server.Http;
using Quorvel.Server.Storage;
using StackExchange.Redis;

namespace Quorvel.Server.Matches;

/// <summary>Wires the match hub: services, the device-token check in front of it and the route "/match".</summary>
internal static class MatchEndpoints
{
    public const string Path = "/match";

    public static void AddMatches(this IServiceCollection services, ServiceOptions options)
    {
        var settings = options.Match;
        var signalr = services.AddSignalR(o =>
        {
            // Base64 in JSON makes a picture a third bigger; anything larger closes the connection.
            o.MaximumReceiveMessageSize = settings.MaxPictureBytes * 4 / 3 + 1024;
            o.EnableDetailedErrors = false;
        });
        if (!string.IsNullOrWhiteSpace(settings.Redis))
        {
            signalr.AddStackExchangeRedis(settings.Redis, r => r.Configuration.ChannelPrefix = RedisChannel.Literal("quorvel"));
            services.AddSingleton<IConnectionMultiplexer>(_ => ConnectionMultiplexer.Connect(settings.Redis));
            services.AddSingleton<IMatchBoard>(sp => new RedisMatchBoard(sp.GetRequiredService<IConnectionMultiplexer>()));
        }
        else
        {
            services.AddSingleton<IMatchBoard>(sp => new MemoryMatchBoard(sp.GetRequiredService<TimeProvider>()));
        }
        services.AddSingleton<MatchService>();
        services.AddHostedService<MatchSweeper>();
    }

    public static void MapMatches(this WebApplication app)
    {
        // Only a registered device plays: its token is checked before the connection is upgraded.
        app.UseWhen(http => http.Request.Path.StartsWithSegments(Path), branch => branch.Use(async (http, next) =>
        {
            var g = http.RequestServices.GetRequiredService<GameContext>();
            var (token, error) = await g.AuthenticateAsync(http, TokenKind.Device);
            if (error is not null)
            {
                await error.ExecuteAsync(http);
                return;
            }
            http.Items[MatchService.DeviceItem] = token!.Owner;
            http.Items[MatchService.LinkItem] = token.Link;
            await next(http);
        }));
        app.MapHub<MatchHub>(Path, o => o.Transports = HttpTransportType.WebSockets);
    }
}
