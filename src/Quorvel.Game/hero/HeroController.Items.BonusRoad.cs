/*
 * Runs the bonus road from entry to return, as a sequence spread over several frames and calls.
 * StartBonusRoad clears other items and begins the lift through JumpHero; at its top BonusRoadApex
 * runs every frame, first swapping the scene behind the curtain, then handing over to play once
 * Modules.startBonusRoad is set. SetDownBonusRoad brings the curtain back, and
 * CheckEffectBonusDone polls it before dropping the hero into a normal scene. Modules.statusGame
 * is bonusEffect in both passages, so overBonusRoad tells the way out from the way in.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The bonus road: the lift, the bonus scene brought in behind a curtain, the road, and the way back.
public sealed partial class HeroController
{
    /// <summary>
    /// Must equal the state name in layer 0 of the curtain's animator; with another name
    /// CheckEffectBonusDone would keep rescheduling itself.
    /// </summary>
    public const string stateBonusShow = "BGEffectBonusRoadShow";

    // Where the camera looks at the bonus scene from while it is laid.
    private static readonly Vector3 bonusCameraPoint = new(0f, 19.5f, -5.5f);
    private static readonly Vector3 bonusCameraAngle = new(25f, 0f, 0f);

    private void StartBonusRoad(float pointXItems)
    {
        SetLaneFollowItem(pointXItems);
        Modules.distanceEnemy = 2;
        SetAniAddBonus();
        Modules.useBonus = true;
        HeroRunLinks.SetAllowHoverbike(false);
        // JumpHero picks the bonus lift by this status, so it has to be set before that call.
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.runAffterDownBonus = false;
        JumpHero();
        // Kept for SetDownBonusRoad and CheckEffectBonusDone, which put this speed back.
        speedG = Modules.speedGame;
        if (aniModel != null && aniModel.layerCount > 2 && aniModel.GetCurrentAnimatorStateInfo(2).IsName("Empty"))
        {
            aniModel.SetBool("Trampoline", true);
            DeactiveTrampoline();
        }
    }

    // At the top of the lift, every frame until the bonus track is ready.
    private void BonusRoadApex()
    {
        // JumpHero clears this flag when the lift starts, so it is true here only if it was set
        // during the lift or the wait.
        if (Modules.startBonusRoad)
        {
            Modules.BonusRoadActive = true;
            Modules.statusGame = StatusGame.play;
            Modules.startBonusRoad = false;
            doneMoveLeftRight = true;
            mesStartMove = false;
            doneBackHero = true;
            mesStartBack = false;
            hideMeshBonus = false;
            SetHeroShown(true);
            statusHero = StatusHero.fall;
            ResetCameraFollowTime();
            RunInStartBonus();
            return;
        }
        // hideMeshBonus lets this block run once per lift; the handover above clears it for the
        // next one.
        if (!hideMeshBonus && BonusBackgroundShown())
        {
            hideMeshBonus = true;
            SetHeroShown(false);
            numberLaneOld = numberLaneNew = 0;
            var p = new Vector3(0f, transform.position.Y, 0f);
            transform.position = p;
            oldPointBefore = p;
            SendToChaser("HideMesh");
            TrackStream()?.SetBonusScene();
            CameraFollow?.SetPointAngle(bonusCameraPoint, bonusCameraAngle, Modules.timeShowChest, 1.0f);
            PlayLoopMusic(Modules.audioRoadBonus);
            Modules.panelBGEffectBonus?.GetComponent<Animator>()?.SetTrigger("TriClose");
            return;
        }
        var q = transform.position;
        transform.position = new Vector3(q.X, jumpBonusHeight, 0f);
    }

    /// <summary>Leaves the bonus road (a drop below it, or a bonus box): the curtain, then the way back.</summary>
    public void SetDownBonusRoad(int typeAni)
    {
        // The speed comes back ahead of the guard because TakeBonusBox zeroes it before calling: a
        // speed of 12 is saved in speedG, set to 0, and is 12 again here even if the call is
        // turned away below.
        Modules.speedGame = speedG;
        if (Modules.statusGame == StatusGame.bonusEffect) return;
        // From here JumpHero and SetFallJumpHero no longer treat bonusEffect as the lift.
        overBonusRoad = true;
        Modules.statusGame = StatusGame.bonusEffect;
        if (typeAni == 0) statusHero = StatusHero.fall;
        var bg = Modules.panelBGEffectBonus;
        if (bg != null)
        {
            bg.SetActive(true);
            bg.GetComponent<Animator>()?.SetTrigger("TriOpen");
        }
        Invoke(nameof(CheckEffectBonusDone), 0.5f);
    }

    /// <summary>Once the curtain is closed: back in a normal scene, dropped from above into the run.</summary>
    public void CheckEffectBonusDone()
    {
        if (!BonusBackgroundShown())
        {
            Invoke(nameof(CheckEffectBonusDone), 0.1f);
            return;
        }
        RemoveSpeedSlow();
        Modules.useBonus = false;
        HeroRunLinks.SetAllowHoverbike(true);
        numberLaneOld = numberLaneNew = 0;
        var p = new Vector3(0f, jumpCableHeight, 0f);
        transform.position = p;
        oldPointBefore = p;
        doneMoveLeftRight = true;
        mesStartMove = false;
        mesStartJump = false;
        doneBackHero = true;
        mesStartBack = false;
        doneJumpHero = false;
        checkFalling = true;
        statusHero = StatusHero.fall;
        SetRigibodyNormal();
        AddForceHero(7.0f);
        // StartBonusRoad sets this to 2, so after such an entry the chaser reappears only if the
        // value has dropped since.
        if (Modules.distanceEnemy < 2)
        {
            SendToChaser("ShowMesh");
            Invoke(nameof(UpdateFarEnemy), Modules.timeFarEnemy);
        }
        ResetCameraFollowTime();
        TrackStream()?.SetNewScene(-1);
        Modules.runAffterDownBonus = true;
        Modules.speedGame = speedG;
        SetModelBool("Jump", true);
        PlayLoopMusic(Modules.audioInGame);
        Modules.panelBGEffectBonus?.GetComponent<Animator>()?.SetTrigger("TriClose");
        Modules.statusGame = StatusGame.play;
        overBonusRoad = false;
        Modules.BonusRoadActive = false;
    }

    // Without a curtain (no panel or no animation) the sequence goes on at once.
    private static bool BonusBackgroundShown()
    {
        var bg = Modules.panelBGEffectBonus;
        var animator = bg != null ? bg.GetComponent<Animator>() : null;
        if (animator == null || animator.runtimeAnimatorController == null) return true;
        return animator.GetCurrentAnimatorStateInfo(0).IsName(stateBonusShow);
    }

    private void SetHeroShown(bool value)
    {
        GetComponent<ShadowFixed>()?.SetActiveShadow(value);
        if (aniModel == null) return;
        var model = aniModel.transform;
        for (var i = 0; i < model.childCount; i++) model.GetChild(i).gameObject.SetActive(value);
    }

    /// <summary>
    /// Falls back to the main page's createEnemyLeft when myEnemy is missing or destroyed; with
    /// neither, the message is dropped.
    /// </summary>
    private void SendToChaser(string message)
    {
        var chaser = myEnemy != null && !myEnemy.IsDestroyed ? myEnemy : Modules.MainPage()?.createEnemyLeft;
        if (chaser != null && !chaser.IsDestroyed) chaser.SendMessage(message);
    }

    /// <summary>
    /// A null clip leaves the current music alone; the AudioMainMenu object is looked up again once
    /// destroyed.
    /// </summary>
    private void PlayLoopMusic(AudioClip? clip)
    {
        if (clip == null) return;
        if (AudioMainMenu == null || AudioMainMenu.IsDestroyed) AudioMainMenu = GameObject.Find("AudioMainMenu");
        if (AudioMainMenu != null) Modules.PlayAudioClipLoop(clip, AudioMainMenu.transform);
    }
}
