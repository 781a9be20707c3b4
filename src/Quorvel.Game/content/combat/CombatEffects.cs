/*
 * Builds the explosion templates on first use and caches them: three in static fields, the
 * monsters' own bursts in a dictionary by colour. Each is an inactive root with a one-off particle
 * burst, a shrinking flash ball and an AutoDestroy timer. CombatContent pools them, ArrowModels
 * sets the three on every projectile, and MonsterModels gives each monster the burst of its skin
 * colour.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The explosions: an obstacle breaking, a monster killed, the super kick's lingering blast, a monster's own burst.</summary>
public static class CombatEffects
{
    private static GameObject? barrier, monster, kick;
    private static readonly Dictionary<Color, GameObject> bursts = new();

    public static GameObject BarrierExplosion => barrier ??= Build("BarrierExplotion", Palette.Hex("#ffb347"), Palette.Hex("#6b6b6b"), 40, 9f, 0.8f, 1.0f, 3.0f);

    public static GameObject MonsterExplosion => monster ??= Build("MonsterExplotion", Palette.Hex("#ff4fd8"), Palette.Hex("#fff36b"), 60, 12f, 0.9f, 0.9f, 4.0f);

    public static GameObject KickExplosion => kick ??= Build("KickExplotion", Palette.Hex("#7df9ff"), Palette.Hex("#ffffff"), 30, 14f, 0.5f, 0.8f, 3.0f);

    /// <summary>A monster's own death burst in its colours.</summary>
    public static GameObject Burst(Color colour)
    {
        // The colour is the whole key, so equal colours share one template; the colour passed when
        // pooling must match the monster's skin.
        if (!bursts.TryGetValue(colour, out var b)) bursts[colour] = b = Build("MonsterBurst", colour, Color.white, 30, 7f, 1.0f, 1.2f, 2.0f);
        return b;
    }

    public static IEnumerable<GameObject> All
    {
        get
        {
            yield return BarrierExplosion;
            yield return MonsterExplosion;
            yield return KickExplosion;
        }
    }

    // A burst of particles with a short flash ball at its heart; gone after its life time.
    private static GameObject Build(string name, Color hot, Color cool, int count, float speed, float size, float life, float flash)
    {
        var root = GameObject.CreateTemplate(name);
        root.SetActive(false);
        var ps = root.AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.loop = false;
        ps.duration = 0.2f;
        // With no steady emission, all particles come from the burst; the cap equals the burst
        // count, so none are cut off.
        ps.rateOverTime = 0f;
        ps.burstCount = count;
        ps.maxParticles = count;
        ps.startSpeed = speed;
        // All timings derive from life, and the parts end before the root. For the barrier
        // explosion (life 1.0) the flash lasts 0.5 seconds, the particles 0.8 and the root 1.0.
        ps.startLifetime = life * 0.8f;
        ps.startSize = size;
        ps.endSizeFactor = 0.2f;
        ps.shapeAngle = 180f;
        ps.shapeRadius = 0.6f;
        ps.gravityModifier = 0.6f;
        ps.startColor = hot;
        ps.endColor = cool.WithAlpha(0f);
        var ball = Shapes.Sphere(root.transform, "Flash", new Vector3(0, 1.4f, 0), flash, hot.WithAlpha(0.6f));
        ball.AddComponent<FlashShrink>().lifeTime = life * 0.5f;
        root.AddComponent<AutoDestroy>().lifeTime = life;
        return root;
    }
}
