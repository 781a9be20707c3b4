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
    // Poses shown in the online result box; a hero without them shows none.
    public GameObject? modelIdelWin, modelIdelLose;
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

    // Game times at which the timed parameter resets are due; 0 when none is (a copy starts with 0 too).
    // Timers of the hero's own rather than routines: rolls come every few seconds, and each routine would allocate.
    [CloneIgnore] private float attackOffAt, trampolineOffAt, bonusRunAt;

    /// <summary>"Attack" goes off 0.5 s of game time from now.</summary>
    public void DeactiveAttack() => attackOffAt = Time.time + 0.5f;

    /// <summary>2.0 s of game time from now "Trampoline" goes off and "Jump" on.</summary>
    public void DeactiveTrampoline() => trampolineOffAt = Time.time + 2.0f;

    /// <summary>0.8 s of game time from now "Run" goes on.</summary>
    public void RunInStartBonus() => bonusRunAt = Time.time + 0.8f;

    private void RunTimedParameters()
    {
        if (Due(ref attackOffAt)) SetModelBool("Attack", false);
        if (Due(ref trampolineOffAt))
        {
            SetModelBool("Trampoline", false);
            SetModelBool("Jump", true);
        }
        if (Due(ref bonusRunAt)) SetModelBool("Run", true);
    }

    private static bool Due(ref float at)
    {
        if (at <= 0f || Time.time < at) return false;
        at = 0f;
        return true;
    }
}
