/*
 * Builds two one-shot particle bursts and hands their objects to the game page, which gets them
 * silent and ready to play. Both bursts share one recipe and differ in count, speed, colour and
 * gravity.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The bursts at the hero: golden sparks when a revive brings it back, splinters when the hoverboard takes a crash.</summary>
public static class RunParticles
{
    public static void Build(Transform world, PageMainGame page)
    {
        var reborn = Burst(world, "ParReborn", 60, 7f, 0.9f, 0.35f, Palette.Hex("#ffe27a"), new Color(1f, 0.6f, 0.1f, 0f), -0.4f);
        page.parReborn = reborn;
        var holder = new GameObject("ParSkisCollider", world);
        holder.AddComponent<StayWithHero>().offset = new Vector3(0, 0.6f, 0);
        // The holder already follows the hero at 0.6 up, so the burst itself must not get a second
        // follower.
        Burst(holder.transform, "Splinters", 40, 9f, 0.6f, 0.25f, Palette.Hex("#3fbf5a"), new Color(0.9f, 0.9f, 0.9f, 0f), 2.5f, follow: false);
        page.parSkisCollider = holder;
    }

    private static GameObject Burst(Transform parent, string name, int count, float speed, float life, float size, Color start, Color end, float gravity, bool follow = true)
    {
        var go = new GameObject(name, parent);
        if (follow) go.AddComponent<StayWithHero>().offset = new Vector3(0, 1f, 0);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.2f;
        // With no steady rate, the particles come only from the burst, so the cap below can equal
        // its count.
        ps.rateOverTime = 0f;
        ps.burstCount = count;
        ps.startSpeed = speed;
        ps.startLifetime = life;
        ps.startSize = size;
        ps.endSizeFactor = 0.3f;
        ps.shapeAngle = 80f;
        ps.shapeRadius = 0.4f;
        ps.startColor = start;
        ps.endColor = end;
        ps.gravityModifier = gravity;
        ps.maxParticles = count;
        ps.Prepare();
        // Stopped last, so that building the scene leaves no burst running.
        ps.Stop(true, true);
        return go;
    }
}
