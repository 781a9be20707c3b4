/*
 * Slides the hero sideways to the X of oldPointBefore over several frames. BackHero sets the speed
 * and direction, RunBackHero moves one step per call, and SetDoneBackHero snaps to the lane and
 * restores physics. While the slide runs, doneBackHero is false and mesStartBack is true; a crash
 * or flyScene clears only mesStartBack.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The bounce-back to the old lane after a side hit.
public sealed partial class HeroController
{
    public void BackHero(float timeMore)
    {
        RemoveForceHero(true);
        numberLaneNew = numberLaneOld;
        speedBack = numSpeedAct * speedMoveBack * timeMore;
        // Side on which the target lies, needed to detect arrival: from X 3 back to X 0 it is -1.
        sightCheckBack = oldPointBefore.X < transform.position.X ? -1 : 1;
        doneBackHero = false;
        if (body != null)
        {
            body.isKinematic = false;
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.Interpolate;
        }
        mesStartMove = false;
        mesStartBack = true;
    }

    /// <summary>A bounce-back unless one is running; the lane change is frozen either way.</summary>
    public void HandleBackHero(float timeMore)
    {
        if (!doneBackHero) return;
        BackHero(timeMore);
        doneMoveLeftRight = true;
        stopMoveLeftRight = true;
    }

    public void RunBackHero()
    {
        if (Modules.statusGame == StatusGame.flyScene) mesStartBack = false;
        if (!mesStartBack) return;
        var p = transform.position;
        for (var i = 0; i < listCollCheck.Count; i++)
        {
            var c = listCollCheck[i];
            // The list was gathered at the side hit, so a barrier may have been destroyed or
            // switched off since.
            if (c == null || c.IsDestroyed || !c.isActiveAndEnabled) continue;
            if (!c.bounds.Contains(p)) continue;
            // Pushed back into a barrier beside the lane.
            if (Modules.useSkis) RebornSkis();
            else
            {
                ColliderWithBarrier(2);
                mesStartBack = false;
            }
            break;
        }
        // A crash above has cleared the flag and ends the slide here; after RebornSkis it goes on.
        if (!mesStartBack) return;
        p = transform.position;
        var target = new Vector3(oldPointBefore.X, p.Y, 0f);
        var next = Vectors.MoveTowards(p, target, speedBack * Time.deltaTime);
        transform.position = next;
        // With side -1 and target 0, X 1 gives 1 and continues, X 0 gives 0 and finishes.
        if ((target.X - next.X) * sightCheckBack <= 0f) SetDoneBackHero();
    }

    public void SetDoneBackHero()
    {
        RemoveSpeedSlow();
        doneBackHero = true;
        mesStartBack = false;
        handleJumpSkisWall = 0;
        // During flights the position and body are left alone, but the flags above are already
        // reset.
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect || FlyingItemActive) return;
        var p = transform.position;
        transform.position = new Vector3(oldPointBefore.X, p.Y, 0f);
        SetRigibodyNormal();
        AddForceHero(7.0f);
    }
}
