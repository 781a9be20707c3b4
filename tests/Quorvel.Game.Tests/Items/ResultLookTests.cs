/*
 * Follows one session from the menu through a run, a crash and the result page into the next run,
 * checking at each stop whether the drone and the result stage are drawn. The stops depend on each
 * other, so each waits for its state with RunUntil before anything is asserted.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

// Behind the result page: nothing of the street, and a stage for the stunned hero instead of an empty sky.
public sealed class ResultLookTests : ItemGame
{
    public ResultLookTests() : base(autoplay: false, seed: 4) { }

    /// <summary>
    /// Looks for an enabled renderer on an active object, so it does not matter whether something
    /// is hidden by its renderers or by switching off the object.
    /// </summary>
    private static bool Drawn(GameObject root) =>
        root.GetComponentsInChildren<MeshRenderer>().Any(r => r.enabled && r.gameObject.activeInHierarchy);

    [Fact]
    public void TheResultPageHidesTheDroneAndShowsItsStage()
    {
        Modules.bonusFirst = 1;
        var drone = GameObject.Find("PoliceDrone");
        Assert.NotNull(drone);
        Modules.MainPage()!.ClickPlayGame(false);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200), "the run never started");
        host.RunSeconds(1f);
        Assert.True(Drawn(drone), "the drone should fly over the run");

        // The status has to be over before the save-me offer is shown; the click outside its panel
        // then turns the offer down and leads to the result page.
        Modules.statusGame = StatusGame.over;
        Hero!.ShowBoxSaveMe();
        host.RunFrame();
        Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!.PanelOutsideClick();
        Assert.True(host.RunUntil(() => Modules.containAchievement!.activeInHierarchy, 300), "no result page");
        host.RunFrames(3);

        Assert.False(Drawn(drone), "the drone shows through the result page");
        var stage = Modules.containAchievement!.transform.Find("ResultStage");
        Assert.NotNull(stage);
        Assert.True(Drawn(stage.gameObject));

        // Back to the run: the drone is there again, the stage is gone.
        Modules.containAchievement.GetComponentInChildren<PageAchievement>()!.ButtonPlayClick();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200), "the next run never started");
        host.RunFrames(3);
        Assert.True(Drawn(drone));
        Assert.False(stage.gameObject.activeInHierarchy);
    }
}
