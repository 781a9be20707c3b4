using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// What a solid contact means: landing, a stumble, a bounce-back, a wall jump or a crash.
public sealed partial class HeroController
{
    // A barrier whose centre is this close to the hero's lane stands in the hero's own lane.
    private const float sameLane = 1.5f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var obj = collision.gameObject;
        if (Modules.statusGame is not (StatusGame.play or StatusGame.flyScene))
        {
            checkEnterExitCol = obj;
            return;
        }
        doneJumpHero = true;
        // Whatever animation situation was entered is over once something is struck.
        if (Modules.statusGame != StatusGame.flyScene && handleJumpSkisWall == 0) mesAniRunNow = TypeAniRun.none;
        var barrier = obj.GetComponent<BarrierInformation>();
        typeCollider = Classify(collision, barrier);
        if (FlyingItemActive) return;
        React(typeCollider, barrier);
    }

    /// <summary>The class of a contact, from the last contact point in the hero collider's own frame.</summary>
    public TypeCollider Classify(Collision collision, BarrierInformation? barrier)
    {
        var obj = collision.gameObject;
        var type = TypeCollider.front;
        if (collision.contactCount > 0)
        {
            var p = collision.GetContact(collision.contactCount - 1).point;
            var frame = myCollider != null ? myCollider.transform : transform;
            var local = frame.InverseTransformPoint(p);
            var objPos = obj.transform.position;
            var inOwnLane = MathF.Abs(objPos.X - oldPointBefore.X) < sameLane;
            if (local.Y < -0.4f)
            {
                type = TypeCollider.bottom;
                // Struck well below the top face: a crash into the barrier, not a landing on it.
                if (barrier != null && barrier.typeBarrier != TypeBarrier.neverFall && TopOf(collision.collider) - sameLane > p.Y)
                {
                    type = TypeCollider.front;
                }
            }
            else if (local.X < -0.05f || local.X > 0.05f)
            {
                type = local.X < 0f ? TypeCollider.left : TypeCollider.right;
                if (inOwnLane) type = TypeCollider.front;
            }
            else
            {
                type = TypeCollider.front;
                if (objPos.Z < transform.position.Z) type = TypeCollider.bottom;
                if (barrier != null && barrier.typeBarrier == TypeBarrier.neverFall && inOwnLane) type = TypeCollider.bottom;
            }
        }
        var wall = false;
        if (barrier != null)
        {
            switch (barrier.typeBarrier)
            {
                case TypeBarrier.slowSpeed:
                    type = TypeCollider.slower;
                    break;
                case TypeBarrier.alwaysFall:
                    type = WallTest(barrier, TypeCollider.front, ref wall);
                    break;
                default:
                    if (type is TypeCollider.front or TypeCollider.bottom) type = WallTest(barrier, type, ref wall);
                    break;
            }
        }
        if (type == TypeCollider.bottom && !wall) checkEnterExitCol = obj;
        return type;
    }

    private static TypeCollider WallTest(BarrierInformation barrier, TypeCollider type, ref bool wall)
    {
        if (barrier.isWallLeft)
        {
            wall = true;
            return TypeCollider.left;
        }
        if (barrier.isWallRight)
        {
            wall = true;
            return TypeCollider.right;
        }
        return type;
    }

    // The top face of what was struck: the collider's extent, since models keep their size in the collider.
    private static float TopOf(Collider collider) => collider.bounds.max.Y;

    private void React(TypeCollider type, BarrierInformation? barrier)
    {
        switch (type)
        {
            case TypeCollider.bottom:
                if (checkFalling && Modules.statusGame != StatusGame.flyScene)
                {
                    HandleOnTerrain();
                    SetReturnRunBasic(false);
                    AutoControlLast();
                }
                break;
            case TypeCollider.left:
            case TypeCollider.right:
                if (doneBackHero) SideHit(type, barrier);
                else if (Modules.useSkis) RebornSkis();
                else if (barrier == null || !HeroRunLinks.ShieldTakesCrash(barrier.gameObject)) ColliderWithBarrier(2);
                break;
            case TypeCollider.front:
                if (Modules.useSkis) RebornSkis();
                else if (barrier != null && !HeroRunLinks.ShieldTakesCrash(barrier.gameObject))
                {
                    Modules.PlayAudioClipFree(Modules.audioColliderDie);
                    ColliderWithBarrier((int)barrier.typeFalling);
                }
                break;
            case TypeCollider.slower:
                ColliderObjectSlowSpeed();
                break;
        }
    }

    private void SideHit(TypeCollider type, BarrierInformation? barrier)
    {
        if (handleJumpSkisWall != 0) return;
        if (barrier != null && barrier.supportSkis && Modules.useSkis)
        {
            JumpHero();
            var left = type == TypeCollider.left;
            handleJumpSkisWall = left ? 1 : 2;
            ItemPlaySparks(left);
            doneMoveLeftRight = true;
            stopMoveLeftRight = true;
            return;
        }
        ColliderObjectSlowSpeed();
        GetCollWhenBack();
        if (doneBackHero) BackHero(1.0f);
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (collision.gameObject != checkEnterExitCol) return;
        if (!doneMoveLeftRight || mesStartJump || !doneBackHero) return;
        // Ran off an edge: pushed down, and falling when no ground is near.
        SetRigibodyNormal();
        AddForceHero(7.0f);
        if (!CheckNearGround(5.5f))
        {
            checkFalling = true;
            statusHero = StatusHero.fall;
            ResetCameraFollowTime();
        }
    }

    /// <summary>A stumble: the run slows and the chaser comes one step nearer (a catch when it arrives).</summary>
    public void ColliderObjectSlowSpeed()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES") return;
        Modules.distanceEnemy--;
        if (Modules.distanceEnemy <= 0)
        {
            if (!Modules.useSkis) ColliderWithBarrier(3);
            else
            {
                ItemRemoveSkisPanels();
                Modules.distanceEnemy = 2;
                statusHero = StatusHero.run;
            }
        }
        else if (!FlyingItemActive)
        {
            Modules.speedAddMoreUse = Modules.speedSlowCollider;
            slowOffAt = Time.time + slowRecoverTime;
            Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }
        Modules.PlayAudioClipFree(Modules.audioCollider);
    }

    // A stumble with nothing to end it (cones, or a bounce-back cut short) must not hold the run slow
    // until the player's next move: after this much game time the speed comes back by itself.
    private const float slowRecoverTime = 1.5f;
    [CloneIgnore] private float slowOffAt;

    private void RunSlowRecovery()
    {
        if (!Due(ref slowOffAt)) return;
        if (Modules.statusGame == StatusGame.play) RemoveSpeedSlow();
    }

    /// <summary>The barriers around the hero, into which the bounce-back must not push it.</summary>
    public void GetCollWhenBack()
    {
        listCollCheck.Clear();
        var n = Physics.OverlapSphereNonAlloc(transform.position, 15f, OverlapBuffer, 1 << GameLayers.barrierLayer);
        for (var i = 0; i < n; i++) listCollCheck.Add(OverlapBuffer[i]);
    }

    /// <summary>The hoverboard takes the crash: barriers and pick-ups near the hero are cleared and the board is lost.</summary>
    public bool RebornSkis()
    {
        PlayParticles(Modules.parSkisCollider);
        Modules.PlayAudioClipFree(Modules.audioParColSkis);
        var n = Physics.OverlapSphereNonAlloc(transform.position, Modules.rangeReborn * Modules.speedGame, OverlapBuffer);
        for (var i = 0; i < n; i++)
        {
            var c = OverlapBuffer[i];
            var info = c.GetComponent<BarrierInformation>();
            if (info != null && info.parentBarrier != null && !info.neverDestroy)
            {
                info.parentBarrier.GetComponent<BarrierController>()?.ResetBarrier();
                c.GetComponent<BarrierController>()?.ResetBarrier();
                info.parentBarrier.SetActive(false);
                continue;
            }
            ItemClearNear(c);
        }
        ItemRemoveSkisPanels();
        Modules.distanceEnemy = 2;
        statusHero = StatusHero.run;
        return true;
    }

    private static void PlayParticles(GameObject? holder)
    {
        if (holder == null) return;
        holder.SetActive(true);
        holder.GetComponentInChildren<ParticleSystem>()?.Play();
    }
}
