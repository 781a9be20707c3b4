/*
 * Swipes down once in a real run and checks that the weapon shot leaves at the strike, in line
 * with the hero, and flies forward. The pool's count for the grade 1 template is the signal: 0
 * before and right after the swipe, then 1.
 */
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Items;

namespace Quorvel.Game.Tests.Combat;

public sealed class WeaponShotTests : ItemGame
{
    public WeaponShotTests() : base(autoplay: false, seed: 8) { }

    [Fact]
    public void A_down_swipe_fires_the_weapon_shot_at_the_strike_of_the_attack()
    {
        Modules.MainPage()!.ClickPlayGame(false);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200));
        Modules.gameGuide = "NO";
        host.RunFrames(30);
        var grade1 = ArrowModels.Grade(1);
        var pool = CombatPool.Current!;
        Assert.Equal(0, pool.InUse(grade1));
        host.Swipe(new Vector2(240, 400), new Vector2(240, 200));
        // Not at the swipe itself: at the strike, part-way through the attack.
        Assert.Equal(0, pool.InUse(grade1));
        Assert.True(host.RunUntil(() => pool.InUse(grade1) == 1, 60), "no shot left");
        // Inactive pooled copies may be found as well, so the search asks for an active one of the
        // right kind.
        var shot = GameObject.FindObjectsOfType<ArrowScript>().First(a => a.gameObject.activeInHierarchy && a.Kind == ArrowKind.grade1);
        var hero = Modules.mainCharacter!.transform.position;
        Assert.Equal(hero.X, shot.transform.position.X, 1);
        host.RunFrames(3);
        Assert.True(shot.transform.position.Z > WShoot.spawnZ, "the shot does not fly forward");
    }
}
