using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The splash scene: a camera on the game's colours and the timer that moves on to loading.</summary>
public static class SplashScene
{
    public static void Build(Scene scene)
    {
        var cam = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Hex("#1d2a44");
        cam.transform.position = new Vector3(0, 0, -10);
        var splash = new GameObject("Splash");
        // The splash shows only the game colour, so it waits just long enough for the window to settle.
        splash.AddComponent<AutomaticScene>().awaitTime = 0.3f;
    }
}
