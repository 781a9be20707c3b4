/*
 * Posts scores with a recorded run attached and checks both the answer and what the world and
 * verified lists then show. PostAsync builds the form for all tests, so they differ only in
 * device, name, score and replay. The replays come from RecordedRun, whose known Score is the one
 * value that must count as verified.
 */
using System.Net;
using Quorvel.Server.Tests.Support;

namespace Quorvel.Server.Tests;

// A score post may carry its run's replay: the service plays it with the game and lists the score as verified only
// when the replay reaches it; a replay it cannot play is refused with its reason and nothing is stored.
public sealed class ReplayVerificationTests : SqliteBacked
{
    protected override void AddSettings(Dictionary<string, string?> s)
    {
        // With two workers and a queue length of 0, a post that finds both workers busy is turned
        // away instead of waiting, which the busy test relies on.
        s["Quorvel:Replays:GameCommand"] = RecordedRun.GameDll();
        s["Quorvel:Replays:Workers"] = "2";
        s["Quorvel:Replays:QueueLength"] = "0";
    }

    private Task<Answer> PostAsync(Device d, string name, long score, string? replay)
    {
        var fields = new List<(string, string)>
        {
            ("table", "useQuorvel"), ("idUser", d.Id), ("name", name), ("avatar", "Null"),
            ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("country", "ES"), ("win", "0"), ("lose", "0"), ("fail", "0"),
        };
        // Without a replay the field is left out altogether, not sent empty.
        if (replay is not null) fields.Add(("replay", replay));
        return Client.PostAsync("PostScoreQV.php", d.Token, [.. fields]);
    }

    private Task<Answer> VerifiedTopAsync() => Client.PostAsync("GetVerifiedScoreQV.php", null, ("table", "useQuorvel"), ("limit", "30"));

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public async Task OnlyTheScoreTheReplayReachesIsVerified(int offset, bool verified)
    {
        var device = await Client.RegisterDeviceAsync("replay-device");
        var posted = await PostAsync(device, "Runner", RecordedRun.Score + offset, Convert.ToBase64String(RecordedRun.Bytes));
        Assert.True(posted.Ok, posted.ToString());

        var world = await Client.TopWorldAsync();
        // The score is listed in the world top in all three cases; only the verified list depends
        // on the replay.
        Assert.Contains($"Runner;", world.Text);
        var top = await VerifiedTopAsync();
        // The match must be exact: even a score one below what the replay reaches is not verified.
        Assert.Equal(verified, top.Text.Contains("Runner;", StringComparison.Ordinal));
        if (verified) Assert.EndsWith(";" + RecordedRun.Score, top.Text);
    }

    public static TheoryData<string, string> Refused => new()
    {
        { "cut", "cut short" },
        { "version", "recorded by Quorvel" },
        { "huge", "too large" },
        { "base64", "base64" },
        { "noise", "not a replay" },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public async Task AReplayThatCannotBePlayedIsRefusedAndNothingIsStored(string damage, string reason)
    {
        var bytes = RecordedRun.Bytes;
        // All but the base64 case are valid Base64, so they get past decoding and fail on their
        // content. The huge one is 40,961 bytes, one more than 40 KiB.
        var replay = damage switch
        {
            "cut" => Convert.ToBase64String(bytes[..^12]),
            // The version text follows the 5-byte start and its length byte; one letter changed is another version.
            "version" => Convert.ToBase64String(Patch(bytes, 6)),
            "huge" => Convert.ToBase64String(new byte[40 * 1024 + 1]),
            "base64" => "not*base64!",
            _ => Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes("just some text, not a run at all")),
        };
        var device = await Client.RegisterDeviceAsync("replay-" + damage);

        var posted = await PostAsync(device, "Forger", RecordedRun.Score, replay);

        Assert.Equal(HttpStatusCode.BadRequest, posted.Status);
        Assert.Contains(reason, posted.Text);
        // A unique name makes it enough to look for it in both lists to show that nothing was
        // stored.
        Assert.DoesNotContain("Forger;", (await Client.TopWorldAsync()).Text);
        Assert.DoesNotContain("Forger;", (await VerifiedTopAsync()).Text);
    }

    [Fact]
    public async Task BeyondTheWorkersAPostIsAnsweredBusyAndNothingIsStoredForIt()
    {
        var devices = new List<Device>();
        // The devices are registered beforehand, so that the six posts below start together and
        // compete for the two workers.
        for (var i = 0; i < 6; i++) devices.Add(await Client.RegisterDeviceAsync("busy-" + i));
        var replay = Convert.ToBase64String(RecordedRun.Bytes);

        var answers = await Task.WhenAll(devices.Select((d, i) => PostAsync(d, "Busy" + i, RecordedRun.Score, replay)));

        var world = (await Client.TopWorldAsync()).Text;
        Assert.Contains(answers, a => a.Status == HttpStatusCode.ServiceUnavailable);
        Assert.Contains(answers, a => a.Ok);
        for (var i = 0; i < answers.Length; i++)
        {
            // How many posts succeed depends on timing, so each answer is checked by itself: it is
            // either accepted or busy, and its name is listed exactly when it was accepted.
            Assert.True(answers[i].Ok || answers[i].Status == HttpStatusCode.ServiceUnavailable, answers[i].ToString());
            Assert.Equal(answers[i].Ok, world.Contains($"Busy{i};", StringComparison.Ordinal));
        }
    }

    private static byte[] Patch(byte[] bytes, int at)
    {
        // Works on a copy, because the recorded bytes are shared with the other tests.
        var copy = (byte[])bytes.Clone();
        // A 9 becomes 8 and anything else becomes 9, so the byte changes whatever it was.
        copy[at] = copy[at] == (byte)'9' ? (byte)'8' : (byte)'9';
        return copy;
    }
}
