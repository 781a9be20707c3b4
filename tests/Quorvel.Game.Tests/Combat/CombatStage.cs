using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Core;

namespace Quorvel.Game.Tests.Combat;

/// <summary>
/// A bare loop with the combat pool: targets built from the chunk data's kinds stand still on the
/// track, projectiles are fired at them through the launcher and fly by real physics steps.
/// </summary>
public abstract class CombatStage : SharedStateScope, IDisposable
{
    protected readonly HeadlessHost host = new(3, 0.02f);
    protected readonly CombatPool pool;
    private readonly GameObject track;

    protected CombatStage()
    {
        GameLayers.Register();
        Physics.IgnoreLayerCollision(ArrowModels.ArrowLayer, ArrowModels.ArrowLayer);
        Modules.statusGame = StatusGame.play;
        Modules.gameGuide = "NO";
        pool = new GameObject("CombatPool").AddComponent<CombatPool>();
        track = new GameObject("Track");
        host.RunFrame();
    }

    public new void Dispose()
    {
        host.Dispose();
        base.Dispose();
    }

    /// <summary>A barrier or monster of a chunk-data kind in a lane at z.</summary>
    protected GameObject Target(string kind, int lane, float z)
    {
        var go = BarrierModels.Build(track.transform, new BarrierData { kind = kind, lane = lane, z = z });
        go.GetComponent<BarrierController>()!.CallStart();
        return go;
    }

    protected GameObject Fire(GameObject template, int lane, float force = 2000f, float z = 0f) =>
        Launcher.Fire(template, new Vector3(lane * StreetBuilder.laneWidth, 1.8f, z), new Vector3(0, 0, force))!;

    protected void Fly(float seconds = 1.5f) => host.RunFrames((int)(seconds / 0.02f));

    protected static bool Broken(GameObject target) =>
        target.activeSelf && !target.transform.GetChild(0).gameObject.activeSelf && !target.GetComponent<BoxCollider>()!.enabled;

    protected static bool Whole(GameObject target) =>
        target.activeSelf && target.transform.GetChild(0).gameObject.activeSelf && target.GetComponent<BoxCollider>()!.enabled;

    protected static bool Flying(GameObject shot) => shot.activeSelf && !shot.GetComponent<ArrowScript>()!.IsRemoved;
}
