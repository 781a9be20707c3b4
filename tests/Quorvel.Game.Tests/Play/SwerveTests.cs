/*
 * Drives the hero by keys from the middle lane to an outer one, on to the swerve beyond it and
 * back, checking position and status after each finished move.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Play;

// The swerve beyond an outer lane, played with the keys on the real street.
public class SwerveTests : GameSceneScope
{
    private float HeroX => Modules.mainCharacter!.transform.position.X;

    /// <summary>
    /// Waits for both flags, since the exact comparisons of X that follow would fail on a hero
    /// still between two lanes.
    /// </summary>
    private void Settle(string what) =>
        Assert.True(host.RunUntil(() => hero.doneMoveLeftRight && hero.doneBackHero, 120), what);

    [Theory]
    [InlineData(KeyCode.LeftArrow, KeyCode.RightArrow, -1)]
    [InlineData(KeyCode.RightArrow, KeyCode.LeftArrow, 1)]
    [InlineData(KeyCode.A, KeyCode.D, -1)]
    [InlineData(KeyCode.D, KeyCode.A, 1)]
    public void FromAnOuterLaneASwipeOutwardsReachesTheSwerveAndASwipeBackReturns(KeyCode outwards, KeyCode back, int side)
    {
        BootToMenu();
        StartRun();
        host.PressKey(outwards);
        Settle("the move to the outer lane never ended");
        Assert.Equal(side * 5f, HeroX);

        host.PressKey(outwards);
        Settle("the swerve never ended");
        Assert.Equal(side * 10f, HeroX);
        // With side -1 the first press ends at X -5, the second at X -10 in lane -2, and the key
        // back at X -5 in lane -1.
        Assert.Equal(side * 2, hero.numberLaneOld);
        Assert.Equal(StatusGame.play, Modules.statusGame);

        host.PressKey(back);
        Settle("the swerve back never ended");
        Assert.Equal(side * 5f, HeroX);
        Assert.Equal(side, hero.numberLaneOld);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
