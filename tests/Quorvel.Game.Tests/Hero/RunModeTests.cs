/*
 * Sets the hero's run mode by hand and reads which state the model's animator is in a few frames
 * later. The magnet variants share the clip of their plain mode, so the board alone decides
 * between run and runSkis.
 */
namespace Quorvel.Game.Tests.Hero;

public class RunModeTests : HeroWorld
{
    [Theory]
    [InlineData(TypeAniRun.runSkis, HeroClips.runSkis)]
    [InlineData(TypeAniRun.runSkisMagnet, HeroClips.runSkis)]
    [InlineData(TypeAniRun.runMagnet, HeroClips.run)]
    [InlineData(TypeAniRun.runNormal, HeroClips.run)]
    public void The_model_runs_on_the_board_only_in_the_hoverboard_run_modes(TypeAniRun mode, string state)
    {
        hero.typeAniRun = mode;
        host.RunFrames(3);
        Assert.True(hero.ModelAnimator!.GetCurrentAnimatorStateInfo(0).IsName(state));
        // Going back to the normal mode checks that the board state is also left, not just
        // entered.
        hero.typeAniRun = TypeAniRun.runNormal;
        host.RunFrames(3);
        Assert.True(hero.ModelAnimator!.GetCurrentAnimatorStateInfo(0).IsName(HeroClips.run));
    }

    [Fact]
    public void A_jump_from_the_board_lands_back_on_it()
    {
        hero.typeAniRun = TypeAniRun.runSkis;
        host.RunFrames(3);
        hero.MoveUp(true);
        host.RunFrames(3);
        Assert.True(hero.ModelAnimator!.GetCurrentAnimatorStateInfo(0).IsName(HeroClips.jump));
        // Both flags are needed: the jump must be done and the hero no longer falling before the
        // run state is worth reading.
        RunUntil(() => hero.doneJumpHero && !hero.checkFalling, 300, "the landing");
        host.RunFrames(3);
        Assert.True(hero.ModelAnimator!.GetCurrentAnimatorStateInfo(0).IsName(HeroClips.runSkis));
    }
}
