using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Hero;

/// <summary>
/// A small street on the headless host: a long ground box, the main camera with its follow, and
/// hero "0010" running in the middle lane. Barriers are added by the tests; the run lifecycle's
/// game-over handler is a counter here.
/// </summary>
public abstract class HeroWorld : SharedStateScope, IDisposable
{
    protected readonly HeadlessHost host;
    protected readonly GameObject heroObject;
    protected readonly HeroController hero;
    protected readonly CameraController cameraFollow;
    protected readonly GameObject ground;
    protected int gameOvers;

    protected HeroWorld()
    {
        host = new HeadlessHost(7);
        GameLayers.Register();
        HeroRunLinks.Reset();
        HeroRunLinks.handleGameOver = () => gameOvers++;
        ground = Block("Ground", new Vector3(0, -0.5f, 0), new Vector3(60, 1, 400), GameLayers.terrainLayer);

        var cam = new GameObject("Main Camera") { tag = GameLayers.tagMainCamera };
        cam.AddComponent<Camera>();
        CameraRig.Attach(cam);
        cameraFollow = cam.GetComponent<CameraController>()!;

        heroObject = GameObject.Instantiate(HeroTemplates.Find("0010")!, Vector3.Zero, Quaternion.Identity);
        hero = heroObject.GetComponent<HeroController>()!;
        Modules.mainCharacter = heroObject;
        Modules.speedGame = 0.7f;
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
        host.RunFrame();
        // As the run start does.
        hero.ModelAnimator!.SetBool("Run", true);
        hero.ReStart();
        host.RunFrames(30);
    }

    protected Vector3 HeroPosition => heroObject.transform.position;

    /// <summary>A solid box with its centre at <paramref name="center"/>, on a layer.</summary>
    protected static GameObject Block(string name, Vector3 center, Vector3 size, int layer)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return go;
    }

    /// <summary>A barrier box standing on the ground (its root at ground level, the collider above it).</summary>
    protected static BarrierInformation Barrier(Vector3 foot, Vector3 size, TypeBarrier type = TypeBarrier.normal,
        TypeFalling falling = TypeFalling.front)
    {
        var go = new GameObject("Barrier") { layer = GameLayers.barrierLayer };
        go.transform.position = foot;
        var box = go.AddComponent<BoxCollider>();
        box.center = new Vector3(0, size.Y / 2, 0);
        box.size = size;
        var info = go.AddComponent<BarrierInformation>();
        info.typeBarrier = type;
        info.typeFalling = falling;
        return info;
    }

    /// <summary>Runs frames until the condition holds; fails the test if it never does.</summary>
    protected void RunUntil(Func<bool> condition, int maxFrames = 600, string what = "condition")
    {
        Assert.True(host.RunUntil(condition, maxFrames), "never reached: " + what);
    }

    public new void Dispose()
    {
        HeroRunLinks.Reset();
        host.Dispose();
        base.Dispose();
    }
}
