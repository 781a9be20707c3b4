/*
 * Follows the panel that shows the score to beat, from its first display to the moment the hero
 * passes that score. Each test sets Modules.totalScore before the run and calls UpdateAvatarEnemy
 * once it has started, which makes the player's own best the target. As the run goes on the panel
 * counts the distance down, and at the target it gives way to a badge held by the
 * TerrainController on the main camera.
 */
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
        // Compares the texture by reference, so a look-alike copy would not pass.
        Assert.Same(Modules.iconAvatarNull, avatar.sprite?.texture);
        // A visible figure, not a blank square.
        Assert.NotEqual(avatar.sprite!.texture.GetPixel(32, 24), avatar.sprite.texture.GetPixel(32, 6));
        Assert.Equal(AllLanguages.Get(AllLanguages.playHighScore, Modules.indexLanguage),
            Modules.GetChildObject(panel.transform, "TextHighScore")!.GetComponent<Quorvel.Engine.Text>()!.text);
    }

    [Fact]
    public void TheDistanceLeftCountsDownAndPassingTheScoreFlashesTheBeatenBadge()
    {
        BootToMenu();
        // A low target, so that an unsteered run can reach it within the ten seconds or so allowed
        // below.
        Modules.totalScore = 60;
        StartRun();
        page.UpdateAvatarEnemy();
        var panel = Modules.panelHighScoreNow!;
        var distance = Modules.textHighScore;
        Assert.NotNull(distance);
        Assert.Same(panel.transform, distance.transform.parent);

        host.RunFrames(5);
        var first = int.Parse(distance.text);
        Assert.InRange(first, 1, 60);
        // The label is the rounded difference between target and score. With a score of 12.4, for
        // example, it would read 48.
        Assert.Equal((int)MathF.Round(60 - Modules.scorePlayer), first);
        host.RunSeconds(0.5f);
        Assert.True(int.Parse(distance.text) < first, "the distance left did not count down");

        var terrain = Modules.MainCamera()!.GetComponent<TerrainController>()!;
        var holder = terrain.containEffectAvatar;
        Assert.NotNull(holder);
        Assert.NotNull(terrain.effectAvatar);
        // The badge becomes the holder's first child. Both the child count and its active flag are
        // checked, because GetChild(0) needs a child to exist.
        Assert.True(host.RunUntil(() => holder.transform.childCount > 0 && holder.transform.GetChild(0).gameObject.activeSelf, 60 * 10), "no badge when the score was beaten");
        var badge = holder.transform.GetChild(0);
        Assert.Equal(AllLanguages.Get(AllLanguages.playHighScore, Modules.indexLanguage),
            Modules.GetChildObject(badge, "TextHighScore")!.GetComponent<Quorvel.Engine.Text>()!.text);
        Assert.False(panel.activeSelf);
        // The badge is only a flash: it must have switched itself off within 1.2 seconds.
        host.RunSeconds(1.2f);
        Assert.False(badge.gameObject.activeSelf, "the badge stayed");
    }
}
