using System.Collections;
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Crashes, the death sequence and what follows it, the revive's return to running, and the ground probe.
public sealed partial class HeroController
{
    // Time from the start of the death animation to the save-me offer or the end of the run.
    public const float timeDeathStart = 0.16f;
    public const float timeDeathShow = 2.0f;

    // The model's controller picks the death clip from this; the run logic only sets "Death".
    public const string parameterDeathKind = "DeathKind";

    [CloneIgnore] private Coroutine? endGameRoutine;

    /// <summary>Starts the death of the given kind (<see cref="TypeFalling"/>; larger values count as a catch).</summary>
    public void ColliderWithBarrier(int typeDie)
    {
        if (Modules.statusGame == StatusGame.stop || Modules.useBonus) return;
        doneJumpHero = true;
        mesStartJump = false;
        SetBackObjectFollow();
        if (doneBackHero)
        {
            BackHero(1.0f);
            doneMoveLeftRight = true;
            stopMoveLeftRight = true;
        }
        CancelInvoke();
        switch (typeDie)
        {
            case (int)TypeFalling.front:
            case (int)TypeFalling.back:
                statusHero = StatusHero.fallA;
                mesAniRunNow = typeDie == 0 ? TypeAniRun.dieFront : TypeAniRun.dieBack;
                break;
            case (int)TypeFalling.backScene:
                statusHero = StatusHero.fallB;
                mesAniRunNow = TypeAniRun.dieBackScene;
                SetCameraFollowTime(0.01f);
                break;
            default:
                statusHero = StatusHero.fallC;
                mesAniRunNow = TypeAniRun.dieCatch;
                Modules.distanceEnemy = 0;
                // The chaser stands right behind the hero for the arrest.
                var chaser = myEnemy != null && !myEnemy.IsDestroyed ? myEnemy : Modules.MainPage()?.createEnemyLeft;
                if (chaser != null && !chaser.IsDestroyed) chaser.SendMessage("SetNearFarPoint", false);
                break;
        }
        if (aniModel != null) aniModel.SetInteger(parameterDeathKind, (int)statusHero);
        Modules.panelChallenge?.SetActive(false);
        Modules.statusGame = StatusGame.over;
        HeroRunLinks.ReleaseActions();
        if (endGameRoutine != null) StopCoroutine(endGameRoutine);
        endGameRoutine = StartCoroutine(EndGame());
    }

    /// <summary>
    /// The death animation, then either the save-me offer (whose decline or expiry ends the run) or,
    /// where the offer is not allowed, the end of the run; never both.
    /// </summary>
    public IEnumerator EndGame()
    {
        SetModelBool("Death", true);
        yield return new WaitForSeconds(timeDeathStart);
        yield return new WaitForSeconds(timeDeathShow);
        StopRunMusic();
        endGameRoutine = null;
        if (SaveMeAllowed() && Modules.mesSaveMeBox != null) ShowBoxSaveMe();
        else HeroRunLinks.HandleGameOver();
    }

    private void StopRunMusic()
    {
        var cam = CameraFollow?.transform ?? Camera.main?.transform;
        cam?.parent?.GetComponent<AudioSource>()?.Stop();
    }

    private static bool SaveMeAllowed() =>
        Modules.statusGame == StatusGame.over && !Modules.startViewOnline && !Modules.matchRun;

    /// <summary>Opens the save-me offer, when a crash has ended play and no opponent view runs.</summary>
    public void ShowBoxSaveMe()
    {
        if (!SaveMeAllowed()) return;
        var box = Modules.mesSaveMeBox;
        if (box == null) return;
        box.SetActive(true);
        box.GetComponent<Animator>()?.SetTrigger("TriOpen");
        box.SendMessage("StartShowMessage");
    }

    public void ShowPanelCrack()
    {
        var panel = Modules.panelCrackGlass;
        if (panel == null || panel.activeSelf) return;
        panel.SetActive(true);
        Modules.PlayAudioClipFree(Modules.audioBrokenGlass);
        ResetCameraFollowTime();
    }

    /// <summary>Freezes the game at the end of the opponent view.</summary>
    public void SetStopGame()
    {
        SetRigibodyNormal();
        statusHero = StatusHero.fallB;
        Modules.statusGame = StatusGame.stop;
        CancelInvoke();
    }

    /// <summary>
    /// A revive reuses this object after a death: the death pose is left, the body and collider are
    /// whole again and the model runs.
    /// </summary>
    private void RecoverFromDeath()
    {
        if (endGameRoutine != null)
        {
            StopCoroutine(endGameRoutine);
            endGameRoutine = null;
        }
        if (body != null)
        {
            body.isKinematic = false;
            body.useGravity = true;
            body.velocity = Vector3.Zero;
        }
        if (myCollider != null)
        {
            myCollider.SetActive(true);
            var c = myCollider.GetComponent<Collider>();
            if (c != null) c.enabled = true;
        }
        mesAniRunNow = TypeAniRun.runNormal;
        if (aniModel == null || !aniModel.GetBool("Death")) return;
        aniModel.SetBool("Death", false);
        aniModel.SetBool("Jump", false);
        aniModel.SetBool("Attack", false);
        aniModel.SetBool("Trampoline", false);
        aniModel.SetInteger(parameterDeathKind, 0);
        aniModel.SetBool("Run", true);
        aniModel.Play("Run", 0);
    }

    /// <summary>Height of the ground under the middle lane (barriers that are passed over are looked through).</summary>
    public float GetGroundNear()
    {
        var y = pointCheckRay != null ? pointCheckRay.transform.position.Y : transform.position.Y;
        var terrain = GameLayers.terrainLayer;
        for (var i = 0; i < 6; i++)
        {
            if (!Physics.Raycast(new Vector3(0f, y, 0f), -Vector3.UnitY, out var hit, float.PositiveInfinity, Physics.DefaultRaycastLayers,
                    QueryTriggerInteraction.Ignore))
            {
                return 0f;
            }
            var info = hit.collider.GetComponent<BarrierInformation>();
            if ((hit.collider.gameObject.layer == terrain && info == null) || (info != null && info.neverDestroy)) return hit.point.Y;
            y = hit.point.Y - 0.1f;
        }
        return 0f;
    }
}
