using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The hot-air balloon: carried up to a new scene, then dropped back onto the track.
public sealed partial class HeroController
{
    // Camera lift while the balloon carries the hero.
    private static readonly Vector3 balloonCameraLift = new(0f, 3.0f, 0f);

    private void StartBalloon(float pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        RemoveEffectItemFly();
        ClearActions();
        Modules.distanceEnemy = 2;
        Modules.statusGame = StatusGame.flyScene;
        SetAniAddBalloon();
        CameraFollow?.UpdateDeltaPoint(balloonCameraLift);
        HighItemsController.Current?.ResetAllItems();
        // Nothing else starts the climb: it begins once the balloon is taken.
        FlyBalloon();
    }

    private void ClearActions()
    {
        ResetStatus();
        addMoreMove = 0;
    }

    /// <summary>The climb starts: physics off, the fog of height on.</summary>
    public void FlyBalloon()
    {
        checkFalling = false;
        ResetCameraFollowTime();
        speedFlying = numSpeedAct * speedBalloonFly;
        if (body != null)
        {
            body.isKinematic = true;
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.None;
        }
        mesFlyBalloon = true;
        SetHeightFog(true);
        runTimeFlying = 0f;
    }

    [CloneIgnore] private bool balloonDropped;

    // Every frame while the balloon climbs or waits at its top, and after the drop until the landing.
    private void RunFlyBalloon()
    {
        if (!mesFlyBalloon)
        {
            if (balloonDropped) CheckBalloonLanding();
            return;
        }
        var dt = Time.deltaTime;
        var p = transform.position;
        var top = new Vector3(p.X, balloonHeight, 0f);
        var next = Vectors.MoveTowards(p, top, speedFlying * dt);
        transform.position = next;
        if (next.Y < balloonHeight)
        {
            var cam = CameraFollow;
            if (cam == null) return;
            var e = cam.transform.eulerAngles;
            e.X = MathF.Max(0f, NormalisedPitch(e.X) - 70f * dt);
            cam.transform.eulerAngles = e;
            return;
        }
        if (!isFlying)
        {
            isFlying = true;
            TrackStream()?.SetNewScene(-1);
        }
        runTimeFlying += dt;
        if (runTimeFlying >= timeFlying) SetFallBalloon();
    }

    public void SetFallBalloon()
    {
        RemoveSpeedSlow();
        isFlying = false;
        checkFalling = true;
        mesFlyBalloon = false;
        balloonDropped = true;
        SetRigibodyNormal();
        var cam = CameraFollow;
        if (cam != null) cam.deltaPoint = cam.originDeltaPoint;
    }

    // A landing contact in the balloon state is not acted on, so the flight would never end: the
    // hero's feet reaching the ground end it here and the run goes on.
    private void CheckBalloonLanding()
    {
        if (Modules.statusGame != StatusGame.flyScene)
        {
            balloonDropped = false;
            return;
        }
        if (!RayFromFeet(-Vector3.UnitY, out var hit)) return;
        var from = pointCheckRay != null ? pointCheckRay.transform.position.Y : transform.position.Y;
        if (from - hit.point.Y > balloonLandingGap) return;
        balloonDropped = false;
        DestroyBalloon();
        SetHeightFog(false);
        Modules.statusGame = StatusGame.play;
        HandleOnTerrain();
        SetReturnRunBasic(false);
    }

    private const float balloonLandingGap = 0.35f;

    public void DestroyBalloon()
    {
        if (myHotAirBalloon != null) GameObject.Destroy(myHotAirBalloon);
        myHotAirBalloon = null;
    }

    private TerrainController? TrackStream()
    {
        var cam = Modules.MainCamera() ?? GameObject.FindWithTag(GameLayers.tagMainCamera);
        return cam?.GetComponent<TerrainController>();
    }

    // The height fog sits on the main camera; it is found by name since it is scenery of its own.
    private void SetHeightFog(bool on)
    {
        var cam = CameraFollow?.gameObject ?? GameObject.FindWithTag(GameLayers.tagMainCamera);
        if (cam == null) return;
        foreach (var c in cam.GetComponents<Component>())
        {
            if (c.GetType().Name != "ChangeHeightFog") continue;
            if (!on) cam.SendMessage("ResetValue");
            c.enabled = on;
        }
    }
}
