/*
 * Registers the layers, then gives the loop a build method for each scene name. The Register calls
 * follow the build order, so a new scene must take its place in it.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The game's scenes in build order: "Splash" (0), "Loading" (1), "MainGame" (2).</summary>
public static class GameScenes
{
    public const string splash = "Splash";
    public const string loading = "Loading";
    public const string mainGame = "MainGame";

    public static void Register(GameLoop loop)
    {
        GameLayers.Register();
        loop.Scenes.Register(splash, SplashScene.Build);
        loop.Scenes.Register(loading, LoadingScene.Build);
        loop.Scenes.Register(mainGame, MainGameScene.Build);
    }
}
