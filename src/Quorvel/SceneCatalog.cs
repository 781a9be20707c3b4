using Quorvel.Engine;

namespace Quorvel;

/// <summary>The scenes the executable runs, in build order.</summary>
public static class SceneCatalog
{
    public static void Register(GameLoop loop) => loop.Scenes.Register("Demo", Demo.DemoScene.Build);
}
