/*
 * Runs one scenario against the service under a setting that the subclass picks. AddSettings
 * passes verifiedOnly to the server, and the test reads it again to choose what it expects.
 * PostAsync registers a device and posts one score for it, after which both tops are compared as
 * text.
 */
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

// With the tops set to verified scores, the world and the country tops list only scores a replay reached; a
// higher score posted without one is kept (and listed again when the setting is off) but not shown.
public abstract class VerifiedTopsTests : SqliteBacked
{
    protected abstract bool verifiedOnly { get; }

    protected override void AddSettings(Dictionary<string, string?> s)
    {
        s["Quorvel:Replays:GameCommand"] = RecordedRun.GameDll();
        s["Quorvel:Replays:VerifiedTopsOnly"] = verifiedOnly ? "true" : "false";
    }

    private async Task PostAsync(string name, long score, string? replay)
    {
        var d = await Client.RegisterDeviceAsync("device-" + name);
        var fields = new List<(string, string)>
        {
            ("table", "useQuorvel"), ("idUser", d.Id), ("name", name), ("avatar", "Null"),
            ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("country", "ES"), ("win", "0"), ("lose", "0"), ("fail", "0"),
        };
        // Without a replay the field is left out altogether, not sent empty.
        if (replay is not null) fields.Add(("replay", replay));
        var posted = await Client.PostAsync("PostScoreQV.php", d.Token, [.. fields]);
        // Holds for the unproven posts too: they are accepted, and only their listing depends on
        // the setting.
        Assert.True(posted.Ok, posted.ToString());
    }

    [Fact]
    public async Task TheWorldAndCountryTopsShowUnverifiedScoresOnlyWhenTheSettingSays()
    {
        await PostAsync("Proven", RecordedRun.Score, Convert.ToBase64String(RecordedRun.Bytes));
        await PostAsync("Claimed", RecordedRun.Score + 1000, null);
        // The recorded run reaches one point less than this claim, so sending a replay does not by
        // itself verify the score.
        await PostAsync("Forged", RecordedRun.Score + 1, Convert.ToBase64String(RecordedRun.Bytes));

        var world = (await Client.TopWorldAsync()).Text;
        var country = (await Client.TopCountryAsync("ES")).Text;

        foreach (var top in new[] { world, country })
        {
            // With the setting off, plain score order puts Claimed (+1000) first, then Forged
            // (+1), then Proven.
            Assert.StartsWith(verifiedOnly ? "Proven;" : "Claimed;", top);
            Assert.Equal(!verifiedOnly, top.Contains("Claimed;", StringComparison.Ordinal));
            Assert.Equal(!verifiedOnly, top.Contains("Forged;", StringComparison.Ordinal));
            Assert.Contains("Proven;", top);
        }
        // All three posts came from ES, so the top for FR has no rows and its text is "null".
        Assert.Equal("null", (await Client.TopCountryAsync("FR")).Text);
    }
}
