namespace Quorvel.EndToEnd.Tests;

// The economy in the real window: the menu's timed boxes, the shop reached from the result page, a box
// bought and opened, an upgrade raised, and the next run; each page photographed on the way.
public class EconomyWindowTests
{
    [E2EFact]
    public void TimedBoxesResultShopBoxPageUpgradeAndTheNextRun()
    {
        using var tmp = new TempFolder();
        var data = tmp.File("data");
        Directory.CreateDirectory(data);
        // The free hoverboards were last claimed two hours ago, so that box is ready.
        var claimed = DateTime.UtcNow.AddHours(-2).Ticks;
        File.WriteAllText(Path.Combine(data, "settings.json"), $$$"""{"string":{"Guide":"NO","GetSkisUtc":"{{{claimed}}}"}}""");
        var shots = new[] { "timed", "keybox", "skisbox", "single", "box", "prize", "upgrades" }.ToDictionary(n => n, n => tmp.File(n + ".png"));
        var script = tmp.File("script.txt");
        // Canvas points (top left origin): the key box at (52, 250), the hoverboard box at (52, 360); the shop's buy buttons at x 408,
        // the box row at y 350 and the jetpack row at y 210; the upgrades tab at (356, 96).
        File.WriteAllText(script, $"""
            until menu 20
            wait 1.5
            screenshot {shots["timed"]}
            tap 52 250
            wait 0.5
            screenshot {shots["keybox"]}
            click ButtonClose
            wait 0.5
            tap 52 360
            wait 0.5
            screenshot {shots["skisbox"]}
            click ButtonViewAds
            wait 6.5
            click ButtonClose
            wait 0.5
            tap 240 550
            until play 20
            until saveme 90
            wait 0.5
            tap 240 770
            until bonus 10
            click ButtonClose
            until result 10
            wait 1
            click ButtonShop
            until shop 10
            wait 0.5
            screenshot {shots["single"]}
            tap 408 350
            until box 10
            wait 0.5
            screenshot {shots["box"]}
            tap 240 400
            wait 1.2
            screenshot {shots["prize"]}
            tap 240 400
            until shop 10
            tap 356 96
            wait 0.3
            tap 408 210
            wait 0.3
            screenshot {shots["upgrades"]}
            click ButtonPlay
            until play 20
            wait 1
            """);

        var run = ExecutableRun.Start(["--script", script, "--seconds", "180", "--data", data], timeoutSeconds: 240);

        Assert.True(run.ExitCode == 0, run.ToString());
        foreach (var (name, path) in shots)
        {
            Assert.True(File.Exists(path), $"no {name} screenshot\n{run}");
            var stats = PictureStats.Of(path);
            Assert.True(stats.DistinctColours > 20 && stats.DominantShare < 0.95, $"the {name} screenshot looks blank: {stats}");
        }
        var log = File.ReadAllText(Path.Combine(data, "quorvel.log"));
        Assert.Contains("(advert hoverboards)", log);
        Assert.Contains("Ledger: +1 mysteryBox for", log);
        Assert.Contains("Ledger: -1 mysteryBox (mystery box)", log);
        Assert.Contains("Ledger: -500 coin (upgrade 0)", log);
        Assert.Equal(2, log.Split("Click play game").Length - 1);
    }
}
