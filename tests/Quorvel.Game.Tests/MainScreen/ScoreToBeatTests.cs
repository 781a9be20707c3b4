using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The score-to-beat panel of a run, for a player without friends' scores or a picture of their own.
public class ScoreToBeatTests : GameSceneScope
{
    [Fact]
    public void WithoutPicturesThePanelShowsThePlaceholderAndTheOwnBest()
    {
        BootToMenu();
        Modules.totalScore = 1234;
        StartRun();
        page.UpdateAvatarEnemy();

        var panel = Modules.panelHighScoreNow!;
        Assert.True(panel.activeSelf);
        Assert.Equal(1234, Modules.totalScoreNow);
        var avatar = Modules.GetChildObject(panel.transform, "Avatar")!.GetComponent<Image>()!;
        Assert.Same(Modules.iconAvatarNull, avatar.sprite?.texture);
        // A visible figure, not a blank square.
        Assert.NotEqual(avatar.sprite!.texture.GetPixel(32, 24), avatar.sprite.texture.GetPixel(32, 6));
        Assert.Equal(AllLanguages.Get(AllLanguages.playHighScore, Modules.indexLanguage),
            Modules.GetChildObject(panel.transform, "TextHighScore")!.GetComponent<Quorvel.Engine.Text>()!.text);
    }
}
