/*
 * Runs real game processes against an embedded match service and judges them by their console
 * lines. Each game gets a temporary data folder of its own, and the tests wait for its lines in
 * the order a match prints them: found, started, picture, result. LiveRun hands out a line once
 * and drops those that did not match, so a wait moved ahead of its turn can swallow the line a
 * later wait needs. Regexes take names, seeds and picture ids from the matched lines, to be
 * compared between the two games.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Quorvel.Server;

namespace Quorvel.EndToEnd.Tests;

// Whole game processes, headless with the autopilot playing matches, against one real game service on loopback.
public partial class MatchEndToEndTests
{
    /// <summary>
    /// Group 1 is the game's own name, group 2 the opponent's, group 3 the seed: "Match found: Ann
    /// against Bob, seed 7" gives Ann, Bob and 7.
    /// </summary>
    [GeneratedRegex(@"Match found: (.+) against (.+), seed (\d+)")]
    private static partial Regex Found();

    /// <summary>
    /// The skill is written with the invariant culture, so 0.2 does not turn into "0,2" on a
    /// machine with a decimal comma.
    /// </summary>
    private static LiveRun Game(TempFolder data, string service, float skill) => LiveRun.Start(
    [
        "--headless", "--autoplay-matches", "--autoplay-skill", skill.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "--service", service, "--data", data.Path, "--verbose",
    ]);

    /// <summary>
    /// The time returned is when the line arrived from the process, not when the test got round to
    /// reading it, so waiting for one game first does not skew what is measured on the other.
    /// </summary>
    private static (Match Found, long At) WaitFound(LiveRun game)
    {
        var line = game.WaitForTimed(l => l.Contains("Match found:"), 60) ?? throw new Xunit.Sdk.XunitException("no match found:\n" + game.Seen);
        return (Found().Match(line.Line), line.At);
    }

    /// <summary>
    /// Posts the table query as a form and returns the answer as raw text; the caller splits it
    /// into rows at the line breaks.
    /// </summary>
    private static async Task<string> TopAsync(string service)
    {
        using var http = new HttpClient { BaseAddress = new Uri(service) };
        using var answer = await http.PostAsync("GetDataMultiplayerQV.php", new FormUrlEncodedContent([new("table", "useQuorvel"), new("limit", "30")]));
        return await answer.Content.ReadAsStringAsync();
    }

    /// <summary>
    /// Three scenes share one service: a match decided by a crash, a search with nobody to meet,
    /// and a match decided by killing a process. Their order matters, because the games of one
    /// scene must be gone before the next one searches.
    /// </summary>
    [Fact]
    public async Task Two_games_race_one_track_the_one_who_crashes_loses_a_lone_search_ends_and_a_killed_game_loses()
    {
        using var serviceData = new TempFolder();
        // A search limit of 4 seconds lets the lone game give up well inside the 60 seconds the
        // test waits for it.
        await using var service = await GameService.StartEmbeddedAsync(serviceData.Path, settings: new Dictionary<string, string?> { ["Quorvel:Match:SearchSeconds"] = "4" });
        using var dataA = new TempFolder();
        using var dataB = new TempFolder();

        // A plays well, B makes mistakes and crashes first.
        using (var a = Game(dataA, service.BaseUrl, 1f))
        using (var b = Game(dataB, service.BaseUrl, 0.2f))
        {
            var (fa, foundAt) = WaitFound(a);
            var (fb, _) = WaitFound(b);
            // The names must mirror each other: what A calls itself is what B calls its opponent,
            // and the other way round.
            Assert.Equal((fa.Groups[1].Value, fa.Groups[2].Value), (fb.Groups[2].Value, fb.Groups[1].Value));
            // The same seed on both sides is what makes it one track.
            Assert.Equal(fa.Groups[3].Value, fb.Groups[3].Value);
            // Both start at the service's go, after the countdown: these runs are far faster than real time, so
            // a countdown of their own would have started them at once.
            var startA = a.WaitForTimed(l => l.Contains("Match run started"), 60) ?? throw new Xunit.Sdk.XunitException("A never started:\n" + a.Seen);
            var startB = b.WaitForTimed(l => l.Contains("Match run started"), 60) ?? throw new Xunit.Sdk.XunitException("B never started:\n" + b.Seen);
            // Both stamps come from A's own output, so the difference is the countdown as A lived
            // it.
            Assert.True(Stopwatch.GetElapsedTime(foundAt, startA.At).TotalSeconds > 2.5, "the run started before the countdown ended");
            // Either game may print its start first, which gives a negative span; the absolute
            // value allows 500 ms in both directions.
            Assert.InRange(Math.Abs(Stopwatch.GetElapsedTime(startA.At, startB.At).TotalMilliseconds), 0, 500);
            Assert.NotNull(a.WaitFor(l => l.Contains("Match: the opponent's picture is shown"), 60));
            Assert.NotNull(b.WaitFor(l => l.Contains("Match: the opponent's picture is shown") || l.Contains("Match result"), 60));
            Assert.NotNull(b.WaitFor(l => l.Contains("Match result: " + fb.Groups[1].Value + " lost (crashed)"), 120));
            // The word in brackets says how the loser went out, so the winner's line reads "won
            // (crashed)" as well.
            Assert.NotNull(a.WaitFor(l => l.Contains("Match result: " + fa.Groups[1].Value + " won (crashed)"), 60));
            // One row with one win: the winner's device (its score post may since have renamed it to its post name).
            var top = (await TopAsync(service.BaseUrl)).Split('\n');
            // Splitting gives one element even for an empty answer, so this only rules out a
            // second row; the check below proves that there is a row and that it ends in one win.
            Assert.Single(top);
            Assert.EndsWith(";1", top[0]);
            // With A and B gone, neither can be paired with the game that has to search alone.
            a.KillHard();
            b.KillHard();
        }

        using var dataAlone = new TempFolder();
        using (var alone = Game(dataAlone, service.BaseUrl, 1f))
        {
            Assert.NotNull(alone.WaitFor(l => l.Contains("Match search: no opponent found"), 60));
            alone.KillHard();
        }

        // Both play well; one is killed mid-match and the other wins.
        using var dataC = new TempFolder();
        using var dataD = new TempFolder();
        using var c = Game(dataC, service.BaseUrl, 1f);
        using var d = Game(dataD, service.BaseUrl, 1f);
        var (fc, _) = WaitFound(c);
        // Only the fact that D found its match counts here; its names and seed are not needed.
        WaitFound(d);
        // The kill has to wait for D's run to start, or it would test a player lost before the
        // race instead of during it.
        Assert.NotNull(d.WaitFor(l => l.Contains("Match run started"), 60));
        d.KillHard();
        // D had no chance to report a result, so C has to be told of its win without D's help,
        // with "dropped" as the reason.
        Assert.NotNull(c.WaitFor(l => l.Contains("Match result: " + fc.Groups[1].Value + " won (dropped)"), 60));
        c.KillHard();
    }

    /// <summary>
    /// Captures the digits of the picture's path: "/graph/123/picture" gives 123.
    /// </summary>
    [GeneratedRegex(@"/graph/(\d+)/picture")]
    private static partial Regex PictureId();

    // Signs up on the menu's sign-in dialog, waits for the own picture, then searches a match; the hero runs unsteered.
    private static LiveRun SignedIn(TempFolder data, string service, string name)
    {
        // The script is written before the process starts, since its path goes on the command
        // line; lying in the data folder, it belongs to that game alone.
        var script = Path.Combine(data.Path, "match.txt");
        File.WriteAllLines(script,
        [
            "until menu", "click ButtonSignIn", "type " + name, "click ButtonCreateAccount", "await signedin 60", "await ownpicture 60",
            "click ButtonKeyDone", "await synced 60", "click ButtonMatch", "await opponentavatar 60", "await matchresult 120",
        ]);
        return LiveRun.Start(["--headless", "--script", script, "--service", service, "--data", data.Path, "--verbose"]);
    }

    [Fact]
    public async Task Two_signed_in_games_show_each_other_their_own_pictures()
    {
        using var serviceData = new TempFolder();
        await using var service = await GameService.StartEmbeddedAsync(serviceData.Path);
        using var dataA = new TempFolder();
        using var dataB = new TempFolder();
        using var a = SignedIn(dataA, service.BaseUrl, "Ann");
        using var b = SignedIn(dataB, service.BaseUrl, "Bob");
        string Own(LiveRun game) => PictureId().Match(game.WaitFor(l => l.StartsWith("Picture: ", StringComparison.Ordinal), 60)
            ?? throw new Xunit.Sdk.XunitException("no own picture:\n" + game.Seen)).Groups[1].Value;
        // A is read first; what B prints meanwhile waits in B's queue, so nothing is lost by the
        // order.
        var (idA, idB) = (Own(a), Own(b));
        Assert.NotEqual(idA, idB);
        string Shown(LiveRun game) => PictureId().Match(game.WaitFor(l => l.Contains("Match: the opponent's avatar is shown"), 60)
            ?? throw new Xunit.Sdk.XunitException("no opponent's picture:\n" + game.Seen)).Groups[1].Value;
        // The ids are compared crosswise: A has to show B's picture and B has to show A's.
        Assert.Equal((idB, idA), (Shown(a), Shown(b)));
        // The match goes on to its end as usual: one wins, one loses.
        var results = new[] { a, b }.Select(g => g.WaitFor(l => l.Contains("Match result:"), 120) ?? throw new Xunit.Sdk.XunitException("no result:\n" + g.Seen)).ToList();
        // The results are already in a list. Left as a lazy query, this check and the next would
        // each run the waits again and look for further result lines.
        Assert.Single(results, r => r.Contains(" won ("));
        Assert.Single(results, r => r.Contains(" lost ("));
    }
}
