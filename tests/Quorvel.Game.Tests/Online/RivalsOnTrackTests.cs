using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The country top's players at or above the best score are the rivals of the next run, on the score-to-beat panel.
public class RivalsOnTrackTests : OnlineScope
{
    private static string PanelName => Modules.GetChildObject(Modules.panelHighScoreNow!.transform, "TextHighScore")!.GetComponent<Engine.Text>()!.text;

    [Fact]
    public void ARunShowsTheNearestRivalAndThenTheNextOneAboveIt()
    {
        StartService();
        foreach (var (name, score) in new[] { ("Bo", 800f), ("Di", 499f) })
        {
            BootInstance(name);
            SignUp(name);
            RunScoring(score);
            Until(() => !result.posting, name + "'s post");
        }
        BootInstance("Cy");
        SignUp("Cy");
        RunScoring(500);
        Until(() => Modules.fbHighScore.Count == 2, "the rivals from the country top");
        Assert.Equal([800f, 500f], Modules.fbHighScore);
        Assert.Equal(["Bo", "Cy"], Modules.fbNameEnemy);

        result.ButtonPlayClick();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));
        Modules.gameGuide = "NO";
        Assert.True(host.RunUntil(() => Modules.panelHighScoreNow!.activeSelf, 300), "no score-to-beat panel");
        Assert.Equal("CY", PanelName);
        Assert.Equal(500, Modules.totalScoreNow);
        // Past the first rival the panel moves on to the next one above.
        Modules.scorePlayer = 501;
        host.RunFrames(3);
        Assert.Equal("BO", PanelName);
        Assert.Equal(800, Modules.totalScoreNow);
        Until(() => Modules.GetChildObject(Modules.panelHighScoreNow!.transform, "Avatar")!.GetComponent<Image>()!.sprite?.texture.width == 128, "Bo's picture on the panel");
    }

    [Fact]
    public void WithTheCompetitorSwitchOffNoRivalsAreLoaded()
    {
        StartService();
        BootInstance("Bo");
        SignUp("Bo");
        RunScoring(800);
        Until(() => !result.posting, "Bo's post");
        BootInstance("Cy");
        SignUp("Cy");
        // The switch as the settings dialog leaves it, then the loader's start as at the next launch.
        Modules.countryEnemy = 0;
        GameObject.FindObjectOfType<LoadListEnemy>()!.CallStart();
        RunScoring(500);
        host.RunSeconds(3f);

        Assert.Empty(Modules.fbHighScore);
        Assert.Empty(Modules.fbNameEnemy);
    }
}
