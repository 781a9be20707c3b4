/*
 * Runs the game from start to exit code: it parses the options, opens the data folder and log,
 * then either plays a replay or takes the folder lock and starts a normal session. A normal
 * session loads settings and saved state, starts the game service and runs in a window or
 * headless. Signals only raise a flag in the shared RunLimits, so control comes back here for
 * Shutdown and the closing log lines. Exit code 2 means refused input or an unusable folder, 3 a
 * folder already in use.
 */
using Quorvel;
using Quorvel.Engine;

var options = OptionsParser.Parse(args, out var error);
if (options == null)
{
    Console.Error.WriteLine($"quorvel: {error}");
    Console.Error.WriteLine(OptionsParser.Usage);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(OptionsParser.Usage);
    return 0;
}

try
{
    // Must come before the log, lock and settings, which all take their place from DataFolder.
    if (options.DataDirectory != null) DataFolder.Path = options.DataDirectory;
    Directory.CreateDirectory(DataFolder.Path);
    Log.OpenFile(DataFolder.File("quorvel.log"));
}
catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
{
    Console.Error.WriteLine($"quorvel: the data folder {DataFolder.Path} cannot be used: {ex.Message}");
    return 2;
}
if (options.ReplayPath != null)
{
    // A replay reads and writes nothing of the player's data, so it may run beside the game.
    Log.ToConsole = options.Verbose;
    var replay = ReplayRun.Load(options.ReplayPath);
    if (replay == null)
    {
        Log.Close();
        return 2;
    }
    // Without limits of its own this object only carries the stop request; ReplayRun.Run sets the
    // frame limit itself, so a replay of 1000 frames gets at most 3000 + 1000 + 600 = 4600.
    var replayStop = new RunLimits(null, null);
    Console.CancelKeyPress += (_, e) =>
    {
        e.Cancel = true;
        replayStop.RequestStop();
    };
    var replayCode = ReplayRun.Run(options, replay, replayStop);
    Log.Close();
    return replayCode;
}
// Held until the program ends. The replay branch has returned by now, which lets a replay run
// while a game holds its folder.
using var folderLock = DataFolderLock.TryTake(DataFolder.Path);
if (folderLock == null)
{
    Console.Error.WriteLine($"quorvel: another copy of the game is already using the data folder {DataFolder.Path}; close it first, or give this one its own folder with --data");
    return 3;
}
Log.ToConsole = options.Verbose;
if (options.ScriptPath != null && GameHost.ScriptProblem(options.ScriptPath) is { } scriptProblem)
{
    Console.Error.WriteLine($"quorvel: the script file {options.ScriptPath} cannot be read: {scriptProblem}");
    Log.Close();
    return 2;
}
Log.Info($"Quorvel starting ({(options.Headless ? "headless" : "window")}, seed {options.Seed}, data folder {DataFolder.Path})");
// The store is in place before LoadSavedState runs, the same order ReplayRun.Prepare keeps.
SettingsStore.Current = new SettingsStore(DataFolder.File(Quorvel.Game.GameBoot.settingsFileName));
Quorvel.Game.GameBoot.LoadSavedState();
Quorvel.Game.MainScreenContent.autoplay = options.Autoplay;
Quorvel.Game.MainScreenContent.autoplaySkill = options.AutoplaySkill;
Quorvel.Game.RunRecorder.finished = Quorvel.Game.ReplayStore.Keep;
if (!options.Headless) Quorvel.Game.ReplayLinks.watch = ReplayWatch.Open;
Quorvel.Game.MainScreenContent.autoplayMatches = options.AutoplayMatches;
Quorvel.Game.MainScreenContent.autoplayRevives = options.AutoplayRevives;
using var gameService = ServiceStartup.Start(options);

var limits = new RunLimits(options.Frames, options.Seconds);
Console.CancelKeyPress += (_, e) =>
{
    // Without this the runtime would end the process at once and skip Shutdown below.
    e.Cancel = true;
    limits.RequestStop();
};
// Asked to stop by the desktop or the system: leave the loop, so the run under way is booked and saved.
using var onTerm = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, StopGently);
using var onHangUp = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGHUP, StopGently);
void StopGently(System.Runtime.InteropServices.PosixSignalContext context)
{
    context.Cancel = true;
    limits.RequestStop();
}

int code;
if (options.Headless)
{
    code = GameHost.RunHeadless(options, limits);
}
else
{
    var windowed = WindowRunner.Run(options, limits);
    // Null means only that no window opened; a failed screenshot comes back as 1 and is passed on.
    if (windowed is { } c)
    {
        code = c;
    }
    else if (options.HasLimit)
    {
        // No display: the requested frames still run, without a picture.
        Console.Error.WriteLine("quorvel: no window could be opened; running headless instead");
        code = GameHost.RunHeadless(options, limits);
        if (options.ScreenshotPath != null)
        {
            Console.Error.WriteLine($"quorvel: no screenshot without a window ({options.ScreenshotPath} not written)");
            code = 1;
        }
    }
    else
    {
        Console.Error.WriteLine("quorvel: no window could be opened (no display); use --headless with --frames or --seconds to run without one");
        code = 1;
    }
}

Quorvel.Game.GameBoot.Shutdown();
// Searching the loaded assemblies by name does not load the library, as naming one of its types
// here could.
var windowLibraryLoaded = AppDomain.CurrentDomain.GetAssemblies().Any(a => a.GetName().Name == "Raylib-cs");
Log.Info($"Quorvel exiting with code {code}; window library loaded: {(windowLibraryLoaded ? "yes" : "no")}");
Log.Close();
return code;
