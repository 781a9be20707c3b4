/*
 * Checks what the hero senses around it: the ground height below, a roof above, tunnel markers on
 * the track and a low barrier to jump. The tests place colliders through the world's helpers, or
 * let a Conveyor bring them towards a hero who stays near z = 0. Results are read from the hero or
 * from the static Modules state that its checks update.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Hero;

public class ProbeTests : HeroWorld
{
    [Fact]
    public void The_ground_probe_reads_the_terrain_under_the_middle_lane()
    {
        Assert.Equal(0f, hero.GetGroundNear(), 3);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 3f)]
    public void The_ground_probe_looks_through_barriers_unless_they_are_never_cleared(bool neverDestroy, float expected)
    {
        var roof = Barrier(new Vector3(0, 0, 0), new Vector3(4, 3, 30));
        roof.neverDestroy = neverDestroy;
        // The roof's top is at 3, so the hero starts half a unit above it. The probe then reports
        // 3 for a barrier that is never cleared and 0, the terrain, for an ordinary one.
        heroObject.transform.position = new Vector3(0, 3.5f, 0);
        host.RunFrames(20);
        Assert.Equal(expected, hero.GetGroundNear(), 3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_ceiling_test_locks_the_hoverbike_under_a_roof_that_is_not_sky(int ceiling, bool allowed)
    {
        // 0: open sky; 1: a barrier roof above; 2: a Default-layer object above (no change from allowed).
        if (ceiling == 1) Barrier(new Vector3(0, 6, 0), new Vector3(10, 1, 40));
        if (ceiling == 2) Block("Sign", new Vector3(0, 8, 0), new Vector3(10, 1, 40), 0);
        host.RunSeconds(0.6f);
        Assert.Equal(allowed, Modules.allowUseHoverbike);
    }

    [Theory]
    [InlineData(TypeItems.startTunner, false)]
    [InlineData(TypeItems.endTunner, true)]
    public void Tunnel_markers_lock_and_free_the_hoverbike(TypeItems marker, bool allowed)
    {
        // Starting from the opposite value means the wait below cannot succeed until something
        // changes the flag.
        Modules.SetAllowHoverbike(!allowed);
        var volume = new GameObject("Marker");
        volume.transform.position = new Vector3(0, 1, 8);
        var box = volume.AddComponent<BoxCollider>();
        box.size = new Vector3(14, 4, 1);
        box.isTrigger = true;
        volume.AddComponent<TrackMarker>().typeItem = marker;
        // At 20 units a second the marker needs about a third of a second to come from z = 8 to
        // the hero, well within the wait.
        volume.AddComponent<Conveyor>().speed = 20f;
        RunUntil(() => Modules.allowUseHoverbike == allowed, 60, "the marker");
        // The ceiling test would free it again under open sky; the marker itself is what changed it.
        Assert.True(volume.transform.position.Z < 1.5f);
    }

    [Fact]
    public void A_normal_jump_clears_a_low_barrier_at_run_speed()
    {
        var low = Barrier(new Vector3(0, 0, 30), new Vector3(3, 1.5f, 1.5f), TypeBarrier.normal, TypeFalling.front);
        var conveyor = low.gameObject.AddComponent<Conveyor>();
        // The jump threshold of speed * 0.5 is the distance covered in half a second, so it grows
        // with speedGame: at a speedGame of 1 the hero jumps when the barrier is 14 units away.
        conveyor.speed = 28f * Modules.speedGame;
        // Jump when the barrier is one run-second away.
        RunUntil(() => low.transform.position.Z < conveyor.speed * 0.5f, 240, "the barrier to approach");
        hero.MoveUp(true);
        RunUntil(() => low.transform.position.Z < -5f, 240, "the barrier to pass");
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Equal(StatusHero.jump, hero.statusHero);
    }
}
