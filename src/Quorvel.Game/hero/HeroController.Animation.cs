using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

// The model's animation parameters, the menu clips of display copies and the permission checks.
public sealed partial class HeroController
{
    public Animation? aniHero;
    public AnimationClip? aniRunNormal;
    public AnimationClip? aniRunSkis;
    public AnimationClip? aniIdleMenu;
    public AnimationClip? aniActionMenu;
    public AnimationClip? aniOhNoMenu;
    public GameObject? modelIdelStun;
    public TypeAniRun typeAniRun = TypeAniRun.runNormal;
    public TypeAniRun mesAniRunNow = TypeAniRun.runNormal;

    // The model's controller runs on the board while the run mode is a hoverboard one.
    public const string parameterSkis = "Skis";
    [CloneIgnore] private TypeAniRun shownRunMode = TypeAniRun.runNormal;

    private void ShowRunMode()
    {
        if (typeAniRun == shownRunMode) return;
        shownRunMode = typeAniRun;
        SetModelBool(parameterSkis, typeAniRun is TypeAniRun.runSkis or TypeAniRun.runSkisMagnet);
    }

    /// <summary>Plays one of the template's clips at once; the seconds it plays for, 0 when it cannot play.</summary>
    public float CallAniMenu(AnimationClip? aniClip, float speedAni, bool loopAni)
    {
        if (aniHero == null || aniClip == null) return 0f;
        var state = aniHero[aniClip.name];
        if (state == null) return 0f;
        var length = state.length;
        state.speed = speedAni;
        state.wrapMode = WrapMode.Loop;
        if (!loopAni) state.wrapMode = WrapMode.Once;
        aniHero.Play(aniClip.name);
        return length / speedAni;
    }

    public void SetupShowMenu(bool showMenu) => SetupShowMenu(showMenu ? 1 : 0);

    /// <summary>Display mode: 1 or more strips the physics (a copy for menus), 2 or more also the shadow.</summary>
    public void SetupShowMenu(int indexValue)
    {
        onlyShowMenu = indexValue;
        if (indexValue < 1) return;
        var rb = GetComponent<Rigidbody>();
        if (rb != null) GameObject.Destroy(rb);
        body = null;
        if (myCollider != null)
        {
            GameObject.Destroy(myCollider);
            myCollider = null;
        }
        if (indexValue < 2) return;
        var shadow = GetComponent<ShadowFixed>();
        if (shadow != null)
        {
            shadow.RemoveShadow();
            GameObject.Destroy(shadow);
        }
    }

    public bool CheckAniAllowJump()
    {
        if (mesAniRunNow is >= TypeAniRun.jumpNormal and <= TypeAniRun.jumpSkisMagnetPower) return false;
        return !FlyingItemActive;
    }

    public bool CheckAniAllowDown() => !FlyingItemActive;

    public bool CheckAniAllowSkis() => !Modules.useSkis && !FlyingItemActive;

    // Game time at which "Attack" goes off again; below 0 when none is due. A timer of its own rather
    // than a routine: rolls come every few seconds, and each routine would allocate.
    [CloneIgnore] private float attackOffAt = -1f;

    /// <summary>"Attack" goes off 0.5 s of game time from now.</summary>
    public void DeactiveAttack() => attackOffAt = Time.time + 0.5f;

    private void RunDeactiveAttack()
    {
        if (attackOffAt < 0f || Time.time < attackOffAt) return;
        attackOffAt = -1f;
        SetModelBool("Attack", false);
    }

    public IEnumerator DeactiveTrampoline()
    {
        yield return new WaitForSeconds(2.0f);
        SetModelBool("Trampoline", false);
        SetModelBool("Jump", true);
    }

    public IEnumerator RunInStartBonus()
    {
        yield return new WaitForSeconds(0.8f);
        SetModelBool("Run", true);
    }
}
