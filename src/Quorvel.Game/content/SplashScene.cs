using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The splash scene: a camera on the game's colours and the timer that moves on to loading.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        PlainSceneCamera.Build();
        var splash = new GameObject("Splash");
        // The splash shows only the game colour, so it waits just long enough for the window to settle.
        splash.AddComponent<AutomaticScene>().awaitTime = 0.3f;
    }
}
