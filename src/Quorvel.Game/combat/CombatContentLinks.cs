using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The combat templates and sounds the scene content hands to the code that is not a component field.</summary>
public static class CombatContentLinks
{
    public static GameObject? barrierExplosion;
    public static GameObject? monsterExplosion;
    public static AudioClip? shieldBurst;
}
