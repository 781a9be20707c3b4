using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel;

/// <summary>The scenes the executable runs, in build order: the game's splash, loading and game scenes.</summary>
public static class SceneCatalog
{
    public static void Register(GameLoop loop) => MainScreenContent.RegisterGame(loop);
}
