/*
 * Follows shots and targets beyond the first contact: a blast that lasts, a pooled shot fired a
 * second time and a target set up again after being broken. Tests step the host until a visible
 * state is reached, such as a grown scale or an inactive root, and then compare with the starting
 * state. A target is renewed by SetActive(true) followed by CallStart. The last tests cover input
 * that is skipped and the show chance of monsters, which needs no shot.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Combat;

/// <summary>The super kick's blast, targets counted once, targets made whole again, and what is skipped rather than crashing.</summary>
public sealed class TargetLifecycleTests : CombatStage
{
    /// <summary>
    /// Lays a road 60 long centred on z, with its top at height 0 because the box is 1 high and
    /// centred at -0.5. At z 20 it spans -10 to 50. The tag and layer mark it as road.
    /// </summary>
    private GameObject Road(float z)
    {
        var road = Shapes.Box(new GameObject("Chunk").transform, "Road", new Vector3(0, -0.5f, z), new Vector3(14f, 1f, 60f), Color.white, collider: true);
        road.tag = GameLayers.tagRoad;
        road.layer = GameLayers.terrainLayer;
        return road;
    }

    [Fact]
    public void A_super_kick_on_the_road_grows_to_a_lingering_blast_that_wipes_each_target_once()
    {
        Road(20f);
        var kick = Launcher.Fire(ArrowModels.SuperKick, new Vector3(0, 2f, 5f), new Vector3(0, 500f, 400f))!;
        // A fresh kick has scale 1, so a scale above 1 is the sign that it has come down on the
        // road and the blast has begun.
        Assert.True(host.RunUntil(() => kick.transform.localScale.X > 1f, 200), "the kick never reached the road");
        Assert.Equal(new Vector3(30f), kick.transform.localScale);
        Assert.False(kick.transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal(0.3f, kick.transform.GetChild(0).GetComponentInChildren<Renderer>()!.sharedMaterial!.color.a, 3);

        // Targets that come to stand in the blast are wiped, each counted once though the contact lasts.
        var p = kick.transform.position;
        // The targets are placed from where the kick landed, so the test does not depend on the
        // exact flight path.
        var monster = Target("monster3E", 0, p.Z + 2f);
        var rack = Target("rack", 1, p.Z + 3f);
        host.RunFrames(10);
        Assert.False(monster.activeSelf);
        Assert.False(rack.activeSelf);
        // One for the monster and one for the rack: a blast counts obstacles too, unlike a weapon
        // shot that breaks them.
        Assert.Equal(2, Modules.deadEnemies);
        Assert.True(Flying(kick));
    }

    [Fact]
    public void A_pooled_copy_starts_afresh_after_its_blast()
    {
        Road(20f);
        var first = Launcher.Fire(ArrowModels.SuperKick, new Vector3(0, 2f, 5f), new Vector3(0, 500f, 400f))!;
        Assert.True(host.RunUntil(() => first.transform.localScale.X > 1f, 200));
        Assert.True(host.RunUntil(() => !first.activeSelf, 400), "the kick outlived its life time");
        var again = Launcher.Fire(ArrowModels.SuperKick, new Vector3(0, 2f, 5f), new Vector3(0, 500f, 400f))!;
        // Proves that the pool handed back the same copy. With a new one, the checks below would
        // say nothing about resetting.
        Assert.Same(first, again);
        Assert.Equal(Vector3.One, again.transform.localScale);
        Assert.True(again.transform.GetChild(1).gameObject.activeSelf);
        Assert.Equal(1f, again.transform.GetChild(0).GetComponentInChildren<Renderer>()!.sharedMaterial!.color.a, 3);
    }

    /// <summary>
    /// The second value picks the shot: true fires the savior, which switches the root off, and
    /// false a grade 6 shot, which leaves the root on and disables the collider.
    /// </summary>
    [Theory]
    [InlineData("monster2E", false)]
    [InlineData("rack", false)]
    [InlineData("oncomingVehicle", false)]
    [InlineData("monster1N", true)]
    [InlineData("wall", true)]
    public void A_broken_or_wiped_target_is_whole_again_when_its_chunk_places_it_again(string kind, bool wipe)
    {
        var target = Target(kind, 0, 20f);
        var t = target.transform;
        // Each child's state is recorded because the reset must bring back that state and not
        // simply show every child.
        var shownBefore = new bool[t.childCount];
        for (var i = 0; i < t.childCount; i++) shownBefore[i] = t.GetChild(i).gameObject.activeSelf;
        if (wipe) Fire(ArrowModels.Savior, 0, 4000f);
        else Fire(ArrowModels.Grade(6), 0);
        Fly(0.8f);
        Assert.True(target.GetComponent<Breakable>()!.Done);
        Assert.True(wipe ? !target.activeSelf : !target.GetComponent<BoxCollider>()!.enabled);

        // The chunk comes round again: shown, then set up.
        target.SetActive(true);
        target.GetComponent<BarrierController>()!.CallStart();
        Assert.True(target.GetComponent<BoxCollider>()!.enabled);
        Assert.False(target.GetComponent<Breakable>()!.Done);
        // The same child count, with no PooledObject among the children, shows that nothing taken
        // from a pool is left hanging on the target.
        Assert.Equal(shownBefore.Length, t.childCount);
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            Assert.Null(child.GetComponent<PooledObject>());
            if (child.gameObject != target.GetComponent<BarrierController>()!.listLights) Assert.Equal(shownBefore[i], child.gameObject.activeSelf);
        }
        // And it can be broken again.
        var before = Modules.deadEnemies;
        Fire(ArrowModels.Savior, 0, 4000f);
        Fly(0.8f);
        Assert.False(target.activeSelf);
        Assert.Equal(before + 1, Modules.deadEnemies);
    }

    [Fact]
    public void A_missing_template_or_a_target_without_its_parts_is_skipped()
    {
        Assert.Null(Launcher.Fire(null, Vector3.Zero, Vector3.UnitZ));
        // Has a monster's tag and a collider but no children and no Breakable, so the shot meets
        // something that looks like a target and lacks the parts to break.
        var bare = new GameObject("Odd") { tag = "Monster1N" };
        bare.transform.position = new Vector3(0, 1.8f, 20f);
        bare.AddComponent<BoxCollider>().size = new Vector3(2f, 4f, 1f);
        var shot = Fire(ArrowModels.Grade(6), 0);
        Fly();
        Assert.True(bare.activeSelf);
        Assert.Equal(0, Modules.deadEnemies);
        Assert.Equal(0, host.Loop.ErrorCount);
        _ = shot;
    }

    [Fact]
    public void Monsters_grow_denser_as_the_run_speeds_up()
    {
        var monster = Target("monster1N", 0, 20f).GetComponent<BarrierController>()!;
        monster.percentShow = 30;
        monster.percentShowSpeed = 50;
        Modules.speedGame = 0.7f;
        Assert.Equal(30, monster.ShowChance());
        // Halfway between 0.7 and the top speed, half of percentShowSpeed is added: 30 + 25 = 55.
        // At top speed all of it is: 30 + 50 = 80.
        Modules.speedGame = (0.7f + Modules.maxSpeedGame) / 2f;
        Assert.Equal(55, monster.ShowChance());
        Modules.speedGame = Modules.maxSpeedGame;
        Assert.Equal(80, monster.ShowChance());
    }
}
