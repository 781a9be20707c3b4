/*
 * Drives CurvedController, which moves the four bend and bias values of a CurvedWorldController,
 * and checks when that bend reaches RenderWorld. Build puts both components on one object and runs
 * a first frame, so Modules.curvedWorld has to be set before it is called. After that,
 * Modules.statusGame decides whether the values move and Modules.speedGame scales their steps.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Scenery;

/// <summary>The wandering horizon and the player's curved-world setting.</summary>
public sealed class CurvedControllerTests
{
    private static (CurvedController walker, CurvedWorldController bend) Build(SceneryScope scope)
    {
        var go = new GameObject("CurvedWorld");
        var bend = go.AddComponent<CurvedWorldController>();
        // This start lies inside the y bounds set below (-2 to -0.5), so the range check holds
        // from the first frame on.
        bend.yBend = -1f;
        var walker = go.AddComponent<CurvedController>();
        (walker.minXBend, walker.maxXBend) = (-1.5f, 1.5f);
        (walker.minYBend, walker.maxYBend) = (-2f, -0.5f);
        (walker.minXBias, walker.maxXBias) = (0f, 20f);
        (walker.minYBias, walker.maxYBias) = (0f, 10f);
        scope.Frames(1);
        return (walker, bend);
    }

    [Fact]
    public void With_the_setting_off_the_horizon_never_moves_and_the_world_is_drawn_straight()
    {
        using var scope = new SceneryScope();
        Modules.curvedWorld = 0;
        Modules.statusGame = StatusGame.play;
        var (walker, bend) = Build(scope);
        scope.Frames(600);

        // The controller's whole object is switched off, so anything else placed on that object
        // would stop with it.
        Assert.False(walker.gameObject.activeSelf);
        Assert.Null(scope.Host.Loop.Service<RenderWorld>().CurvedWorld);
        Assert.Equal((0f, -1f, 0f, 0f), (bend.xBend, bend.yBend, bend.xBias, bend.yBias));
    }

    [Fact]
    public void With_the_setting_on_all_four_values_wander_during_play_and_stay_within_their_bounds()
    {
        using var scope = new SceneryScope();
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        var (walker, bend) = Build(scope);
        Assert.Same(bend, scope.Host.Loop.Service<RenderWorld>().CurvedWorld);
        var start = (bend.xBend, bend.yBend, bend.xBias, bend.yBias);
        // At 0.02 s a frame this is 60 seconds of play. The bounds are checked after every frame,
        // because a value that overshot and came back would not show at the end.
        for (var i = 0; i < 3000; i++)
        {
            scope.Frames(1);
            Assert.InRange(bend.xBend, walker.minXBend, walker.maxXBend);
            Assert.InRange(bend.yBend, walker.minYBend, walker.maxYBend);
            Assert.InRange(bend.xBias, walker.minXBias, walker.maxXBias);
            Assert.InRange(bend.yBias, walker.minYBias, walker.maxYBias);
        }
        Assert.NotEqual(start.xBend, bend.xBend);
        Assert.NotEqual(start.yBend, bend.yBend);
        Assert.NotEqual(start.xBias, bend.xBias);
        Assert.NotEqual(start.yBias, bend.yBias);
    }

    [Fact]
    public void A_walk_adds_its_step_until_it_passes_a_bound_then_stops_there_and_draws_again()
    {
        using var scope = new SceneryScope();
        Modules.statusGame = StatusGame.menu;
        Modules.speedGame = 0.5f;
        var (walker, bend) = Build(scope);
        // Equal ends leave the draw a single outcome, which makes the sequence below exact. The
        // upper bound of 0.12 is no multiple of the 0.05 step, so being held at the bound can be
        // told from landing on it.
        walker.speedXBend = new(0.1f, 0.1f);
        (walker.minXBend, walker.maxXBend) = (-1f, 0.12f);
        scope.Frames(20);
        Assert.Equal(0f, bend.xBend);

        Modules.statusGame = StatusGame.play;
        var seen = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            scope.Frames(1);
            // Rounding removes the float error of repeated additions, so the list can be compared
            // with plain literals.
            seen.Add(MathF.Round(bend.xBend, 4));
        }
        // Draw (a step of 0.1 x game speed 0.5), +0.05, +0.05, past 0.12 so held there, draw, held again.
        Assert.Equal([0f, 0.05f, 0.1f, 0.12f, 0.12f, 0.12f], seen);
        // The stored step already includes the game speed: 0.1 x 0.5 = 0.05.
        Assert.Equal(0.05f, walker.valueXBend, 5);
    }
}
