/*
 * Repeats the trip from menu to run, pause and back to menu in one headless process, and compares
 * live objects after the first and last cycle. Measure brings up the menu once, then calls Cycle,
 * which must start and end there because each trip begins from the page the previous one left. A
 * trip that fails ends the bench without a verdict.
 */
using System.Globalization;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Pause, Home and Play again, many times over on the headless host: the live objects after the last
/// cycle must be as many as after the first. Arguments: [--cycles N (1000)] [--seed N].
/// </summary>
public static class RestartCyclesBench
{
    public static void Run(string[] args)
    {
        var cycles = BenchArgs.Int(args, "--cycles", 1000);
        var seed = BenchArgs.Int(args, "--seed", 1);
        GameBenchData.Run("quorvel-cycles-", data => Measure(data, cycles, seed));
    }

    /// <summary>
    /// Every game object has exactly one Transform, so this counts objects; inactive ones are
    /// included so that hidden leftovers show up too.
    /// </summary>
    private static int LiveObjects => GameObject.FindObjectsOfType<Transform>(includeInactive: true).Count;

    private static void Measure(string data, int cycles, int seed)
    {
        Log.ToConsole = false;
        // Errors are not rethrown, so a failing script doesn't end the bench; they appear as the
        // count in the last report.
        using var host = new HeadlessHost(seed, 1f / 60f, 480, 800, rethrowErrors: false);
        GameBoot.LoadSavedState(data);
        Modules.gameGuide = "NO";
        MainScreenContent.RegisterGame(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        if (!host.RunUntil(() => Modules.MainPage()?.containUIMenu?.activeInHierarchy == true && Modules.statusGame == StatusGame.menu
            && Modules.mainCharacter != null, 1200))
        {
            Console.WriteLine("Restart cycles: the main menu never came up");
            return;
        }
        var inv = CultureInfo.InvariantCulture;
        int first = 0, objects = 0;
        long firstHeap = 0, heap = 0;
        for (var c = 1; c <= cycles; c++)
        {
            if (!Cycle(host))
            {
                Console.WriteLine($"Restart cycles: cycle {c} did not get back to the menu");
                return;
            }
            // Samples cycle 1, each hundredth and the last: 250 cycles report 1, 100, 200 and 250.
            // The last must be among them, because the verdict uses the latest sample.
            if (c != 1 && c != cycles && c % 100 != 0) continue;
            objects = LiveObjects;
            heap = GC.GetTotalMemory(forceFullCollection: true);
            if (c == 1)
            {
                first = objects;
                firstHeap = heap;
            }
            Console.WriteLine(string.Format(inv, "  after cycle {0,5}: {1} live objects, heap {2:F1} MB", c, objects, heap / 1048576.0));
        }
        Console.WriteLine(string.Format(inv, "Restart cycles: {0} Pause, Home, Play cycles; live objects {1} -> {2}, heap {3:F1} -> {4:F1} MB, errors {5}",
            cycles, first, objects, firstHeap / 1048576.0, heap / 1048576.0, host.Loop.ErrorCount));
        // Only the object count decides, and fewer objects than after cycle 1 also pass; the heap
        // is printed for information.
        Console.WriteLine(objects <= first ? "  live objects flat: met" : "  live objects flat: MISSED");
    }

    private static bool Cycle(HeadlessHost host)
    {
        var page = Modules.MainPage()!;
        page.ClickPlayGame(true);
        if (!host.RunUntil(() => Modules.statusGame == StatusGame.play, 900))
        {
            Console.WriteLine($"  the run did not start (status {Modules.statusGame})");
            return false;
        }
        // Set again now that the run has started, before the 30 frames of play.
        Modules.gameGuide = "NO";
        host.RunFrames(30);
        page.ButtonPauseGameClick();
        host.RunFrame();
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();
        // Home builds the main screen again: the new page is the one to watch.
        var ok = host.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.MainPage()?.containUIMenu?.activeInHierarchy == true, 600);
        host.RunFrames(5);
        // Five more frames pass before the hero is checked, so the next cycle starts from a
        // complete menu.
        return ok && Modules.mainCharacter != null;
    }
}
