/*
 * Runs the game against a FakeService that sends unusable, foreign, oversized or late answers, and
 * checks which state survives them. Each test scripts its paths first and then calls BootOnFake,
 * because the game may ask as soon as it starts. Answers arrive in real time, so Until runs frames
 * until the game has dealt with them.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// Answers from the service are not trusted: an unknown player, a bad record, malformed rows, foreign or oversized pictures, silence.
public class HostileAnswerTests : OnlineScope
{
    private readonly FakeService fake = new();

    private void BootOnFake(bool signedIn)
    {
        // BootInstance carries the current service address across its reset, so the address has to
        // be set before that call.
        Modules.SetServiceAddress(fake.BaseUrl);
        if (signedIn)
        {
            // BootInstance opens a new store on this same file, so the id and token must already
            // be saved to disk for the game to start signed in.
            Directory.CreateDirectory(Path.Combine(dataDir, "a"));
            var store = new SettingsStore(Path.Combine(dataDir, "a", GameBoot.settingsFileName));
            store.SetString(SaveKeys.myIdFace, "42");
            store.SetString(OnlineKeys.playerToken, "qv_test_token");
            store.Save();
        }
        BootInstance("a");
    }

    [Fact]
    public void AnUnknownPlayerStartsAsANewPlayerAndForgetsTheStoredId()
    {
        fake.Answer("zr/getplayer.php", "none");
        BootOnFake(true);
        Until(() => !connection.fetching, "the fetch");
        Assert.Equal(1000, Modules.totalCoin);
        Assert.Equal("", Modules.faceId);
        Assert.False(PlayerPrefs.HasKey(SaveKeys.myIdFace));
        Assert.Equal(2, Modules.totalFireballs);
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"FaceId\":\"42\",\"Coins\":\"12abc\",\"Score\":\"1\"}")]
    [InlineData("[1,2,3]")]
    public void AFetchedRecordThatIsNotSoundChangesNothing(string body)
    {
        fake.Answer("zr/getplayer.php", body);
        BootOnFake(true);
        // These values are set just before the fetch, so anything taken from the bad body would
        // show. The id must stay 42 as well, unlike after the answer "none", which clears it.
        Modules.totalCoin = 77;
        Modules.listHeroUnlock = ["0010", "0050"];
        connection.GetDataAction();
        Until(() => !connection.fetching, "the fetch");
        Assert.Equal(77, Modules.totalCoin);
        Assert.Equal(["0010", "0050"], Modules.listHeroUnlock);
        Assert.Equal("42", Modules.faceId);
    }

    [Fact]
    public void MalformedRowsAreSkippedAndOnlySmallPicturesOfTheServiceAreShown()
    {
        var own = fake.BaseUrl + "graph/1/picture";
        var big = fake.BaseUrl + "graph/2/picture";
        fake.Answer("PostScoreQV.php", "Done");
        fake.Answer("auth/device", "{\"device_id\":\"" + DeviceInfo.deviceUniqueIdentifier + "\",\"access_token\":\"qv_dev\"}");
        // Of five rows, the one without fields and the one scored "seven" are dropped, and ranks
        // count only the rows kept, so Cy is third. Eve keeps her row although her picture lies on
        // another host.
        fake.Answer("GetScoreQV.php", $"Ana;{own};900\nbroken row\nEve;https://elsewhere.example/e.png;800\nBo;{big};seven\nCy;{big};700");
        fake.AnswerBytes("graph/1/picture", Png(300, 200));
        // Ten bytes over the limit, so Cy's picture must not be shown.
        fake.AnswerBytes("graph/2/picture", new byte[ServiceClient.maxPictureBytes + 10]);
        BootOnFake(false);
        RunScoring(10);
        Until(() => result.panelTopWorld != null, "the world top");
        Assert.Equal([("1", "Ana", "900"), ("2", "Eve", "800"), ("3", "Cy", "700")], Rows(result.panelTopWorld));
        Until(() => result.listAvatarWorld[0] != null, "Ana's picture");
        // Lower-left 128 × 128 of a 300 × 200 picture.
        Assert.Equal(new Rect(0, 0, 128, 128), result.listAvatarWorld[0]!.rect);
        // Pictures arrive after the rows; the extra second gives an unwanted one time to appear
        // before the slots of Eve and Cy are checked for null.
        host.RunSeconds(1f);
        Assert.Null(result.listAvatarWorld[1]);
        Assert.Null(result.listAvatarWorld[2]);
        Assert.DoesNotContain(fake.Requests, p => p.Contains("elsewhere"));
    }

    [Fact]
    public void AServiceThatNeverAnswersGivesUpAfterTheTimeLimitAndTheTopsAreAskedAnyway()
    {
        fake.Answer("auth/device", "{\"device_id\":\"" + DeviceInfo.deviceUniqueIdentifier + "\",\"access_token\":\"qv_dev\"}");
        fake.Answer("PostScoreQV.php", "Done", delayMs: 20000);
        fake.Answer("GetScoreQV.php", "Ana;Null;900");
        BootOnFake(false);
        Modules.maxTime = 1f;
        RunScoring(10);
        // The post is answered only after 20 seconds and this wait ends at 10, so the top can
        // appear in time only if the game gives up on the post.
        Until(() => result.panelTopWorld != null, "the world top after the post gave up", 10);
        Assert.False(result.statusPost);
        // The score that was not delivered stays marked as pending.
        Assert.True(ScoreClient.postPending);
        Assert.Equal(StatusGame.over, Modules.statusGame);
    }

    private static byte[] Png(int w, int h) => Server.Pictures.Png.Encode(w, h, new byte[w * h * 3]);

    protected override void CleanUp() => fake.Dispose();
}
