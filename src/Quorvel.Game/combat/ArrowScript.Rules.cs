using Quorvel.Engine;

namespace Quorvel.Game;

// The contact rules, first match wins.
public sealed partial class ArrowScript
{
    // Fireballs kill the first two kinds and the second pair (2N, 2E); the third pair is theirs to ignore.
    public const int fireballKinds = 4;

    protected override void OnTriggerEnter(Collider other)
    {
        if (removed || other == null) return;
        Hit(other.gameObject);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (removed || other == null || Kind != ArrowKind.superKick) return;
        var target = other.gameObject;
        if (CombatTargets.IsObstacle(target) || CombatTargets.MonsterKind(target) >= 0) CombatTargets.Wipe(target, KickExplotionTemplate);
    }

    /// <summary>Applies the rule of this projectile's kind to a touched object.</summary>
    public void Hit(GameObject target)
    {
        var k = Kind;
        var obstacle = CombatTargets.IsObstacle(target);
        var monster = CombatTargets.MonsterKind(target);

        // 1. Any projectile but the armageddon, the savior and the super kick breaks an obstacle and goes.
        if (obstacle && k is not (ArrowKind.armageddon or ArrowKind.savior or ArrowKind.superKick))
        {
            if (CombatTargets.BreakObstacle(target, barrierExplotionTemplate)) Remove();
            return;
        }
        switch (k)
        {
            case >= ArrowKind.grade1 and <= ArrowKind.grade6:
                // 2. A weapon shot kills the kinds its grade has opened; others it passes.
                var grade = (int)k;
                if (monster < 0 || monster >= grade) return;
                if (k == ArrowKind.grade6) SetKindFlag(monster);
                Kill(target);
                return;
            case ArrowKind.armageddon:
                // 3. Through three obstacles; the fourth is its last. Monsters it passes.
                if (!obstacle) return;
                if (!CombatTargets.BreakObstacle(target, barrierExplotionTemplate)) return;
                if (timesHit < 3) timesHit += 1;
                else Remove();
                return;
            case ArrowKind.fireball:
                // 4.
                if (monster < 0 || monster >= fireballKinds) return;
                Kill(target);
                return;
            case ArrowKind.savior:
                // 5. Wipes whatever stands in its way and flies on.
                if (obstacle || monster >= 0) CombatTargets.Wipe(target, monsterExplotionTemplate);
                return;
            case ArrowKind.superKick:
                // 6. Wipes like the savior; on the road it bursts into a lingering blast.
                if (obstacle || monster >= 0)
                {
                    CombatTargets.Wipe(target, monsterExplotionTemplate);
                    return;
                }
                if (CombatTargets.IsRoad(target) && !grown)
                {
                    var blast = CombatTargets.Effect(monsterExplotionTemplate, target.transform);
                    if (blast != null) blast.transform.position = transform.position;
                    Grow();
                }
                return;
        }
    }

    private void Kill(GameObject target)
    {
        if (!CombatTargets.Break(target, monsterExplotionTemplate)) return;
        Modules.deadEnemies += 1;
        Remove();
    }

    private static void SetKindFlag(int monster)
    {
        switch (monster)
        {
            case 0: Modules.deadEnemy_1 = true; break;
            case 1: Modules.deadEnemy_2 = true; break;
            case 2: Modules.deadEnemy_3 = true; break;
            case 3: Modules.deadEnemy_4 = true; break;
            case 4: Modules.deadEnemy_5 = true; break;
            case 5: Modules.deadEnemy_6 = true; break;
        }
    }
}
