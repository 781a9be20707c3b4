/*
 * Stops a running game in different ways and checks that the totals on disk agree with what its
 * log announced. The autopilot plays in a LiveRun, a regex takes the new total from a ledger line,
 * and Stored reads the same total back from settings.json once the process has ended. Headless
 * tests run without a display, while the window tests go through InRun to be sure a run is under
 * way. The last test covers the hold a running game has on its data folder.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.EndToEnd.Tests;

// What the player earned is on disk whatever way the game stops.
public partial class ProgressSurvivesTests
{
    /// <summary>
    /// A null value makes LiveRun remove the variable from the child's environment, so these games
    /// cannot lean on a display of the machine.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Captures the total after the pick-up, not the gain: "now 4" gives 4.
    /// </summary>
    [GeneratedRegex(@"Ledger: \+1 key \(pick-up\), now (\d+)")]
    private static partial Regex KeyPickUp();

    /// <summary>
    /// Groups are the run's coins, its score and the new total: "run booked, 12 coins, score 340.5
    /// (game closed), now 52 coins" gives 12, 340.5 and 52. A run booked for another reason does
    /// not match.
    /// </summary>
    [GeneratedRegex(@"Ledger: run booked, (\d+) coins, score ([\d.]+) \(game closed\), now (\d+) coins")]
    private static partial Regex ClosedRunBooked();

    /// <summary>
    /// The huge time limit keeps the game from ending by itself, so the test decides when and how
    /// it stops.
    /// </summary>
    private static string[] Autoplay(TempFolder tmp, params string[] more) =>
        ["--autoplay", "--offline", "--verbose", "--seconds", "100000", "--seed", "5", "--data", tmp.Path, .. more];

    /// <summary>A stored total as a fresh start of the game reads it.</summary>
    private static int Stored(TempFolder tmp, string key)
    {
        var store = new SettingsStore(tmp.File("settings.json"));
        // A store that came up reset would not speak for what the game saved, so this fails before
        // any total is compared.
        Assert.NotEqual(SettingsLoadOutcome.reset, store.loadOutcome);
        var previous = SettingsStore.Current;
        SettingsStore.Current = store;
        try
        {
            return int.Parse(SaveLoadData.LoadData(key, true), CultureInfo.InvariantCulture);
        }
        finally
        {
            // Current is static; without putting the old store back, even after a failed parse,
            // later code in the test process would go on using this one.
            SettingsStore.Current = previous;
        }
    }

    [Fact]
    public void A_key_picked_up_is_there_after_the_game_is_killed_at_once()
    {
        using var tmp = new TempFolder();
        int keys;
        using (var game = LiveRun.Start(["--headless", .. Autoplay(tmp)], NoDisplay))
        {
            var line = game.WaitFor(l => KeyPickUp().IsMatch(l));
            Assert.True(line != null, "no key was picked up:\n" + game.Seen);
            // The total comes from the line itself, and the kill follows at once, so the key must
            // be saved at the pick-up and not at the end of the run.
            keys = int.Parse(KeyPickUp().Match(line!).Groups[1].Value, CultureInfo.InvariantCulture);
            game.KillHard();
        }

        Assert.Equal(keys, Stored(tmp, SaveKeys.key));
    }

    [Fact]
    public void Asked_to_stop_during_a_run_the_game_books_its_coins_first()
    {
        using var tmp = new TempFolder();
        using var game = LiveRun.Start(["--headless", .. Autoplay(tmp)], NoDisplay);
        // A picked-up key serves as the sign that a run is under way and there is something to
        // book.
        Assert.True(game.WaitFor(l => KeyPickUp().IsMatch(l)) != null, "the run never got going:\n" + game.Seen);

        // Exit code 0 shows that the game handled the request and left by itself; a process ended
        // by the signal reports a different code.
        Assert.Equal(0, game.Terminate());
        var log = File.ReadAllText(tmp.File("quorvel.log"));
        var booked = ClosedRunBooked().Match(log);
        // On failure the message carries the last 3000 characters of the log, or all of it when it
        // is shorter.
        Assert.True(booked.Success, "the run under way was not booked:\n" + log[^Math.Min(log.Length, 3000)..]);
        // With no coins in the run the total would stay the same, and the comparison below would
        // prove nothing.
        Assert.True(int.Parse(booked.Groups[1].Value, CultureInfo.InvariantCulture) > 0, "the run had no coins to lose");
        Assert.Equal(int.Parse(booked.Groups[3].Value, CultureInfo.InvariantCulture), Stored(tmp, SaveKeys.coin));
    }

    [E2EFact]
    public void Asked_to_stop_in_the_window_during_a_run_the_game_books_its_coins_first()
    {
        using var tmp = new TempFolder();
        using var game = LiveRun.Start(Autoplay(tmp));
        InRun(game);

        Assert.Equal(0, game.Terminate());
        var booked = ClosedRunBooked().Match(File.ReadAllText(tmp.File("quorvel.log")));
        Assert.True(booked.Success, "the run under way was not booked");
        Assert.Equal(int.Parse(booked.Groups[3].Value, CultureInfo.InvariantCulture), Stored(tmp, SaveKeys.coin));
    }

    [E2EFact]
    public void The_window_closed_during_a_run_keeps_its_coins()
    {
        using var tmp = new TempFolder();
        using var game = LiveRun.Start(Autoplay(tmp));
        InRun(game);

        // The request to close has to reach exactly one window.
        Assert.Equal(1, WindowCloser.Close("Quorvel"));
        Assert.True(game.WaitForExit(60), "the window did not close");
        var booked = ClosedRunBooked().Match(File.ReadAllText(tmp.File("quorvel.log")));
        Assert.True(booked.Success, "the run under way was not booked");
        // Here the score has to be above zero, not the coins, so a run that gathered none still
        // counts.
        Assert.True(double.Parse(booked.Groups[2].Value, CultureInfo.InvariantCulture) > 0, "the run had covered no distance");
        Assert.Equal(int.Parse(booked.Groups[3].Value, CultureInfo.InvariantCulture), Stored(tmp, SaveKeys.coin));
    }

    // The window runs in real time: wait for the autopilot's run to start, then let it play a little.
    private static void InRun(LiveRun game)
    {
        Assert.True(game.WaitFor(l => l.Contains("Click play game", StringComparison.Ordinal), 240) != null, "no run started:\n" + game.Seen);
        // Six seconds of real time give the run some distance before it is stopped.
        Thread.Sleep(6000);
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_a_killed_copy_leaves_no_lock_behind()
    {
        using var tmp = new TempFolder();
        using (var first = LiveRun.Start(["--headless", .. Autoplay(tmp)], NoDisplay))
        {
            // The second copy may only start once the first is up, or the two could race for the
            // folder.
            Assert.True(first.WaitFor(l => l.Contains("Quorvel starting", StringComparison.Ordinal), 60) != null, first.Seen);
            // Ten frames make this copy end by itself should it be let in, so the exit code check
            // fails instead of the test hanging.
            var second = ExecutableRun.Start(["--headless", "--frames", "10", "--offline", "--data", tmp.Path], NoDisplay);
            Assert.Equal(3, second.ExitCode);
            Assert.Contains("already using the data folder", second.Errors);
            first.KillHard();
        }

        // The first copy was killed and could not tidy up, so a normal start here shows that its
        // hold on the folder ended with the process.
        var again = ExecutableRun.Start(["--headless", "--frames", "10", "--offline", "--data", tmp.Path], NoDisplay);
        Assert.True(again.ExitCode == 0, again.ToString());
    }
}
