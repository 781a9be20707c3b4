/*
 * Turns a left or right swipe into a slide between lanes, lane n being centred at X = n *
 * moveLeftRight. RequestLane filters the swipe, MoveHero sets target and flags, RunMoveHero
 * advances the hero on each Update, and SetDoneMoveLeftRight settles the lane and replays a queued
 * swipe. doneMoveLeftRight and doneBackHero gate new requests; numberLaneOld holds the settled
 * lane, numberLaneNew the target. ReStart resets this state and schedules the timed checks.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Lane changes, the one-slot swipe queue, the tutorial steps and the run (re)start.
public sealed partial class HeroController
{
    public void MoveLeft(bool checkMoreMove) => RequestLane(true, checkMoreMove);

    public void MoveRight(bool checkMoreMove) => RequestLane(false, checkMoreMove);

    private void RequestLane(bool moveLeft, bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!doneBackHero || !doneMoveLeftRight)
        {
            // 1 stands for left, 2 for right; a later swipe replaces the earlier one. Without
            // checkMoreMove, a swipe made while the hero is busy is dropped.
            if (checkMoreMove) addMoreMove = moveLeft ? 1 : 2;
            return;
        }
        var outer = moveLeft ? numberLaneOld < 0 : numberLaneOld > 0;
        // From an outer lane the hero may swerve beyond it, but not while a guided or flying move runs.
        if (outer && (Modules.gameGuide == "YES" || Modules.useBonus || FlyingItemActive)) return;
        // Step 0 waits for a left swipe, step 1 for a right one; a match advances the step and
        // shows the next hint. A swipe that doesn't match still moves the hero.
        if (Modules.gameGuide == "YES" && Modules.stepGuide == (moveLeft ? 0 : 1))
        {
            Modules.stepGuide++;
            ShowGuide(moveLeft ? AllLanguages.playSwipeRight : AllLanguages.playSwipeUp, moveLeft ? 180f : 270f);
        }
        Modules.PlayAudioClipFree(Modules.audioSwipeMove);
        MoveHero(moveLeft);
    }

    public void MoveHero(bool moveLeft)
    {
        if (handleJumpSkisWall != 0)
        {
            // A refused move thus leaves the target on the settled lane.
            numberLaneNew = numberLaneOld;
            // Only a move away from the wall is allowed during a wall jump.
            if (moveLeft && handleJumpSkisWall == 1) return;
            if (!moveLeft && handleJumpSkisWall == 2) return;
        }
        speedMove = numSpeedAct * speedMoveLeftRight;
        ResetCameraFollowTime();
        // X is the centre of the lane being left, not the hero's current X.
        oldPointBefore = new Vector3(moveLeftRight * numberLaneOld, transform.position.Y, 0f);
        numberLaneNew = numberLaneOld + (moveLeft ? -1 : 1);
        sightCheckMove = numberLaneNew < numberLaneOld ? -1 : 1;
        doneMoveLeftRight = false;
        mesStartMove = true;
        stopMoveLeftRight = false;
        // An accepted move empties the queue; otherwise the same swipe would be replayed on
        // arrival.
        addMoreMove = 0;
    }

    public void RunMoveHero()
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) mesStartMove = false;
        if (!mesStartMove || stopMoveLeftRight) return;
        var p = transform.position;
        // The target takes the current Y, so a jump can go on during the slide.
        var target = new Vector3(moveLeftRight * numberLaneNew, p.Y, 0f);
        var next = Vectors.MoveTowards(p, target, speedMove * Time.deltaTime);
        transform.position = next;
        // The sign makes one test serve both directions. Going from lane 0 to -1 with a lane width
        // of 5, the target is -5 and the sign -1: at X = -3 the product is 2, so the slide goes
        // on; at -5 it is 0 and the move ends.
        if ((target.X - next.X) * sightCheckMove <= 0f) SetDoneMoveLeftRight();
    }

    /// <summary>
    /// Flags, position and numberLaneOld must be settled before AutoControlLast runs: RequestLane
    /// refuses a swipe while doneMoveLeftRight is false and counts the next lane from
    /// numberLaneOld.
    /// </summary>
    public void SetDoneMoveLeftRight()
    {
        handleJumpSkisWall = 0;
        RemoveSpeedSlow();
        doneMoveLeftRight = true;
        mesStartMove = false;
        var p = new Vector3(moveLeftRight * numberLaneNew, transform.position.Y, 0f);
        transform.position = p;
        numberLaneOld = numberLaneNew;
        oldPointBefore = p;
        SetFallingAfterAction(true, true);
        AutoControlLast();
    }

    /// <summary>Replays the queued swipe; a queued sideways move never leaves the three normal lanes.</summary>
    public void AutoControlLast()
    {
        if (Modules.statusGame != StatusGame.play) return;
        // Passing true lets a sideways swipe queue itself again when a bounce-back is still
        // running.
        switch (addMoreMove)
        {
            case 1:
                if (numberLaneOld != -1) MoveLeft(true);
                break;
            case 2:
                if (numberLaneOld != 1) MoveRight(true);
                break;
            case 3:
                MoveUp(true);
                break;
            case 4:
                MoveDown(true);
                break;
        }
    }

    public void RemoveSpeedSlow()
    {
        // Lifts a slowed multiplier to 1 and leaves a boost above 1 alone.
        if (Modules.speedAddMoreUse < 1.0f) Modules.speedAddMoreUse = 1.0f;
    }

    public Vector3 GetOldPoint() => oldPointBefore;

    /// <summary>
    /// Ends move, jump and bounce-back by flags alone; position and lane numbers stay, so ReStart
    /// sets those itself.
    /// </summary>
    public void ResetStatus()
    {
        doneMoveLeftRight = true;
        mesStartMove = false;
        doneJumpHero = true;
        mesStartJump = false;
        doneBackHero = true;
        mesStartBack = false;
    }

    /// <summary>Run start and revive: the hero back in the middle lane, running, with nothing pending.</summary>
    public void ReStart()
    {
        if (onlyShowMenu >= 1) return;
        ResetCameraFollowTime();
        ResetStatus();
        numberLaneOld = 0;
        numberLaneNew = 0;
        handleJumpSkisWall = 0;
        addMoreMove = 0;
        var p = new Vector3(moveLeftRight * 0, transform.position.Y, 0f);
        transform.position = p;
        oldPointBefore = p;
        checkFalling = false;
        overBonusRoad = false;
        RecoverFromDeath();
        // The menu clips end here; the model's controller animates the run.
        if (aniHero != null) aniHero.Stop();
        AddForceHero(7.0f);
        typeAniRun = TypeAniRun.runNormal;
        statusHero = StatusHero.run;
        // Must precede the two calls below, or it would cancel them too; without it, each restart
        // would add another repeating check.
        CancelInvoke();
        Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        InvokeRepeating(nameof(CheckCeintBlock), 0.5f, 0.5f);
    }

    /// <summary>The hoverbike may only start with open sky above the hero.</summary>
    public void CheckCeintBlock()
    {
        if (Modules.statusGame != StatusGame.play || Modules.gameGuide == "YES" || Modules.useBonus) return;
        if (!RayFromFeet(Vector3.UnitY, out var hit))
        {
            HeroRunLinks.SetAllowHoverbike(true);
            return;
        }
        // A hit on layer 0 leaves the permission as it was.
        if (hit.collider.gameObject.layer == 0) return;
        HeroRunLinks.SetAllowHoverbike(false);
    }

    private void ShowGuide(List<string> text, float arrowAngle)
    {
        var panel = Modules.panelGameGuide;
        if (panel == null) return;
        var label = Modules.GetChildObject(panel.transform, "TextGuide");
        if (label != null) HeroRunLinks.SetText(label.gameObject, AllLanguages.Get(text, Modules.indexLanguage));
        var arrow = Modules.GetChildObject(panel.transform, "ArrowGuide");
        if (arrow != null) arrow.localEulerAngles = new Vector3(0f, 0f, arrowAngle);
    }
}
