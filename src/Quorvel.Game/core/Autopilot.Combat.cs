using Quorvel.Engine;

namespace Quorvel.Game;

// The pilot's fighting: shots and attacks at what stands ahead in its lane, a shield before a crash it cannot avoid.
public sealed partial class Autopilot
{
    // Seconds ahead within which the pilot fires at a target in its lane.
    public float fireTime = 2.4f;
    public float fireMin = 0.3f;
    // Seconds before a crash at which, with no way round, the pilot raises a shield.
    public float shieldTime = 0.35f;

    private Collider? lastTarget;
    private float lastShot = -10f;

    public int shotsFired;
    public int attacksFired;
    public int shieldsRaised;

    // True when the pilot did something this frame.
    private bool Fight(HeroController hero, int i)
    {
        var powers = PowerUpsScript.Current;
        var target = firstHit[i];
        var t = Open(i);
        // Shots leave at the hero's height: only from the road, in a lane, not in the air.
        var grounded = hero.doneJumpHero && hero.doneMoveLeftRight && MathF.Abs(hero.transform.position.Y - Modules.pointHeroTerrain) < 0.6f;
        if (grounded && target != null && t <= fireTime && t >= fireMin && target != lastTarget && Time.time - lastShot > 0.4f)
        {
            var go = target.gameObject;
            var kind = CombatTargets.MonsterKind(go);
            if (kind >= 0)
            {
                if (kind < WeaponGrade())
                {
                    // The down swipe's attack: the weapon's shot leaves at the strike.
                    hero.MoveDown(true);
                    shotsFired++;
                    return Fired(target);
                }
                if (powers != null && FireAtMonster(powers, kind)) return Fired(target);
            }
            else if (CombatTargets.IsObstacle(go) && go.GetComponent<Breakable>() is { Done: false } && !rollLow[i] && !Jumpable(i) && !WayRound(i))
            {
                if (powers != null && FireAtObstacle(powers)) return Fired(target);
            }
        }
        if (powers != null && !powers.ShieldUp && !powers.blockPowerupsButtons && Modules.totalShields > 0
            && blocked[i] < shieldTime && !rollLow[i] && !Jumpable(i) && !WayRound(i))
        {
            powers.ButtonShield();
            if (powers.ShieldUp) shieldsRaised++;
            return powers.ShieldUp;
        }
        return false;
    }

    private bool Fired(Collider target)
    {
        lastTarget = target;
        lastShot = Time.time;
        return true;
    }

    // A neighbouring lane open long enough to change into.
    private bool WayRound(int i)
    {
        for (var k = i - 1; k <= i + 1; k += 2)
        {
            if (k >= 0 && k < laneCount && Open(k) >= transitTime) return true;
        }
        return false;
    }

    // The armour digit of the worn hero is its weapon; the unarmed hero and the axe shoot grade 1.
    private static int WeaponGrade()
    {
        var code = Modules.codeHeroUse;
        var weapon = code.Length == 4 && code[3] is >= '0' and <= '6' ? code[3] - '0' : 0;
        return Math.Max(1, weapon);
    }

    private bool FireAtMonster(PowerUpsScript powers, int kind)
    {
        if (kind < ArrowScript.fireballKinds && Modules.totalFireballs > 0) powers.ButtonFireballs();
        else if (Modules.totalSavior > 0) powers.ButtonSavior();
        else if (Modules.totalSuperKick > 0) powers.ButtonSuperKick();
        else return false;
        attacksFired++;
        return true;
    }

    private bool FireAtObstacle(PowerUpsScript powers)
    {
        if (Modules.totalArmageddons > 0) powers.ButtonArmageddon();
        else if (Modules.totalSuperPunch > 0) powers.ButtonSuperPunch();
        else if (Modules.totalCurveBall > 0) powers.ButtonCurveBall();
        else if (Modules.totalSavior > 0) powers.ButtonSavior();
        else return false;
        attacksFired++;
        return true;
    }
}
