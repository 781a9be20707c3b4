/*
 * Each public method writes one sound as a recipe of AudioSynth calls and hands the samples to
 * Clip, which levels and names them. Nothing is stored here, so each call runs its recipe again; a
 * caller that plays a sound often does better to keep the clip.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The items' sounds, synthesised once: board up, jetpack, hoverbike, trampoline, bonus box and the bonus-road music.</summary>
public static class ItemSounds
{
    public static AudioClip UpSkis() => Clip("UpSkis", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Triangle, 300f, 900f, 0.25f, 0.5f), 0.01f, 0.05f, 0.8f, 0.1f));

    public static AudioClip Rocket() => Clip("Rocket", AudioSynth.Envelope(AudioSynth.LowPass(AudioSynth.Noise(0.7f, 0.6f, 7), 900f), 0.05f, 0.1f, 0.8f, 0.3f));

    public static AudioClip Cable() => Clip("Cable", AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Sweep(Waveform.Saw, 110f, 220f, 0.6f, 0.25f),
        AudioSynth.Sweep(Waveform.Sine, 220f, 440f, 0.6f, 0.3f)), 0.03f, 0.1f, 0.7f, 0.2f));

    public static AudioClip Trampoline() => Clip("Trampoline", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Sine, 180f, 720f, 0.35f, 0.6f), 0.005f, 0.05f, 0.8f, 0.15f));

    public static AudioClip EatBonusBox() => Clip("EatBonusBox", AudioSynth.Notes(Waveform.Square, [72, 76, 79, 84], 0.09f, 0.3f));

    /// <summary>A bright loop for the bonus road.</summary>
    public static AudioClip RoadBonus() => Clip("RoadBonus", AudioSynth.Repeat(AudioSynth.Notes(Waveform.Triangle, [67, 71, 74, 79, 74, 71, 69, 72, 76, 81, 76, 72], 0.15f, 0.25f), 4));

    /// <summary>
    /// All recipes pass through the same 0.8 normalisation, which evens out their overall level.
    /// The balance between the two sweeps mixed in Cable survives it, as both are scaled together.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => AudioSynth.ToClip(name, AudioSynth.Normalize(samples, 0.8f));
}
