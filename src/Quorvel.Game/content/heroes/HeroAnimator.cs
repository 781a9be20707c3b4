using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The hero model's state machine: the run logic only sets its parameters. Layer 0 runs (on foot or on the board), jumps,
/// falls and dies; layer 1 holds the attack and layer 2 the trampoline, each resting in "Empty".
/// </summary>
public static class HeroAnimator
{
    public const string empty = "Empty";
    public const string idle = "Idle";

    /// <summary>The strike of the attack clip, as a share of its length, when the weapon's shot leaves.</summary>
    public const float strikeAt = 0.5f;

    public static AnimatorController Build(int weapon = 0)
    {
        var c = new AnimatorController("Hero");
        c.AddBool("Run");
        c.AddBool("Jump");
        c.AddBool("Attack");
        c.AddBool("Trampoline");
        c.AddBool("Death");
        c.AddBool("Fly");
        c.AddBool("Power");
        c.AddInt(HeroController.parameterDeathKind);
        c.AddBool(HeroController.parameterSkis);

        var main = c.AddLayer("Base Layer");
        // The menus pose the model with the clip player; this state leaves it alone.
        var rest = main.AddState(idle);
        var run = main.AddState(HeroClips.run, HeroClips.Run);
        var jump = main.AddState(HeroClips.jump, HeroClips.Jump);
        var fall = main.AddState(HeroClips.fall, HeroClips.Fall);
        var board = main.AddState(HeroClips.runSkis, HeroClips.RunSkis);
        run.loop = true;
        fall.loop = true;
        board.loop = true;
        rest.AddTransition(run).When("Run", true);
        run.AddTransition(rest).When("Run", false);
        run.AddTransition(jump).When("Jump", true);
        jump.AddTransition(run).When("Jump", false);
        jump.AddTransition(fall).AfterExitTime(1f);
        fall.AddTransition(run).When("Jump", false);
        run.AddTransition(board).When(HeroController.parameterSkis, true);
        board.AddTransition(run).When(HeroController.parameterSkis, false);
        board.AddTransition(jump).When("Jump", true);
        board.AddTransition(rest).When("Run", false);
        Death(main, run, HeroClips.dieFront, HeroClips.DieFront, StatusHero.fallA);
        Death(main, run, HeroClips.dieBackScene, HeroClips.DieBackScene, StatusHero.fallB);
        Death(main, run, HeroClips.dieCatch, HeroClips.DieCatch, StatusHero.fallC);

        var action = c.AddLayer("Action");
        var actionEmpty = action.AddState(empty);
        var attack = action.AddState(HeroClips.attack, AttackClip(weapon));
        actionEmpty.AddTransition(attack).When("Attack", true);
        attack.AddTransition(actionEmpty).AfterExitTime(1f).When("Attack", false);

        var bounce = c.AddLayer("Trampoline");
        var bounceEmpty = bounce.AddState(empty);
        var flip = bounce.AddState(HeroClips.trampoline, HeroClips.Trampoline);
        bounceEmpty.AddTransition(flip).When("Trampoline", true);
        flip.AddTransition(bounceEmpty).AfterExitTime(1f).When("Trampoline", false);
        return c;
    }

    // The shared attack pose with the weapon's strike event.
    private static AnimationClip AttackClip(int weapon)
    {
        var shared = HeroClips.Attack;
        var clip = new AnimationClip(shared.name, shared.length, shared.sample, shared.wrapMode);
        clip.AddEvent(shared.length * strikeAt, WShoot.AttackName(weapon));
        return clip;
    }

    private static void Death(AnimatorControllerLayer layer, AnimatorState run, string name, AnimationClip clip, StatusHero kind)
    {
        var state = layer.AddState(name, clip);
        layer.AddAnyStateTransition(state).When("Death", true).AddCondition(AnimatorConditionMode.Equals, (int)kind, HeroController.parameterDeathKind);
        state.AddTransition(run).When("Death", false);
    }
}
