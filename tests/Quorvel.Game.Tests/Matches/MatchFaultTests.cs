/*
 * Plays the game against FakeMatchService to check that bad pictures leave the placeholder in
 * place and that a missing start ends as a loss. Every test gets its own service and a freshly
 * booted game; it sets the fake's fields, presses the match button and waits for the client to
 * report the pairing. From there it watches the client and the screens while frames run.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.Online;

namespace Quorvel.Game.Tests.Matches;

// The game against a match service that sends what it should not, or never sends the start.
public sealed class MatchFaultTests : OnlineScope, IAsyncLifetime
{
    private FakeMatchService fake = null!;

    private static MatchClient client => MatchClient.Current!;

    /// <summary>
    /// The address has to be set between these two steps: it is known only once the service is up,
    /// and the game is booted against it.
    /// </summary>
    public async Task InitializeAsync()
    {
        fake = await FakeMatchService.StartAsync();
        Modules.SetServiceAddress(fake.BaseUrl);
        BootInstance("Ann");
    }

    public async Task DisposeAsync()
    {
        // startGrace is static, so a test's shorter value would carry over into later tests unless
        // it were put back.
        MatchConnection.startGrace = 10;
        await fake.DisposeAsync();
    }

    private static byte[] Jpeg(int side)
    {
        var t = new Texture2D(side, side);
        t.Fill(new Color(0, 0, 1, 1));
        var s = new MemoryStream();
        t.EncodeToJPG(s);
        return s.ToArray();
    }

    public static TheoryData<string, string, bool> Pictures => new()
    {
        // address sent with the pairing, what the service serves there, whether it is shown
        { "/graph/7/picture?g&width=128&height=128", "jpeg", true },
        { "/graph/7/picture?g&width=128&height=128", "text", false },
        { "/graph/7/picture?g&width=128&height=128", "huge", false },
        { "/http://127.0.0.1:9/graph/7/picture", "jpeg", false },
        { "graph/7/picture", "jpeg", false },
        { "", "jpeg", false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Only_a_real_picture_from_the_service_itself_replaces_the_placeholder(string address, string served, bool shown)
    {
        fake.opponentPicture = address;
        // The long countdown keeps the pairing screens up while the picture is awaited and
        // checked; the other test uses 1.
        fake.countdown = 30;
        fake.pictureBody = served switch
        {
            "jpeg" => Jpeg(128),
            "huge" => new byte[ServiceClient.maxPictureBytes + 1024],
            _ => "<html>not a picture</html>"u8.ToArray(),
        };
        fake.pictureType = served == "text" ? "text/html" : "image/jpeg";
        Press("ButtonMatch");
        Until(() => client.lastStatus == "found", "the pairing");
        // Only addresses under /graph/ are expected to reach the service. For the others there is
        // no request to wait for, so the fixed wait below is what gives a wrong picture time to
        // show.
        var asked = address.StartsWith("/graph/", StringComparison.Ordinal);
        if (asked) Until(() => fake.requests.Contains("/graph/7/picture"), "the picture request");
        if (shown) Until(() => client.avatarShown, "the picture");
        // Answers are in real time: a refused picture has had its chance to arrive.
        var wait = System.Diagnostics.Stopwatch.StartNew();
        while (wait.Elapsed.TotalSeconds < 1) { host.RunFrame(); Thread.Sleep(2); }
        Assert.Equal(shown, client.avatarShown);
        var expected = shown ? Modules.fbEnemyAvatar : Modules.iconAvatarNull;
        Assert.NotNull(expected);
        Assert.Same(expected, client.findBox!.enemyAvatar!.sprite!.texture);
        Assert.Same(expected, client.roomBox!.avatarCompetitor!.sprite!.texture);
        if (shown) Assert.Equal(128, Modules.fbEnemyAvatar!.width);
    }

    [Fact]
    public void A_start_that_never_comes_ends_the_wait_in_a_loss_without_a_run()
    {
        MatchConnection.startGrace = 1;
        fake.countdown = 1;
        Press("ButtonMatch");
        Until(() => client.lastStatus == "found", "the pairing");
        var ran = false;
        Until(() =>
        {
            // Collected on every poll, because by the time the result box is up the status would
            // no longer show a run that had started and ended.
            ran |= Modules.statusGame == StatusGame.play;
            return Modules.resultOnlineBox!.activeSelf;
        }, "the end of the wait", 15);
        Assert.False(ran, "the run started without the service's go");
        Assert.Equal("the match did not start", client.lastStatus);
        Assert.Equal(MatchPhase.ended, client.phase);
        Assert.False(Modules.panelViewEnemy!.GetComponent<RunEffectViewEnemy>()!.mesWin);
    }
}
