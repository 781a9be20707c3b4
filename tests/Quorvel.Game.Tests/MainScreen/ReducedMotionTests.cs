/*
 * Starts a flight effect with the setting off and on, and checks whether the speed-line particles
 * are emitting.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// Reduced motion: a flight goes without its speed lines.
public class ReducedMotionTests : GameSceneScope
{
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void The_speed_lines_of_a_flight_follow_the_setting(int reduced, bool lines)
    {
        BootToMenu();
        StartRun();
        // Set after the boot, which loads saved state, and before the flight effect is created.
        Modules.reducedMotion = reduced;

        hero.CreateEffectItemFly(1f);
        host.RunFrames(3);

        var particles = Modules.parSpeedFly!.GetComponentInChildren<ParticleSystem>(true)!;
        Assert.Equal(lines, particles.isEmitting);
    }
}
