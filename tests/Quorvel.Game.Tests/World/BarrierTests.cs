/*
 * Tests a single barrier through its life: whether CallStart sets it up in a given game state, how
 * it drives, when it hides behind the hero, and when a vehicle uses its horn and lights. Each test
 * sets the static Modules state first, then builds a barrier, calls CallStart and runs frames on a
 * headless host. Since Modules is shared, it is reset both before and after each test.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.World;

public class BarrierTests : IDisposable
{
    // One fixed step per frame.
    private readonly HeadlessHost host = new(1, 0.02f);

    /// <summary>
    /// The reset comes before the settings, which it would otherwise overwrite, and one frame runs
    /// before a test adds its objects.
    /// </summary>
    public BarrierTests()
    {
        Modules.ResetToDefaults();
        Modules.gameGuide = "NO";
        host.RunFrame();
    }

    public void Dispose()
    {
        host.Dispose();
        Modules.ResetToDefaults();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Leaves CallStart to the caller, so that a test can still change fields such as speedMove or
    /// percentShow before the set-up reads them.
    /// </summary>
    private static BarrierController Barrier(float z, float length = 2f, float x = 0f)
    {
        var go = new GameObject("Barrier");
        go.transform.position = new Vector3(x, 0, z);
        var b = go.AddComponent<BarrierController>();
        b.lengthBarrier = length;
        return b;
    }

    /// <summary>
    /// The default length of 2 reaches 1 unit to each side, so at z 31 the near end is exactly 30
    /// away and the barrier stays hidden, while 31.01 shows it. During play the distance does not
    /// matter: z 5 is shown.
    /// </summary>
    [Theory]
    [InlineData(StatusGame.menu, 31f, false)]
    [InlineData(StatusGame.menu, 31.01f, true)]
    [InlineData(StatusGame.start, 20f, false)]
    [InlineData(StatusGame.start, 60f, true)]
    [InlineData(StatusGame.flyScene, 31f, false)]
    [InlineData(StatusGame.play, 5f, true)]
    [InlineData(StatusGame.bonusEffect, 5f, false)]
    [InlineData(StatusGame.pause, 80f, false)]
    [InlineData(StatusGame.over, 80f, false)]
    [InlineData(StatusGame.stop, 80f, false)]
    public void A_barrier_is_set_up_by_the_game_state_and_never_within_30_units_before_a_run(StatusGame status, float z, bool shown)
    {
        Modules.statusGame = status;
        var b = Barrier(z);
        b.CallStart();
        Assert.Equal(shown, b.gameObject.activeSelf);
        Assert.Equal(shown, b.startNow);
    }

    [Fact]
    public void On_the_bonus_road_a_near_barrier_is_set_up()
    {
        // The same state and distance give a hidden barrier in the theory above; useBonus alone
        // makes the difference.
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.useBonus = true;
        var b = Barrier(5f);
        b.CallStart();
        Assert.True(b.startNow);
    }

    [Theory]
    [InlineData(3f, false)]
    [InlineData(12f, true)]
    public void During_a_jetpack_flight_short_barriers_are_hidden_and_vehicles_kept(float length, bool shown)
    {
        Modules.statusGame = StatusGame.play;
        Modules.useRocket = true;
        var b = Barrier(80f, length);
        b.CallStart();
        Assert.Equal(shown, b.gameObject.activeSelf);
    }

    [Fact]
    public void A_barrier_that_does_not_appear_shows_and_sets_up_its_substitute()
    {
        Modules.statusGame = StatusGame.play;
        var b = Barrier(80f);
        // Zero percent rules the barrier out, which makes the outcome certain. The substitute
        // starts inactive, so finding it active with startNow set shows that this CallStart also
        // set it up.
        b.percentShow = 0;
        var other = Barrier(80f);
        other.gameObject.SetActive(false);
        b.objectOther = other.gameObject;
        b.CallStart();
        Assert.False(b.gameObject.activeSelf);
        Assert.True(other.gameObject.activeSelf);
        Assert.True(other.startNow);
    }

    /// <summary>
    /// Distance is measured to the near end: at z 101 with length 2 that is exactly 100, so the
    /// vehicle moves, while at 150 it waits. The step is the product of both speeds, as in -0.5 *
    /// 1.5 = -0.75.
    /// </summary>
    [Theory]
    [InlineData(150f, 1.0f, 0f)]
    [InlineData(101f, 1.0f, -0.5f)]
    [InlineData(60f, 1.0f, -0.5f)]
    [InlineData(60f, 1.5f, -0.75f)]
    public void A_driving_vehicle_moves_speedMove_times_speedGame_per_fixed_step_once_within_100_units(float z, float speed, float perStep)
    {
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = speed;
        var b = Barrier(z, 2f);
        b.speedMove = -0.5f;
        b.CallStart();
        host.RunFrame();
        Assert.Equal(z + perStep, b.transform.position.Z, 4);
    }

    [Fact]
    public void A_live_barrier_stands_still_outside_play()
    {
        Modules.statusGame = StatusGame.play;
        var b = Barrier(60f);
        b.speedMove = -0.5f;
        b.CallStart();
        // The state changes only after the set-up, so the barrier is already live and only its
        // driving is put to the test.
        Modules.statusGame = StatusGame.over;
        host.RunFrames(3);
        Assert.Equal(60f, b.transform.position.Z);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5f, 2f)]
    public void A_barrier_is_hidden_once_far_enough_behind_the_hero(float farMoreHide, float length)
    {
        Modules.statusGame = StatusGame.play;
        // The limit is where the far end lies 10 plus farMoreHide behind zero. For length 2 and 5
        // extra that is 1 - 2 - 10 - 5 = -16, so the barrier starts at -15.99, still shown, and
        // the later shift to -16.01 hides it.
        var b = Barrier(length / 2 - length - 10 - farMoreHide + 0.01f, length);
        b.farMoreHide = farMoreHide;
        b.CallStart();
        host.RunFrame();
        Assert.True(b.gameObject.activeSelf);
        b.transform.position -= new Vector3(0, 0, 0.02f);
        host.RunFrame();
        Assert.False(b.gameObject.activeSelf);
    }

    /// <summary>
    /// Builds a vehicle 6 long at z 72 that drives 0.5 towards the hero per frame. The hero's x
    /// sets the sideways distance, as the vehicle stays at x 0.
    /// </summary>
    private BarrierController Vehicle(float heroX)
    {
        Modules.statusGame = StatusGame.play;
        Modules.speedGame = 1f;
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(heroX, 0, 0);
        Modules.mainCharacter = hero;
        var b = Barrier(72f, 6f);
        b.speedMove = -0.5f;
        b.listLights = new GameObject("Lights", b.transform);
        b.CallStart();
        return b;
    }

    [Fact]
    public void Horn_and_lights_are_decided_once_per_placement()
    {
        var b = Vehicle(0f);
        Assert.False(b.listLights!.activeSelf);
        // Three frames bring the vehicle to 70.5 with nothing decided; two more bring it to 69.5,
        // where statusPlay is set.
        host.RunFrames(3);
        Assert.False(b.statusPlay);
        host.RunFrames(2);
        Assert.True(b.statusPlay);
        Assert.True(b.listLights.activeSelf);
        // Switched off by hand, so that a second decision during the next 20 frames would show by
        // turning the lights on again.
        b.listLights.SetActive(false);
        host.RunFrames(20);
        Assert.False(b.listLights.activeSelf);
        // A new placement decides again.
        b.transform.position = new Vector3(0, 0, 72f);
        b.CallStart();
        host.RunFrames(5);
        Assert.True(b.listLights.activeSelf);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(10f)]
    public void A_vehicle_one_or_two_lanes_away_never_honks(float heroX)
    {
        var b = Vehicle(heroX);
        host.RunFrames(30);
        // statusPlay proves that the decision was reached, so the dark lights mean a refusal and
        // not a vehicle still too far away.
        Assert.True(b.statusPlay);
        Assert.False(b.listLights!.activeSelf);
    }
}
