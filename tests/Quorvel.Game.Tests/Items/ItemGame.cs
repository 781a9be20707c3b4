using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Items;

/// <summary>The whole game on the headless host, with the pick-ups' content: booted to the main screen.</summary>
public abstract class ItemGame : SharedStateScope, IDisposable
{
    protected readonly HeadlessHost host;

    protected ItemGame(bool autoplay, int seed = 5)
    {
        ItemScope.Clear();
        MainScreenContent.autoplay = autoplay;
        host = new HeadlessHost(seed, rethrowErrors: false);
        MainScreenContent.RegisterGame(host.Loop);
        SceneryContent.Register();
        ItemContent.Register();
        host.Loop.Scenes.LoadScene(0);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.menu && Modules.mainCharacter != null && Hero != null, 3000), "the main screen never came");
        // The guided first run shows no coins.
        Modules.gameGuide = "NO";
    }

    protected HeroController? Hero => Modules.mainCharacter?.GetComponent<HeroController>();

    protected int Errors => host.Loop.ErrorCount;

    public new void Dispose()
    {
        MainScreenContent.autoplay = false;
        host.Dispose();
        ItemContent.Unregister();
        ItemScope.Clear();
        base.Dispose();
    }
}
