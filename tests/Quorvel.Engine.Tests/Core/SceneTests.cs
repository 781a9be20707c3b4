/*
 * Checks how scenes are registered, loaded and swapped through the static SceneManager while a
 * HeadlessHost steps the frames. Each test gets its scenes from HostWithScenes, asks for a load,
 * then runs frames, because a request changes nothing until a frame ends. Splash reports its
 * lifecycle through a journal, and Loading is built in stages so that progress can be measured.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Core;

public class SceneTests
{
    private static HeadlessHost HostWithScenes(List<string> journal)
    {
        var host = new HeadlessHost();
        // Registration order gives the build index, so Splash is 0 and Loading is 1. The journal
        // is set after AddComponent returns, yet the test expects Awake in it, so Awake must wait
        // until this builder has run.
        host.Loop.Scenes.Register("Splash", _ => new GameObject("SplashRoot").AddComponent<Probe>().journal = journal);
        host.Loop.Scenes.Register("Loading", Staged);
        return host;
    }

    private static IEnumerable<float> Staged(Scene s)
    {
        for (var i = 1; i <= 4; i++)
        {
            new GameObject($"Step{i}");
            yield return i / 4f;
        }
    }

    [Fact]
    public void LoadByNameAndIndexReplacesTheSceneAtTheEndOfTheFrame()
    {
        var journal = new List<string>();
        using var host = HostWithScenes(journal);
        var keep = new GameObject("Keeper");
        GameObject.DontDestroyOnLoad(keep);
        var old = new GameObject("Old");

        SceneManager.LoadScene(0);
        Assert.NotNull(GameObject.Find("Old"));
        host.RunFrame();
        Assert.True(old.IsDestroyed);
        Assert.False(keep.IsDestroyed);
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        Assert.Equal(["p.Awake", "p.OnEnable"], journal);

        SceneManager.LoadScene("Loading");
        host.RunFrame();
        Assert.Equal("p.OnDestroy", journal[^1]);
        Assert.Equal(1, SceneManager.GetActiveScene().buildIndex);
        Assert.NotNull(GameObject.Find("Step4"));
        Assert.NotNull(GameObject.Find("Keeper"));
    }

    [Fact]
    public void BackgroundLoadReportsProgressAndWaitsForActivation()
    {
        using var host = HostWithScenes(new List<string>());
        SceneManager.LoadScene("Splash");
        host.RunFrame();

        var op = SceneManager.LoadSceneAsync("Loading");
        op.allowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            host.RunFrame();
            seen.Add(op.progress);
        }
        // Stage progress is scaled by 0.9: the first yield, 0.25, shows as 0.225, and the last, 1,
        // as 0.9. The fifth frame stays at 0.9 because activation is held back.
        Assert.Equal([0.225f, 0.45f, 0.675f, 0.9f, 0.9f], seen.Take(5).Select(v => MathF.Round(v, 3)));
        Assert.False(op.isDone);
        Assert.Equal("Splash", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("Step1"));

        op.allowSceneActivation = true;
        host.RunFrame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.NotNull(GameObject.Find("Step1"));
        Assert.Null(GameObject.Find("SplashRoot"));
    }
}
