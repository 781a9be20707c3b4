using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A 64-bit FNV-1a digest of what decides a run: the hero's place and state, score, coins, speed, and the
/// placed chunks with everything active in them. Two runs that agree here are playing the same game.
/// Walks the scene without allocating.
/// </summary>
public static class StateHash
{
    private const ulong offset = 14695981039346656037UL;
    private const ulong prime = 1099511628211UL;
    // Deep enough for a chunk's barriers, pick-ups and their parts.
    private const int maxDepth = 4;

    public static ulong Take(TerrainController? terrain)
    {
        var h = offset;
        var hero = Modules.mainCharacter;
        if (hero != null && !hero.IsDestroyed)
        {
            Add(ref h, hero.transform.position);
            var control = hero.GetComponent<HeroController>();
            if (control != null)
            {
                Add(ref h, (ulong)control.statusHero);
                Add(ref h, (ulong)(uint)control.numberLaneNew);
            }
        }
        Add(ref h, (ulong)BitConverter.SingleToUInt32Bits(Modules.scorePlayer));
        Add(ref h, (ulong)(uint)Modules.coinPlayer);
        Add(ref h, (ulong)(uint)Modules.xPointPlayer);
        Add(ref h, (ulong)BitConverter.SingleToUInt32Bits(Modules.speedGame));
        Add(ref h, (ulong)BitConverter.SingleToUInt32Bits(Modules.speedAddMoreUse));
        Add(ref h, (ulong)Modules.statusGame);
        if (terrain != null)
        {
            var chunks = terrain.listShowTerrain;
            Add(ref h, (ulong)chunks.Count);
            for (var i = 0; i < chunks.Count; i++)
            {
                var chunk = chunks[i];
                Add(ref h, chunk.name);
                Add(ref h, chunk.transform.position);
                AddTree(ref h, chunk.transform, 0);
            }
        }
        if (Modules.poolOthers != null) AddPickUps(ref h, Modules.poolOthers.transform);
        return h;
    }

    // The pool also holds the pick-up sparkles, which are looks only.
    private static void AddPickUps(ref ulong h, Transform pool)
    {
        for (var i = 0; i < pool.childCount; i++)
        {
            var c = pool.GetChild(i);
            if (!c.gameObject.activeSelf || c.GetComponent<ItemInformation>() == null) continue;
            Add(ref h, (ulong)i);
            Add(ref h, c.localPosition);
        }
    }

    private static void AddTree(ref ulong h, Transform t, int depth)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            // Sparkles and smoke are looks only; a pick-up may keep one lit from an earlier run.
            if (!c.gameObject.activeSelf || c.GetComponent<ParticleSystem>() != null || c.GetComponent<PlayParticle>() != null) continue;
            Add(ref h, (ulong)i);
            // A model posed by its idle clip (a monster's bob) is looks only; the clip's phase carries over
            // from an earlier placement of the same pooled object.
            if (c.GetComponent<Animation>() != null) continue;
            Add(ref h, c.localPosition);
            if (depth < maxDepth) AddTree(ref h, c, depth + 1);
        }
    }

    private static void Add(ref ulong h, Vector3 v)
    {
        Add(ref h, BitConverter.SingleToUInt32Bits(v.X));
        Add(ref h, BitConverter.SingleToUInt32Bits(v.Y));
        Add(ref h, BitConverter.SingleToUInt32Bits(v.Z));
    }

    private static void Add(ref ulong h, string s)
    {
        for (var i = 0; i < s.Length; i++) Add(ref h, s[i]);
    }

    private static void Add(ref ulong h, ulong v)
    {
        for (var b = 0; b < 8; b++)
        {
            h ^= (v >> (b * 8)) & 0xFF;
            h *= prime;
        }
    }
}
