using System.Numerics;
using Quorvel.Engine;
using Quorvel.Engine.Raylib;
using StbImageSharp;

namespace Quorvel.EndToEnd.Tests;

// Render-to-texture and the screen camera's motion blur in the real window: one window for all of it, since the
// window library takes one opening per process well.
public class RenderTargetWindowTests
{
    private static readonly Color red = new(1f, 0f, 0f);

    [E2EFact]
    public void ACameraFilmsIntoItsPictureAndTheScreenBlurKeepsTheLastFrames()
    {
        using var tmp = new TempFolder();
        using var backend = new RaylibBackend { TargetFps = 0 };
        Assert.True(backend.Open("render targets", 480, 800));
        using var loop = new GameLoop(1) { ScreenWidth = 480, ScreenHeight = 800 };
        RenderSettings.ResetToDefaults();
        RenderSettings.fog = false;

        var main = Camera(loop, "Main", Vector3.Zero);
        main.gameObject.tag = Engine.Camera.MainCameraTag;
        var cube = GameObject.CreatePrimitive(PrimitiveType.Cube);
        cube.transform.position = new Vector3(0, 0, 6);
        cube.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(red) { unlit = true };

        // A camera kept off films only when asked, into its own picture, and not onto the screen.
        var film = Camera(loop, "Film", new Vector3(0, 0, -2));
        film.enabled = false;
        var picture = new RenderTexture(60, 80, "film") { readBack = true };
        film.targetTexture = picture;
        Frame(backend, loop);
        Assert.Equal(0, picture.pixelsVersion);
        film.Render();
        Frame(backend, loop);
        Assert.Equal(1, picture.pixelsVersion);
        Frame(backend, loop);
        Assert.Equal(1, picture.pixelsVersion);
        var copy = new Texture2D(60, 80);
        Assert.True(copy.ReadPixels(picture, new Rect(0, 0, 60, 80), 0, 0));
        AssertNear(red, copy.GetPixel(30, 40));
        AssertNear(Color.black, copy.GetPixel(1, 1));
        Assert.True(loop.Service<RenderWorld>().drawsRenderTargets);

        // An enabled camera with a target draws into it every frame.
        film.enabled = true;
        Frame(backend, loop);
        Frame(backend, loop);
        Assert.Equal(3, picture.pixelsVersion);
        film.enabled = false;

        // Blur on: the cube taken away still shows in the next frame, fading; blur off: it is gone at once.
        main.motionBlur = 0.8f;
        Frame(backend, loop);
        cube.SetActive(false);
        Frame(backend, loop);
        var faded = Centre(backend, tmp.File("blur.png"));
        Assert.InRange(faded.r, 0.6f, 0.95f);
        Frame(backend, loop);
        Assert.True(Centre(backend, tmp.File("blur2.png")).r < faded.r - 0.05f);
        main.motionBlur = 0f;
        Frame(backend, loop);
        AssertNear(Color.black, Centre(backend, tmp.File("sharp.png")));
    }

    private static Camera Camera(GameLoop loop, string name, Vector3 position)
    {
        loop.MakeCurrent();
        var go = new GameObject(name);
        go.transform.position = position;
        var cam = go.AddComponent<Camera>();
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = Color.black;
        return cam;
    }

    private static void Frame(RaylibBackend backend, GameLoop loop)
    {
        backend.PollInput(loop);
        loop.Step(1f / 60f);
        backend.Render(loop);
    }

    private static Color Centre(RaylibBackend backend, string png)
    {
        Assert.True(backend.SaveScreenshot(png));
        var img = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlue);
        var i = (img.Height / 2 * img.Width + img.Width / 2) * 3;
        return Color.FromBytes(img.Data[i], img.Data[i + 1], img.Data[i + 2]);
    }

    private static void AssertNear(Color expected, Color actual)
    {
        Assert.True(MathF.Abs(expected.r - actual.r) < 0.1f && MathF.Abs(expected.g - actual.g) < 0.1f && MathF.Abs(expected.b - actual.b) < 0.1f,
            $"expected about {expected}, saw {actual}");
    }
}
