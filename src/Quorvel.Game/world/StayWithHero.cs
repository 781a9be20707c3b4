using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Keeps an effect at the hero of the run, wherever its lane, so it bursts where the hero is.</summary>
public sealed class StayWithHero : Component
{
    public Vector3 offset;

    protected override void LateUpdate()
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed) return;
        transform.position = hero.transform.position + offset;
    }
}
