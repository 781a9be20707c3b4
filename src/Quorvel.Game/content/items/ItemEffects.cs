/*
 * Creates the particle objects and synthesised sounds for coins and items. The three public
 * builders differ only in the numbers, colour and sound they pass to Effect, which makes a new
 * object on each call; reuse is up to the caller. The two clips are made on first use and then
 * shared by the effects built later.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The pooled effects of the pick-ups: the sparkle of a revealed coin and the bursts of collected ones, with their sounds.</summary>
public static class ItemEffects
{
    private static AudioClip? eatCoin, eatItem;

    /// <summary>A bright two-note ding; its pitch climbs with the coin ladder.</summary>
    public static AudioClip EatCoin => eatCoin ??= AudioSynth.ToClip("EatCoin",
        AudioSynth.Envelope(AudioSynth.Concat(AudioSynth.Tone(Waveform.Sine, 1318f, 0.06f, 0.5f), AudioSynth.Tone(Waveform.Sine, 1975f, 0.16f, 0.45f)),
            0.005f, 0.05f, 0.7f, 0.1f));

    public static AudioClip EatItem => eatItem ??= AudioSynth.ToClip("EatItem",
        AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Triangle, 440f, 1320f, 0.3f, 0.5f), 0.01f, 0.05f, 0.8f, 0.12f));

    /// <summary>
    /// Passes no clip, so this effect carries no sound of its own.
    /// </summary>
    public static GameObject Sparkle(Transform parent) => Effect(parent, "ParCoin", null, ItemPalette.coin, 10, 0.3f, 1.2f, 0.12f);

    public static GameObject CoinBurst(Transform parent) => Effect(parent, "ParEatCoin", EatCoin, ItemPalette.coin, 16, 0.35f, 4f, 0.14f);

    public static GameObject ItemBurst(Transform parent) => Effect(parent, "ParEatItem", EatItem, ItemPalette.key, 28, 0.5f, 5f, 0.2f);

    private static GameObject Effect(Transform parent, string name, AudioClip? sound, Color colour, int burst, float life, float speed, float size)
    {
        var root = new GameObject(name, parent);
        // The sound sits on the root and the particles on a child, so the root can be handled as
        // one effect.
        root.AddComponent<PlayParticle>().audioPlay = sound;
        var child = new GameObject("Particles", root.transform);
        var ps = child.AddComponent<ParticleSystem>();
        // Creation must stay silent and invisible: nothing is emitted until the system is started.
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = life;
        ps.burstCount = burst;
        // With no steady rate, all particles come from the burst, which is why maxParticles below
        // can equal it exactly.
        ps.rateOverTime = 0;
        ps.startLifetime = life;
        ps.startSpeed = speed;
        ps.startSize = size;
        ps.endSizeFactor = 0.3f;
        ps.shapeAngle = 180f;
        ps.shapeRadius = 0.3f;
        ps.startColor = colour;
        // Same colour with zero alpha, so particles fade out without shifting in hue.
        ps.endColor = new Color(colour.r, colour.g, colour.b, 0f);
        ps.maxParticles = burst;
        root.transform.localPosition = Vector3.Zero;
        return root;
    }
}
