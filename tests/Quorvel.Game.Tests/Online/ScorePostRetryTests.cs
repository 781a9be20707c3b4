using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// A score post the service did not take is tried again, but never while a run is being played: the try waits for the menu.
public class ScorePostRetryTests : OnlineScope
{
    private readonly FakeService fake = new();

    private int Posts => fake.Requests.Count(p => p == "PostScoreQV.php");

    [Fact]
    public void ARetryDueDuringARunWaitsForTheMenuAndThenDeliversThePost()
    {
        fake.Answer("auth/device", "{\"device_id\":\"" + DeviceInfo.deviceUniqueIdentifier + "\",\"access_token\":\"qv_dev\"}");
        fake.Answer("PostScoreQV.php", "Try later");
        fake.Answer("GetScoreQV.php", "null");
        Modules.SetServiceAddress(fake.BaseUrl);
        BootInstance("a");
        RunScoring(10);
        Until(() => !result.posting && Posts > 0, "the refused post");
        Assert.True(ScoreClient.postPending);
        var rivals = LoadListEnemy.Live!;

        // The pilot plays the next run from the result page; retries fall due while it runs.
        var pilot = Autopilot.Attach(Camera.main!.gameObject)!;
        Until(() => Modules.statusGame == StatusGame.play, "the next run");
        var postsBefore = Posts;
        var heldAt = -1f;
        Until(() =>
        {
            Assert.Equal(StatusGame.play, Modules.statusGame);
            Assert.False(rivals.posting, "a score post was sent during the run");
            if (heldAt < 0f && rivals.retryHeld) heldAt = Time.time;
            return heldAt >= 0f && Time.time > heldAt + 5f;
        }, "a retry falling due in the run", 60);
        Assert.Equal(postsBefore, Posts);
        Assert.True(ScoreClient.postPending);

        // Back at the menu the held try goes out at once, and the service, now willing, takes it.
        fake.Answer("PostScoreQV.php", "Done");
        pilot.enabled = false;
        page.ButtonPauseGameClick();
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();
        Until(() => !ScoreClient.postPending, "the held post at the menu", 10);
        Assert.False(rivals.retryHeld);
        Assert.Equal(postsBefore + 1, Posts);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    protected override void CleanUp() => fake.Dispose();
}
