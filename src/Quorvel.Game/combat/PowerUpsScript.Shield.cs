using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The shield: a model over the hero that takes the first fatal crash while it stands.
public sealed partial class PowerUpsScript
{
    public static readonly Vector3 shieldOffset = new(0f, 2.2f, 0f);

    public void ButtonShield()
    {
        if (!Take(StockKind.shields, "shield fired")) return;
        Modules.usedShield = true;
        var hero = Modules.mainCharacter;
        if (hero != null && ShieldPowerupTemplate != null)
        {
            var at = hero.transform.position + shieldOffset;
            var pool = CombatPool.Current;
            gameObjectShield = pool != null ? pool.Take(ShieldPowerupTemplate, at, hero.transform)
                : GameObject.Instantiate(ShieldPowerupTemplate, at, Quaternion.Identity, hero.transform);
            gameObjectShield?.SetActive(true);
        }
        blockPowerupsButtons = true;
        Auto_Destroy_Shield();
    }

    /// <summary>The shield goes after its life time; the bar unlocks 2 s later.</summary>
    public void Auto_Destroy_Shield()
    {
        unlockAt = 0f;
        shieldEndAt = After(lifeTimeShield);
    }

    private void EndShield()
    {
        RemoveShield();
        unlockAt = After(unlockDelay);
    }

    private void RemoveShield()
    {
        var shield = gameObjectShield;
        gameObjectShield = null;
        if (shield == null || shield.IsDestroyed) return;
        var mark = shield.GetComponent<PooledObject>();
        if (mark != null) mark.Release();
        else GameObject.Destroy(shield);
    }

    /// <summary>Whether a shield stands over the hero now.</summary>
    public bool ShieldUp => gameObjectShield != null && !gameObjectShield.IsDestroyed && gameObjectShield.activeInHierarchy;

    /// <summary>
    /// A crash while the shield stands: the shield bursts and breaks what was struck (no kill is
    /// counted), and the run goes on. False without a shield.
    /// </summary>
    public bool TakeCrash(GameObject struck)
    {
        if (!ShieldUp) return false;
        var target = struck;
        // A vehicle's ramp step stands for its vehicle.
        var info = struck.GetComponent<BarrierInformation>();
        if (info != null && info.parentBarrier != null) target = info.parentBarrier;
        var effect = CombatContentLinks.barrierExplosion;
        if (CombatTargets.MonsterKind(target) >= 0) effect = CombatContentLinks.monsterExplosion;
        if (target.GetComponent<Breakable>() != null) CombatTargets.BreakObstacle(target, effect);
        else target.SetActive(false);
        Modules.PlayAudioClipFree(CombatContentLinks.shieldBurst);
        shieldEndAt = 0f;
        EndShield();
        return true;
    }
}
