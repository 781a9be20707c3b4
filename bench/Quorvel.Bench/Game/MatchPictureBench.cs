/*
 * Measures the picture sender within a live autopilot run, in three passes over the same loop:
 * frames without pictures, pictures timed one by one, then frames with pictures mixed in. Frame is
 * the single way time moves forward, and a null backend means headless, where it only steps the
 * loop. The passes must keep their order, because the plain figures have to be taken before the
 * sender is started.
 */
using System.Diagnostics;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// The match picture sender during a run played by the autopilot: bytes allocated and time per picture (film, copy,
/// JPEG), the picture's size, and in the window what filming costs a frame. In a window (run under xvfb-run) the
/// camera films into its render texture; headless the drawn picture is measured. Options: --pictures N (default 300),
/// --headless.
/// </summary>
public static class MatchPictureBench
{
    /// <summary>
    /// At 60 steps a second of game time, one picture every 6 frames makes the ten a second named
    /// in the report.
    /// </summary>
    private const int FramesPerPicture = 6;

    public static void Run(string[] args)
    {
        var pictures = Math.Max(10, BenchArgs.Int(args, "--pictures", 300));
        Log.ToConsole = false;
        RaylibBackend? backend = null;
        if (!BenchArgs.Flag(args, "--headless"))
        {
            // No frame cap, so the frame times show work done and not waiting. If the window won't
            // open, backend goes back to null and the bench carries on headless.
            backend = new RaylibBackend { TargetFps = 0 };
            if (!backend.Open(GameHost.WindowTitle, 480, 800))
            {
                backend.Dispose();
                backend = null;
            }
        }
        try
        {
            GameBenchData.Run("quorvel-picture-", data => Measure(backend, data, pictures));
        }
        finally
        {
            backend?.Dispose();
        }
    }

    private static void Measure(RaylibBackend? backend, string data, int pictures)
    {
        GameBoot.LoadSavedState(data);
        MainScreenContent.autoplay = true;
        using var loop = GameHost.CreateLoop(new GameOptions { Seed = 4 });
        // Allows up to 3600 frames for the run to start; after that the exit code is set to 1,
        // which Program.Main returns.
        for (var i = 0; i < 60 * 60 && Modules.statusGame != StatusGame.play; i++) Frame(backend, loop);
        var sender = MatchClient.Current?.sender;
        if (Modules.statusGame != StatusGame.play || sender == null)
        {
            Console.WriteLine("match-picture: the run never started");
            Environment.ExitCode = 1;
            return;
        }
        for (var i = 0; i < 300; i++) Frame(backend, loop);
        var plain = FrameTimes(backend, loop, pictures * FramesPerPicture, null);

        Modules.startViewOnline = true;
        sender.CallStart();
        // The pictures are taken here, one every six frames, rather than by the sender's own timer.
        sender.CancelInvoke(nameof(SendViewEnemyNew.UpdateSendImage));
        // Twenty unmeasured pictures first, so one-time costs such as compiling stay out of the
        // figures.
        for (var i = 0; i < 20; i++) Picture(backend, loop, sender);
        long bytes = 0, encodedBytes = 0;
        var sent = 0;
        var clock = new Stopwatch();
        for (var i = 0; i < pictures; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            clock.Start();
            // Cleared before each call so that a true value afterwards proves this call made a
            // picture; only those add to the JPEG size.
            sender.statusSend = false;
            sender.UpdateSendImage();
            clock.Stop();
            // The counter covers this thread only, and the frames run between pictures fall
            // outside both it and the clock.
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (sender.statusSend)
            {
                sent++;
                encodedBytes += sender.byteImage.Length;
            }
            for (var f = 0; f < FramesPerPicture; f++) Frame(backend, loop);
        }
        var filming = FrameTimes(backend, loop, pictures * FramesPerPicture, sender);
        Modules.startViewOnline = false;
        var kind = backend != null ? "window, filmed by the camera" : "headless, drawn picture";
        var jpeg = sent > 0 ? encodedBytes / (double)sent : 0;
        // With all pictures sent, a mean JPEG of 15000 bytes and 15400 bytes allocated per
        // picture, this leaves 400.
        var beyondJpeg = bytes / (double)pictures - jpeg;
        Console.WriteLine($"match picture ({kind}): {sent} of {pictures} sent, {clock.Elapsed.TotalMilliseconds * 1000 / pictures:0} µs per picture, "
            + $"JPEG {jpeg:0} bytes, {bytes / (double)pictures:0} bytes allocated per picture ({beyondJpeg:0} beyond the JPEG array handed to the connection)");
        Console.WriteLine($"frames: mean {plain.mean:0.00} ms, {plain.bytes:0.0} bytes per frame without pictures; mean {filming.mean:0.00} ms, {filming.bytes:0.0} bytes per frame sending ten a second");
    }

    /// <summary>
    /// Mean milliseconds and bytes per frame. With a sender, a picture is made on frames 0, 6, 12
    /// and so on; its time stays in the mean, but its bytes are taken out, so the two results cover
    /// different work.
    /// </summary>
    private static (double mean, double bytes) FrameTimes(RaylibBackend? backend, GameLoop loop, int frames, SendViewEnemyNew? sender)
    {
        var clock = Stopwatch.StartNew();
        var before = GC.GetAllocatedBytesForCurrentThread();
        long pictureBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            if (sender != null && i % FramesPerPicture == 0)
            {
                // The pictures' own arrays are counted above; here only what filming adds to the frames.
                var b = GC.GetAllocatedBytesForCurrentThread();
                sender.UpdateSendImage();
                pictureBytes += GC.GetAllocatedBytesForCurrentThread() - b;
            }
            Frame(backend, loop);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before - pictureBytes;
        return (clock.Elapsed.TotalMilliseconds / frames, allocated / (double)frames);
    }

    private static void Picture(RaylibBackend? backend, GameLoop loop, SendViewEnemyNew sender)
    {
        sender.UpdateSendImage();
        for (var f = 0; f < FramesPerPicture; f++) Frame(backend, loop);
    }

    private static void Frame(RaylibBackend? backend, GameLoop loop)
    {
        backend?.PollInput(loop);
        loop.Step(1f / 60f);
        backend?.Render(loop);
    }
}
