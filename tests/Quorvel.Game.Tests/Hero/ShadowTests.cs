/*
 * Checks the ground shadow that ShadowFixed makes for the hero. The shadow is a separate clone
 * under Modules.containMainGame, so it does not exist until that object is set, and its height
 * follows the ground instead of the hero. Modules.statusGame and the distance to the ground decide
 * whether it shows.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class ShadowTests : HeroWorld
{
    private ShadowFixed Shadow => heroObject.GetComponent<ShadowFixed>()!;

    [Fact]
    public void The_shadow_waits_for_the_run_screen_and_then_lies_on_the_ground_under_the_hero()
    {
        host.RunFrames(5);
        Assert.Null(Shadow.shadowShow);
        Modules.containMainGame = new GameObject("MainGame");
        host.RunFrames(2);
        var clone = Shadow.shadowShow!;
        Assert.Same(Modules.containMainGame.transform, clone.transform.parent);
        Assert.Equal(0.1f, clone.transform.position.Y, 3);
        hero.MoveUp(true);
        // A quarter of a second into the jump the hero is above 2 while the shadow must still lie
        // at 0.1.
        host.RunFrames(15);
        Assert.True(HeroPosition.Y > 2f);
        Assert.Equal(0.1f, clone.transform.position.Y, 3);
        Assert.True(clone.activeSelf);
    }

    [Fact]
    public void The_shadow_hides_during_the_bonus_effect_and_over_a_drop()
    {
        Modules.containMainGame = new GameObject("MainGame");
        host.RunFrames(2);
        var clone = Shadow.shadowShow!;
        Modules.statusGame = StatusGame.bonusEffect;
        host.RunFrame();
        Assert.False(clone.activeSelf);
        Modules.statusGame = StatusGame.play;
        host.RunFrame();
        Assert.True(clone.activeSelf);
        // More than 50 units above the ground: nothing carries the shadow.
        heroObject.GetComponent<Rigidbody>()!.isKinematic = true;
        // The kinematic body keeps gravity from moving the hero during the frame that is checked.
        heroObject.transform.position = new Vector3(0, 60, 0);
        host.RunFrame();
        Assert.False(clone.activeSelf);
    }
}
