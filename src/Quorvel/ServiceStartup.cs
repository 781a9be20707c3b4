using Quorvel.Engine;
using Quorvel.Game;
using Quorvel.Server;

namespace Quorvel;

/// <summary>Chooses the game service: none (--offline), a shared one (--service), or the embedded one on 127.0.0.1.</summary>
internal static class ServiceStartup
{
    public static EmbeddedService? Start(GameOptions options)
    {
        if (options.Offline)
        {
            Log.Info("Offline: no game service");
            return null;
        }
        if (options.ServiceUrl != null)
        {
            Modules.SetServiceAddress(options.ServiceUrl);
            Log.Info("Using the shared game service given on the command line");
            return null;
        }
        try
        {
            var service = GameService.StartEmbeddedAsync(DataFolder.Path, line => Log.Info("service: " + line), setAside: TellDamaged)
                .GetAwaiter().GetResult();
            Modules.SetServiceAddress(service.BaseUrl);
            Log.Info($"Embedded game service listening on {service.BaseUrl}");
            // Once, at the start where it happened: the next start finds the new database fine.
            if (service.DamagedDatabase is { } aside) TellDamaged(aside);
            return service;
        }
        catch (Exception ex)
        {
            // The game still runs; online features show their nothing-available texts.
            Log.Info($"Embedded game service could not start: {ex.Message}");
            return null;
        }
    }

    /// <summary>The service put its damaged database aside (at start, or later on a service thread) and started a new one.</summary>
    private static void TellDamaged(string aside)
    {
        var notice = $"The game's online data was damaged and has been started afresh; the old file is kept as {aside}";
        Log.Info(notice);
        Console.Error.WriteLine("quorvel: " + notice);
        // The main screen's notice strip tells the player, unless the saved progress has news of its own.
        Interlocked.CompareExchange(ref Modules.storageNotice, AllLanguages.serviceDataReset, null);
    }
}
