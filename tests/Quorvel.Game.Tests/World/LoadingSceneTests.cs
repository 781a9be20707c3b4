using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

public class LoadingSceneTests
{
    [Theory]
    [InlineData(0, "LOADING...")]
    [InlineData(4, "CARGANDO...")]
    public void The_progress_bar_fills_with_the_pool_from_the_start_colour_to_the_end_colour(int language, string loadingText)
    {
        Modules.ResetToDefaults();
        Modules.indexLanguage = language;
        using var host = new HeadlessHost(2, 0.02f);
        GameScenes.Register(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<LoadController>() != null, 200));
        var load = GameObject.FindObjectOfType<LoadController>()!;
        host.RunFrame();
        Assert.Equal(loadingText, load.textLoading!.text);
        var fills = new List<float>();
        while (host.Loop.Scenes.Active.name == GameScenes.loading)
        {
            host.RunFrame();
            fills.Add(load.imgProgress!.fillAmount);
            var pool = Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!;
            Assert.True(fills.Count < 600);
            if (pool.mesStart) Assert.Equal(Color.Lerp(load.colorStart, load.colorEnd, load.progressNow), load.imgProgress.color);
        }
        Assert.Equal(1f, fills[^1]);
        Assert.Equal(load.colorEnd, load.colorNow);
        Assert.True(fills.Distinct().Count() > 10, "the bar did not fill step by step");
        for (var i = 1; i < fills.Count; i++) Assert.True(fills[i] >= fills[i - 1]);
        Assert.True(host.RunUntil(() => host.Loop.Scenes.Active.name == GameScenes.mainGame, 100));
        Modules.ResetToDefaults();
    }

    [Fact]
    public void The_splash_shows_the_title_and_the_loading_screen_says_loading_once()
    {
        Modules.ResetToDefaults();
        using var host = new HeadlessHost(2, 0.02f);
        // The whole game, as the executable boots it: the game scene's labels must not count as the loading screen's.
        MainScreenContent.RegisterGame(host.Loop);
        host.Loop.Scenes.LoadScene(0);
        host.RunFrame();
        var splashTexts = GameObject.FindObjectsOfType<Quorvel.Engine.Text>().Select(t => t.text).ToList();
        Assert.Contains("QUORVEL", splashTexts);

        Assert.True(host.RunUntil(() => GameObject.FindObjectOfType<LoadController>() != null, 200));
        var most = 0;
        var seen = "";
        while (host.Loop.Scenes.Active.name == GameScenes.loading)
        {
            host.RunFrame();
            // Every line of the loading screen but its title says that it is loading; texts of other
            // scenes (objects kept from earlier ones) are not the loading screen's.
            var loading = host.Loop.Scenes.Active;
            // The frame that activates the game scene ends the loading screen; its labels are not counted.
            if (loading.name != GameScenes.loading) break;
            var lines = GameObject.FindObjectsOfType<Quorvel.Engine.Text>()
                .Where(t => t.gameObject.scene == loading && t.text.Length > 0 && t.text != "QUORVEL")
                .Select(t => t.gameObject.name + ": " + t.text).ToList();
            if (lines.Count > most) seen = string.Join(" | ", lines);
            most = Math.Max(most, lines.Count);
            Assert.True(host.Loop.TimeState.frameCount < 2000);
        }
        Assert.True(most == 1, "the loading screen said: " + seen);
        Modules.ResetToDefaults();
    }
}
