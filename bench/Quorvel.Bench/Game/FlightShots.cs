using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Pictures of a wings flight in the real window (run under xvfb-run): one with the flight's motion blur, and one of
/// a second flight with the reduced-motion setting, which stays sharp. The autopilot plays; the wings are handed to
/// it. Arguments: [--out DIR] (default /tmp).
/// </summary>
public static class FlightShots
{
    public static void Run(string[] args)
    {
        var dir = ShotWindow.OutDir(args);
        var data = Path.Combine(Path.GetTempPath(), "quorvel-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        using var backend = ShotWindow.Open("flight-shots");
        if (backend == null) return;
        GameBoot.LoadSavedState(data);
        MainScreenContent.autoplay = true;
        using var loop = GameHost.CreateLoop(new GameOptions { Seed = 4 });
        var step = 0;
        var playing = 0;
        var flightStart = 0;
        for (var frame = 0; frame < 60 * 120 && step < 2; frame++)
        {
            if (frame == 1) Modules.gameGuide = "NO";
            backend.PollInput(loop);
            loop.Step(1f / 60f);
            backend.Render(loop);
            var powers = PowerUpsScript.Current;
            if (Modules.statusGame != StatusGame.play || powers == null) continue;
            playing++;
            // Into the run first, then fly; the picture is taken a second into the flight, before it ends.
            if (flightStart == 0 && playing > 120 * (step + 1) && powers.gameObjectWings == null && !powers.blockPowerupsButtons)
            {
                Modules.reducedMotion = step == 0 ? 0 : 1;
                Modules.totalWings = Math.Max(Modules.totalWings, 1);
                powers.ButtonWings();
                flightStart = frame;
            }
            if (flightStart > 0 && frame == flightStart + 60)
            {
                ShotWindow.Shot(backend, dir, step == 0 ? "flight-blur.png" : "flight-reduced-motion.png", ref step);
                flightStart = 0;
            }
        }
        MainScreenContent.autoplay = false;
        Modules.reducedMotion = 0;
        Console.WriteLine("flight-shots: " + step + " of 2 pictures, errors " + loop.ErrorCount);
    }
}
