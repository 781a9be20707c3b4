/*
 * Supplies the request log, the error answers and the per-client rate limits of the HTTP pipeline.
 * UseRequestLog has to wrap UseErrorAnswers, since the log reads the status after the inner
 * middleware returns. AddClientRateLimits registers one global limiter and two named policies,
 * which all get their window from Partition. IsUnlimited lets OwnerRateLimits apply the same
 * loopback exemption once a token is known. Log and limits both use the connection's remote
 * address, so forwarded headers must be applied before them.
 */
using System.Data.Common;
using System.Diagnostics;
using System.Net;
using System.Threading.RateLimiting;
using Microsoft.AspNetCore.RateLimiting;

namespace Quorvel.Server.Http;

internal static partial class Pipeline
{
    /// <summary>One log event per request: method, path (never the query or any header), status, time, client.</summary>
    public static void UseRequestLog(this WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Quorvel.Server.Requests");
        app.Use(async (http, next) =>
        {
            var start = Stopwatch.GetTimestamp();
            try
            {
                await next(http);
            }
            finally
            {
                // In a finally block, so a request that throws is logged too. One abandoned by its
                // client shows whatever status was set by then, 200 if none was. The level check
                // avoids building the arguments when the event is off.
                if (log.IsEnabled(LogLevel.Information))
                    LogRequest(log, http.Request.Method, http.Request.Path.Value ?? "", http.Response.StatusCode,
                        Math.Round(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 2), http.Connection.RemoteIpAddress?.ToString() ?? "");
            }
        });
    }

    /// <summary>
    /// The logging generator writes the body and matches placeholders to parameters by name, so
    /// rename both together.
    /// </summary>
    [LoggerMessage(EventId = 1, Level = LogLevel.Information, Message = "{Method} {Path} answered {Status} in {ElapsedMs} ms for {Client}")]
    private static partial void LogRequest(ILogger log, string method, string path, int status, double elapsedMs, string client);

    [LoggerMessage(EventId = 2, Level = LogLevel.Error, Message = "Storage failed on {Path}: {Error}")]
    private static partial void LogStorageError(ILogger log, string path, string error);

    /// <summary>
    /// The exception is not in the message text; the generator attaches it to the event, which
    /// keeps the stack trace.
    /// </summary>
    [LoggerMessage(EventId = 3, Level = LogLevel.Error, Message = "Request to {Path} failed")]
    private static partial void LogFailure(ILogger log, string path, Exception exception);

    /// <summary>Turns failures into clear error answers; a failure is never answered as a success.</summary>
    public static void UseErrorAnswers(this WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Quorvel.Server");
        // The order of the catches matters: an aborted request ends quietly, storage failures give
        // 503 and the rest 500. A cancellation that the client did not cause gets past the first
        // filter and ends as 500.
        app.Use(async (http, next) =>
        {
            try
            {
                await next(http);
            }
            catch (OperationCanceledException) when (http.RequestAborted.IsCancellationRequested)
            {
                // The client went away; nothing to answer.
            }
            catch (Exception e) when (e is DbException or TimeoutException or InvalidOperationException { InnerException: DbException } or InvalidOperationException { Source: "Npgsql" })
            {
                LogStorageError(log, http.Request.Path.Value ?? "", e.GetType().Name + ": " + e.Message);
                // Once the response has started, its status and headers are already sent, so the
                // failure can only be logged.
                if (!http.Response.HasStarted) await Answers.Error(StatusCodes.Status503ServiceUnavailable, "storage unavailable, try again later").ExecuteAsync(http);
            }
            catch (Exception e)
            {
                LogFailure(log, http.Request.Path.Value ?? "", e);
                if (!http.Response.HasStarted) await Answers.Error(StatusCodes.Status500InternalServerError, "internal error").ExecuteAsync(http);
            }
        });
    }

