/*
 * Drives the hero's vertical movement as a chain of phases. MoveUp or an item calls JumpHero,
 * which sets the target height and speed and raises mesStartJump; RunJumpHero then lifts the hero
 * step by step and, at the top, calls SetFallJumpHero until the hang is over. That hands the body
 * back to physics with a downward push, and HandleOnTerrain closes the jump. MoveDown can cut a
 * jump short. The flags doneJumpHero, mesStartJump and checkFalling carry the phase between calls.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Jumps in every mode, the apex hang, the fall, landing and the down-swipe slam.
public sealed partial class HeroController
{
    // Rays up for the sneakers ceiling start a little above the feet and reach this far over the jump.
    private const float ceilingMargin = 3.6f;

    public void MoveUp(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (!doneBackHero || !doneJumpHero || FlyingItemActive)
        {
            // A swipe that comes too early is kept as 3 for up, or 4 for down in MoveDown;
            // JumpHero and a completed MoveDown clear it.
            if (checkMoreMove) addMoreMove = 3;
            return;
        }
        if (Modules.gameGuide == "YES" && Modules.stepGuide == 2)
        {
            Modules.stepGuide = 3;
            ShowGuide(AllLanguages.playSwipeDown, 90f);
        }
        Modules.PlayAudioClipFree(HasOwnVoice(Modules.codeHeroUse) ? Modules.audioSwipeUpJames : Modules.audioSwipeUp);
        JumpHero();
        SetModelBool("Jump", true);
        statusHero = StatusHero.jump;
    }

    /// <summary>Hero 5 (every armour) jumps with a voice of its own.</summary>
    public static bool HasOwnVoice(string codeHero) => codeHero.Length == 4 && codeHero.StartsWith("005", StringComparison.Ordinal)
        && codeHero[3] is >= '0' and <= '6';

    /// <summary>
    /// The first matching mode wins, in the order bonus lift, trampoline, jetpack, hoverbike,
    /// sneakers, normal; callers must set the flags beforehand.
    /// </summary>
    public void JumpHero()
    {
        RemoveForceHero(true);
        checkFalling = false;
        var p = transform.position;
        // Refreshed only when no move is under way, so an unfinished lane change keeps its
        // starting point.
        if (doneMoveLeftRight && doneJumpHero && doneBackHero)
        {
            oldPointBefore = new Vector3(moveLeftRight * numberLaneOld, p.Y, 0f);
        }
        if (body != null) body.isKinematic = false;
        countTimeFallNormal = 0f;
        timeLerpJump = 1.0f;
        speedJump = numSpeedAct * speedJumpNormal;
        // Normal and sneaker jumps rise from the current height, while the flights below aim at a
        // fixed height wherever they start.
        maxHeightJump = p.Y + jumpNormalHeight;
        var highFlight = false;
        // The way out of the bonus road has the same status, and overBonusRoad keeps it from
        // starting another lift.
        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            speedJump = numSpeedAct * speedJumpBonus;
            SetKinematic();
            timeLerpJump = 0.02f;
            maxHeightJump = jumpBonusHeight;
            // BonusRoadApex tests this flag first, so a value left from an earlier road would skip
            // the scene change.
            Modules.startBonusRoad = false;
            var bg = Modules.panelBGEffectBonus;
            if (bg != null)
            {
                bg.SetActive(true);
                bg.GetComponent<Animator>()?.SetTrigger("TriOpen");
            }
        }
        else if (Modules.useJumper)
        {
            speedJump = numSpeedAct * speedJumpJumper;
            SetKinematic();
            countTimeFallJumper = 0f;
            timeLerpJump = 0.03f;
            maxHeightJump = jumpJumperHeight;
            Modules.PlayAudioClipFree(Modules.audioTrapoline);
            highFlight = true;
        }
        else if (Modules.useRocket)
        {
            speedJump = numSpeedAct * speedJumpRocket;
            SetKinematic();
            timeLerpJump = 0.02f;
            maxHeightJump = jumpRocketHeight;
            Modules.PlayAudioClipFree(Modules.audioRocket);
            highFlight = true;
        }
        else if (Modules.useCable)
        {
            speedJump = numSpeedAct * speedJumpCable;
            SetKinematic();
            timeLerpJump = 0.02f;
            maxHeightJump = jumpCableHeight;
            Modules.PlayAudioClipFree(Modules.audioCable);
            highFlight = true;
        }
        else if (Modules.usePower)
        {
            // Under a low ceiling the sneakers give only a normal jump.
            var lowCeiling = RayFromFeet(Vector3.UnitY, out var hit) && hit.point.Y <= p.Y + jumpPowerHeight + ceilingMargin;
            // For example, with the feet at 0 and a jumpPowerHeight of 10, a ceiling at 13.6 or
            // lower counts as low.
            if (!lowCeiling)
            {
                speedJump = numSpeedAct * speedJumpPower;
                maxHeightJump = p.Y + jumpPowerHeight;
            }
            // Reset under a low ceiling too, because SetFallJumpHero applies the sneaker hang
            // whenever usePower is set.
            countTimeFallPower = 0f;
        }
        doneJumpHero = false;
        if (body != null)
        {
            // RunJumpHero places the hero itself during the rise, so gravity stays off until
            // SetRigibodyNormal turns it on.
            body.useGravity = false;
            body.interpolation = RigidbodyInterpolation.None;
        }
        addMoreMove = 0;
        mesStartJump = true;
        timeBeginJump = 1.0f;
        // High flights scale the camera's follow time by height, as RunJumpHero goes on doing
        // while they rise.
        SetCameraFollowTime(highFlight ? timeLerpJump * p.Y : timeLerpJump);
    }

    public void RunJumpHero()
    {
        // A fly scene cancels the rise without starting a fall.
        if (Modules.statusGame == StatusGame.flyScene)
        {
            mesStartJump = false;
            return;
        }
        if (!mesStartJump) return;
        // One step per frame: the rise slows to two thirds of its start speed after 50 frames.
        timeBeginJump = MathF.Min(timeBeginJump + 0.01f, 1.5f);
        var p = transform.position;
        // The step stops at the target instead of passing it, so the height test below is met
        // exactly at the top.
        var next = Vectors.MoveTowards(p, new Vector3(p.X, maxHeightJump, 0f), speedJump / timeBeginJump * Time.deltaTime);
        transform.position = next;
        if (maxHeightJump - next.Y <= 0f)
        {
            // mesStartJump is still set, so this call repeats each frame until SetFallJumpHero
            // ends the hang.
            SetFallJumpHero();
            return;
        }
        if (FlyingItemActive)
        {
            var cam = CameraFollow;
            if (cam == null) return;
            cam.timeFollow = timeLerpJump * next.Y;
            var e = cam.transform.eulerAngles;
            // The pitch levels out at 70 degrees per second and stops at 0: from 20, a frame of
            // 0.02 seconds gives 18.6. A reading of 359 becomes -1 and is clamped to 0 at once.
            e.X = MathF.Max(0f, NormalisedPitch(e.X) - 70f * Time.deltaTime);
            cam.transform.eulerAngles = e;
        }
    }

    // Euler angles read back in 0..360; a pitch just below zero reads as 359.
    private static float NormalisedPitch(float x) => x > 180f ? x - 360f : x;

    /// <summary>At the apex, every frame: the hang, then the fall.</summary>
    public void SetFallJumpHero()
    {
        if (handleJumpSkisWall != 0)
        {
            // Cleared so that the next frame goes on to the normal hang and fall.
            handleJumpSkisWall = 0;
            GetCollWhenBack();
            if (doneBackHero) BackHero(0.5f);
            doneMoveLeftRight = true;
            stopMoveLeftRight = true;
            return;
        }
        RemoveSpeedSlow();
        var panelOpen = false;
        ItemFlightPanelOpen(ref panelOpen);
        // An open jetpack or hoverbike panel holds the hero here; the timers below do not advance
        // meanwhile.
        if (panelOpen) return;
        if (Modules.statusGame == StatusGame.bonusEffect && !overBonusRoad)
        {
            ItemBonusRoadApex();
            return;
        }
        var dt = Time.deltaTime;
        // The hangs run one after another, not together: with sneakers, a timeFallPower of 0.3 and
        // a timeFallNormal of 0.1 keep the hero up for about 0.4 seconds.
        if (Modules.useJumper && countTimeFallJumper < timeFallJumper)
        {
            countTimeFallJumper += dt;
            return;
        }
        if (Modules.usePower && countTimeFallPower < timeFallPower)
        {
            countTimeFallPower += dt;
            return;
        }
        if (countTimeFallNormal < timeFallNormal)
        {
            countTimeFallNormal += dt;
            return;
        }
        checkFalling = true;
        mesStartJump = false;
        // JumpHero may have left the body kinematic and without gravity, so it is made normal
        // before the push.
        SetRigibodyNormal();
        oldPointBefore = new Vector3(moveLeftRight * numberLaneOld, transform.position.Y, 0f);
        AddForceHero(7.0f);
        if (Modules.useJumper)
        {
            // Passing true makes the removal choose the ground run mode for the items still in
            // use.
            ItemRemoveJumper(true);
            ResetCameraFollowTime();
        }
        else if (Modules.useRocket)
        {
            ItemRemoveRocket(true);
            ResetCameraFollowTime();
        }
        else if (Modules.useCable)
        {
            ItemRemoveCable(true);
            ResetCameraFollowTime();
        }
    }

    /// <summary>Landing ends the jump.</summary>
    public void HandleOnTerrain()
    {
        SetModelBool("Jump", false);
        oldPointBefore = new Vector3(moveLeftRight * numberLaneOld, transform.position.Y, 0f);
        doneJumpHero = true;
        mesStartJump = false;
        checkFalling = false;
        ResetCameraFollowTime();
        statusHero = StatusHero.run;
    }

    public void SetReturnRunBasic(bool autoReturn)
    {
        if (overBonusRoad) return;
        // Brings back the board HideSkisForFlight put away, provided the run mode is a board mode
        // again.
        if (typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet && skisHide != null && !skisHide.IsDestroyed)
        {
            skisHide.SetActive(true);
        }
        statusHero = StatusHero.run;
        AutoControlLast();
    }

    /// <summary>After a lane change: gravity back, and a fall when there is no ground within reach.</summary>
    public bool SetFallingAfterAction(bool addFore, bool checkDown)
    {
        if (Modules.statusGame is StatusGame.flyScene or StatusGame.bonusEffect) return false;
        // Flights and unfinished jumps control the body themselves, so they are left alone.
        if (FlyingItemActive || !doneJumpHero) return false;
        SetRigibodyNormal();
        if (addFore) AddForceHero(7.0f);
        if (checkDown && !CheckNearGround(5.5f))
        {
            checkFalling = true;
            statusHero = StatusHero.fall;
            return true;
        }
        return false;
    }

    public bool CheckNearGround(float heightCheck)
    {
        // With nothing below at any distance the answer is true, so SetFallingAfterAction starts
        // no fall.
        if (!RayFromFeet(-Vector3.UnitY, out var hit)) return true;
        var trap = hit.collider.GetComponent<IBonusRoadTrap>();
        // On a trap its status decides and the distance is not measured: true means no ground.
        if (trap != null) return !trap.GetStatusTrap();
        var from = pointCheckRay != null ? pointCheckRay.transform.position.Y : transform.position.Y;
        return MathF.Abs(from - hit.point.Y) <= heightCheck;
    }

    /// <summary>Pushes the hero down at once, whatever its mass.</summary>
    public void AddForceHero(float value)
    {
        // Old velocity is cleared first, so repeated pushes do not add up.
        RemoveForceHero(false);
        if (body == null) return;
        // The push grows with the run speed: 7 at speed 10 and numSpeedAct 1 gives 70 downwards,
        // and at speed 0 there is none.
        body.AddForce(new Vector3(0f, -1f, 0f) * (value * Modules.speedGame * numSpeedAct), ForceMode.VelocityChange);
        body.WakeUp();
    }

    /// <summary>
    /// JumpHero puts the body to sleep before a rise; AddForceHero passes false because it pushes
    /// and wakes the body right after.
    /// </summary>
    public void RemoveForceHero(bool sleep)
    {
        if (body == null) return;
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        if (sleep) body.Sleep();
    }

    public void SetRigibodyNormal()
    {
        if (body == null) return;
        body.isKinematic = false;
        body.useGravity = true;
        body.interpolation = RigidbodyInterpolation.Interpolate;
    }

    private void SetKinematic()
    {
        if (body != null) body.isKinematic = true;
    }

    /// <summary>Down swipe: an attack and a slam to the ground from any height.</summary>
    public void MoveDown(bool checkMoreMove)
    {
        if (Modules.statusGame != StatusGame.play) return;
        // Unlike MoveUp, this does not wait for doneJumpHero, so a slam can interrupt a jump.
        if (!doneBackHero || FlyingItemActive)
        {
            if (checkMoreMove) addMoreMove = 4;
            return;
        }
        if (Modules.gameGuide == "YES" && Modules.stepGuide == 3)
        {
            Modules.stepGuide = 4;
            var panel = Modules.panelGameGuide;
            if (panel != null) Modules.GetChildObject(panel.transform, "ArrowGuide")?.gameObject.SetActive(false);
            ShowGuide(AllLanguages.playBeginMove, 0f);
            Modules.gameGuide = "NO";
            Modules.SaveGameGuide();
            Invoke(nameof(RemoveGuide), 2.0f);
        }
        SetModelBool("Jump", false);
        // The attack starts only from the idle state of layer 1, which exists only with at least
        // two layers.
        if (aniModel != null && aniModel.layerCount > 1 && aniModel.GetCurrentAnimatorStateInfo(1).IsName("Empty"))
        {
            aniModel.SetBool("Attack", true);
            DeactiveAttack();
        }
        SetRigibodyNormal();
        AddForceHero(20.0f);
        doneJumpHero = true;
        // Without this RunJumpHero would go on lifting the hero against the slam.
        mesStartJump = false;
        addMoreMove = 0;
        if (handleJumpSkisWall != 0)
        {
            GetCollWhenBack();
            if (doneBackHero) BackHero(1.0f);
            doneMoveLeftRight = true;
            stopMoveLeftRight = true;
        }
    }

    /// <summary>The tutorial is over: the guide goes away.</summary>
    public void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
    }

    // Rays start at the feet and ignore the hero itself and pick-up volumes.
    private bool RayFromFeet(Vector3 direction, out RaycastHit hit)
    {
        var from = pointCheckRay != null ? pointCheckRay.transform.position : transform.position;
        // The mask inverts the hero's layer bit, so all other layers can be hit. The range is
        // unlimited, and callers compare the hit height themselves.
        return Physics.Raycast(from, direction, out hit, float.PositiveInfinity, ~(1 << LayerMask.RegisterLayer(GameLayers.hero)),
            QueryTriggerInteraction.Ignore);
    }
}
