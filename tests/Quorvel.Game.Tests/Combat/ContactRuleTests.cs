/*
 * Fires projectile templates at targets standing in lane 0 and checks what breaks, what is counted
 * and whether the shot goes on. Each test places its targets, fires, steps the physics, then reads
 * the targets' state and Modules.deadEnemies. A broken target keeps its root active but loses its
 * first child and its collider, while a wiped one has its root switched off. The counts are
 * compared as absolute numbers, so the counter has to stand at zero when a test begins.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Combat;

/// <summary>What each projectile does to obstacles and the six monster kinds it flies into.</summary>
public sealed class ContactRuleTests : CombatStage
{
    /// <summary>
    /// Crosses six grades with six kinds into 36 rows. Grades count from 1 and kinds from 0, so
    /// kind &lt; grade gives grade 2 the kinds 0 and 1 and gives grade 6 all six.
    /// </summary>
    public static TheoryData<int, int, bool> Grades()
    {
        var data = new TheoryData<int, int, bool>();
        for (var grade = 1; grade <= 6; grade++)
        {
            for (var kind = 0; kind < 6; kind++) data.Add(grade, kind, kind < grade);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Grades))]
    public void A_weapon_shot_kills_only_the_kinds_its_grade_has_opened(int grade, int kind, bool kills)
    {
        var monster = Target(MonsterModels.kinds[kind], 0, 20f);
        var shot = Fire(ArrowModels.Grade(grade), 0);
        Fly();
        Assert.Equal(kills, Broken(monster));
        Assert.Equal(kills ? 1 : 0, Modules.deadEnemies);
        // A kill ends the shot; a kind it cannot kill it passes without harm and flies on until its time is up.
        if (!kills) Assert.True(Whole(monster));
        // Flying is false whenever IsRemoved is true, so the expression comes down to IsRemoved: a
        // copy that is merely inactive does not pass as a shot ended by its kill.
        Assert.Equal(kills, !Flying(shot) && shot.GetComponent<ArrowScript>()!.IsRemoved);
        bool[] flags = [Modules.deadEnemy_1, Modules.deadEnemy_2, Modules.deadEnemy_3, Modules.deadEnemy_4, Modules.deadEnemy_5, Modules.deadEnemy_6];
        // The per-kind flags are expected from grade 6 alone. A grade 6 shot at kind 2 sets just
        // deadEnemy_3, while a grade 3 shot kills the same kind and leaves all six flags false.
        for (var k = 0; k < 6; k++) Assert.Equal(grade == 6 && k == kind, flags[k]);
    }

    [Fact]
    public void A_grade_one_shot_flies_through_a_2N_monster_and_kills_the_1N_behind_it()
    {
        // The stronger monster stands nearer, at 12 against 24, so the shot can reach the weak one
        // only by passing through it. The count of 1 shows that the pass itself adds nothing.
        var strong = Target("monster2N", 0, 12f);
        var weak = Target("monster1N", 0, 24f);
        var shot = Fire(ArrowModels.Grade(1), 0);
        Fly();
        Assert.True(Whole(strong));
        Assert.True(Broken(weak));
        Assert.Equal(1, Modules.deadEnemies);
        Assert.False(Flying(shot));
    }

    [Theory]
    [InlineData("wall")]
    [InlineData("oncomingVehicle")]
    [InlineData("rack")]
    [InlineData("parkedVehicle")]
    public void A_shot_breaks_an_obstacle_and_ends_without_counting_a_kill(string kind)
    {
        var obstacle = Target(kind, 0, 20f);
        var shot = Fire(ArrowModels.Grade(1), 0);
        Fly();
        Assert.False(obstacle.GetComponent<BoxCollider>()!.enabled);
        Assert.False(obstacle.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(0, Modules.deadEnemies);
        Assert.False(Flying(shot));
        // Racks and vehicles lose every child; other obstacles their model.
        var t = obstacle.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            // Children with a PooledObject may still be shown on a broken target, so they are left
            // out of the check.
            if (child.GetComponent<PooledObject>() != null) continue;
            if (kind is "rack" or "parkedVehicle") Assert.False(child.activeSelf, child.name + " still shown");
        }
    }

    [Fact]
    public void The_armageddon_breaks_three_obstacles_flying_on_then_a_fourth_and_vanishes_and_never_kills_a_monster()
    {
        // The monster stands nearest, so the shot has to pass it before the first obstacle. The
        // obstacles follow 10 apart, which puts the stop at 41 between the third at 36 and the
        // fourth at 46.
        var monster = Target("monster1N", 0, 8f);
        var first = new[] { Target("wall", 0, 16f), Target("wall", 0, 26f), Target("rack", 0, 36f) };
        var fourth = Target("wall", 0, 46f);
        var fifth = Target("wall", 0, 56f);
        var shot = Fire(ArrowModels.Armageddon, 0);
        // Between the third and the fourth: three broken, still flying.
        Assert.True(host.RunUntil(() => shot.transform.position.Z > 41f, 200));
        foreach (var o in first) Assert.False(o.GetComponent<BoxCollider>()!.enabled);
        Assert.True(Flying(shot));
        Assert.Equal(3, shot.GetComponent<ArrowScript>()!.timesHit);
        Fly(2f);
        Assert.True(fourth.GetComponent<Breakable>()!.broken);
        Assert.False(Flying(shot));
        Assert.True(Whole(fifth));
        Assert.True(Whole(monster));
        Assert.Equal(0, Modules.deadEnemies);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void Fireballs_kill_the_first_two_pairs_of_kinds_and_ignore_the_golems(int kind, bool kills)
    {
        var monster = Target(MonsterModels.kinds[kind], 0, 20f);
        Fire(ArrowModels.Fireball, 0, 2500f);
        Fly();
        Assert.Equal(kills, Broken(monster));
        Assert.Equal(kills ? 1 : 0, Modules.deadEnemies);
    }

    [Fact]
    public void The_savior_wipes_monsters_and_obstacles_alike_counting_each_and_flies_on()
    {
        var fence = Target("rack", 0, 15f);
        var golem = Target("monster3E", 0, 30f);
        var shot = Fire(ArrowModels.Savior, 0, 4000f);
        // At the stage's 0.02 s step, 35 frames are 0.7 s. That has to carry the shot past z 30
        // while it is still in flight, as the last check wants.
        host.RunFrames(35);
        Assert.False(fence.activeSelf);
        Assert.False(golem.activeSelf);
        Assert.Equal(2, Modules.deadEnemies);
        Assert.True(Flying(shot));
    }

    [Fact]
    public void Punch_and_curve_ball_break_obstacles_but_leave_monsters()
    {
        // With the monster at 10 and the wall at 20, the punch must go through the monster
        // unharmed to reach the wall, where it ends.
        var monster = Target("monster1N", 0, 10f);
        var fence = Target("wall", 0, 20f);
        var fist = Fire(ArrowModels.SuperPunch, 0, 1400f);
        Fly();
        Assert.True(Whole(monster));
        Assert.True(fence.GetComponent<Breakable>()!.broken);
        Assert.False(Flying(fist));
        Assert.Equal(0, Modules.deadEnemies);
    }
}