    /// <summary>Fixed-window limits per client address (IPv6 clients per /64), and budgets of their own for creating
    /// accounts and for registering devices. Loopback clients are limited like the others unless the settings say
    /// otherwise. Accounts and devices have a limit of their own too (<see cref="OwnerRateLimits"/>).</summary>
    public static void AddClientRateLimits(this IServiceCollection services, RateLimitSettings rl)
    {
        services.AddRateLimiter(o =>
        {
            o.RejectionStatusCode = StatusCodes.Status429TooManyRequests;
            // Sends the same text as Answers.TooMany, so a client sees one answer whichever limit
            // it hits.
            o.OnRejected = async (ctx, ct) =>
            {
                ctx.HttpContext.Response.ContentType = Answers.TextType;
                await ctx.HttpContext.Response.WriteAsync(Answers.TooManyText, ct);
            };
            // Applies besides the named policies: a sign-up request uses up a permit from "all"
            // and one from "signup".
            o.GlobalLimiter = PartitionedRateLimiter.Create<HttpContext, string>(http => Partition(http, rl, rl.PermitLimit, rl.WindowSeconds, "all"));
            o.AddPolicy(Quorvel.Server.Endpoints.SignInService.SignUpPolicy, http => Partition(http, rl, rl.SignUpPermitLimit, rl.SignUpWindowSeconds, "signup"));
            o.AddPolicy(Quorvel.Server.Endpoints.SignInService.DevicePolicy, http => Partition(http, rl, rl.DevicePermitLimit, rl.DeviceWindowSeconds, "device"));
        });
    }

    /// <summary>A loopback client when the settings leave loopback unlimited (LoopbackPermitLimit = 0).</summary>
    public static bool IsUnlimited(HttpContext http, RateLimitSettings rl)
        => rl.LoopbackPermitLimit == 0 && IsLoopback(http.Connection.RemoteIpAddress);

    /// <summary>
    /// A connection without an IP address counts as loopback.
    /// </summary>
    private static bool IsLoopback(IPAddress? ip) => ip is null || IPAddress.IsLoopback(ip.IsIPv4MappedToIPv6 ? ip.MapToIPv4() : ip);

    private static RateLimitPartition<string> Partition(HttpContext http, RateLimitSettings rl, int limit, int windowSeconds, string name)
    {
        var ip = http.Connection.RemoteIpAddress;
        // Without this step, mapped IPv4 clients would be keyed as IPv6, and as their first 8
        // bytes are all zero, they would share a single /64 budget.
        if (ip is { IsIPv4MappedToIPv6: true }) ip = ip.MapToIPv4();
        // With LoopbackPermitLimit unset, loopback clients fall through to the ordinary limit.
        if (IsLoopback(ip) && rl.LoopbackPermitLimit is { } loopback)
        {
            if (loopback == 0) return RateLimitPartition.GetNoLimiter(name + ":loopback");
            // For "all" the loopback value replaces the limit, even upwards; elsewhere it can only
            // lower it. With a sign-up limit of 5, a loopback value of 50 leaves 5 and a value of
            // 3 gives 3.
            limit = name == "all" ? loopback : Math.Min(loopback, limit);
        }
        var key = name + ":" + ClientKey(ip);
        // The factory runs when a key has no limiter yet, not per request. QueueLimit 0 refuses at
        // once instead of waiting, and Math.Max keeps out values the limiter would reject with an
        // exception.
        return RateLimitPartition.GetFixedWindowLimiter(key, _ => new FixedWindowRateLimiterOptions
        {
            PermitLimit = Math.Max(1, limit),
            Window = TimeSpan.FromSeconds(Math.Max(1, windowSeconds)),
            QueueLimit = 0,
            AutoReplenishment = true,
        });
    }

    private static string ClientKey(IPAddress? ip)
    {
        if (ip is null) return "local";
        // ::1 is left out, as it would otherwise be cut down to ::/64.
        if (ip.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 && !IPAddress.IsLoopback(ip))
        {
            var b = ip.GetAddressBytes();
            // Zeroes the lower 64 bits, so 2001:db8:1:2:3:4:5:6 becomes 2001:db8:1:2::/64. One
            // IPv6 client often holds a whole /64 and could otherwise get a fresh budget with each
            // address.
            Array.Clear(b, 8, 8);
            return new IPAddress(b) + "/64";
        }
        return ip.ToString();
    }
}
