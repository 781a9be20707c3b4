using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The main camera of the scenes before the game: nothing to look at but the game's colour behind the interface.</summary>
public static class PlainSceneCamera
{
    public static Camera Build()
    {
        var cam = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Hex("#1d2a44");
        cam.transform.position = new Vector3(0, 0, -10);
        return camera;
    }
}
