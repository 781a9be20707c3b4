/*
 * Runs the built game scene without an autopilot and checks the effects a player sees: the bonus
 * road's curtain and banner, the reward panel, and the particles of a revive and a board crash.
 * StartRun comes first in the tests because the events belong to a run in play. Each event is then
 * triggered directly, and frames are stepped until its effect shows or goes.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

// What the player sees of the bonus road and of rewards paid in the run, in the built game scene.
public sealed class BonusRoadLookTests : ItemGame
{
    public BonusRoadLookTests() : base(autoplay: false, seed: 3) { }

    private TerrainController Track => Modules.MainCamera()!.GetComponent<TerrainController>()!;

    private static float CurtainAlpha => Modules.panelBGEffectBonus!.GetComponent<Image>()!.color.a;

    private void StartRun()
    {
        Modules.MainPage()!.ClickPlayGame(false);
        // The limit is 1200 frames, 20 seconds, to get from the click into play.
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200), "the run never started");
    }

    [Fact]
    public void TheCurtainHidesTheSwitchToTheBonusRoadAndTheBannerNamesIt()
    {
        var curtain = Modules.panelBGEffectBonus;
        var banner = Modules.panelTextEffectBonus;
        Assert.NotNull(curtain);
        Assert.NotNull(banner);
        StartRun();
        Assert.False(curtain.activeSelf);

        var chunk = Track.listShowTerrain[0].transform;
        var heroX = Modules.mainCharacter!.transform.position.X;
        // The pad is built as a child of the first shown terrain chunk, so the world point 12
        // units along the hero's lane is converted to the chunk's local space.
        var pad = PickUpModels.Build(chunk, TypeItems.roadBonus, chunk.InverseTransformPoint(new Vector3(heroX, 1f, 12f)));
        pad.GetComponent<ItemInformation>()!.CallStart();

        var fullyClosed = false;
        var bannerTexts = new HashSet<string>();
        // The condition also records what it sees on each frame, because the closed curtain and
        // the banner's texts may be gone by the time the road opens.
        Assert.True(host.RunUntil(() =>
        {
            if (curtain.activeSelf && CurtainAlpha >= 0.999f) fullyClosed = true;
            if (banner.activeInHierarchy)
            {
                foreach (var t in banner.GetComponentsInChildren<Quorvel.Engine.Text>()) bannerTexts.Add(t.text);
            }
            return Modules.BonusRoadActive && Modules.statusGame == StatusGame.play;
        }, 1200), "the bonus road never opened");

        Assert.True(fullyClosed, "the curtain never covered the screen");
        Assert.Contains(AllLanguages.Get(AllLanguages.playBonus, Modules.indexLanguage), bannerTexts);
        Assert.Contains(AllLanguages.Get(AllLanguages.playRoad, Modules.indexLanguage), bannerTexts);
        // Opened, the road is in plain view and the banner goes by itself.
        Assert.True(host.RunUntil(() => !curtain.activeSelf, 60), "the curtain stayed over the bonus road");
        Assert.True(host.RunUntil(() => !banner.activeSelf, 60 * 3), "the banner stayed");
    }

    [Fact]
    public void ARewardPaidInTheRunIsAnnouncedAndThePanelGoesByItself()
    {
        var panel = Modules.panelBonus;
        Assert.NotNull(panel);
        StartRun();
        Assert.False(panel.activeSelf);
        Modules.BonusMissionsChallenge(4, "Collect 50 coins", 250, Vector3.Zero);
        Assert.True(panel.activeSelf);
        // Passing true includes inactive children, so the search does not depend on which labels
        // are switched on.
        var texts = panel.GetComponentsInChildren<Quorvel.Engine.Text>(true);
        Assert.Contains(texts, t => t.text.Contains("250"));
        Assert.Contains(texts, t => t.text == "Collect 50 coins");
        host.RunSeconds(2f);
        Assert.True(panel.activeSelf);
        // The panel must outlast 2 seconds and be gone by 3.5.
        host.RunSeconds(1.5f);
        Assert.False(panel.activeSelf);
    }

    [Fact]
    public void ARevivePlaysItsSparksAtTheHero()
    {
        var sparks = Modules.parReborn?.GetComponent<ParticleSystem>();
        Assert.NotNull(sparks);
        StartRun();
        Modules.totalKey = 10;
        // The game over is set by hand, with ten keys in stock, so HandleReborn can be tested
        // without staging a crash.
        Modules.statusGame = StatusGame.over;
        Assert.True(Modules.HandleReborn());
        host.RunFrames(3);
        Assert.True(sparks.particleCount > 0, "no sparks at the revive");
        var hero = Modules.mainCharacter!.transform.position;
        Assert.True(Vector3.Distance(sparks.transform.position, hero) < 2f);
    }

    [Fact]
    public void AHoverboardThatTakesACrashBurstsIntoSplinters()
    {
        var holder = Modules.parSkisCollider;
        Assert.NotNull(holder);
        var splinters = holder.GetComponentInChildren<ParticleSystem>(true);
        Assert.NotNull(splinters);
        StartRun();
        // Calls the board's crash handling directly; the three frames that follow give the
        // particle system time to emit.
        Hero!.RebornSkis();
        host.RunFrames(3);
        Assert.True(splinters.particleCount > 0, "no splinters at the board crash");
    }
}
