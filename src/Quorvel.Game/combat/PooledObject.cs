using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A projectile or effect kept by <see cref="CombatPool"/>: in use from its launch until it is given back.</summary>
public sealed class PooledObject : Component
{
    [CloneIgnore] public bool inUse;
    [CloneIgnore] public CombatPool? home;

    /// <summary>Back to the pool (or, outside a pool, destroyed).</summary>
    public void Release()
    {
        if (home != null && !home.IsDestroyed) home.Give(gameObject);
        else GameObject.Destroy(gameObject);
    }
}
