/*
 * Synthesises short effects from noise, sweeps and tones, shapes each with an envelope and stores
 * it in the shared fields of Modules. Fill writes only to fields that are still null, so clips set
 * before it are kept and are not even synthesised. JumpJames is also cached here, apart from its
 * Modules field.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The hero's own sounds: hero 5's jump voice, and the swipe, stumble and crash sounds for any
/// clip the game's resources leave unset.
/// </summary>
public static class HeroSounds
{
    private static AudioClip? jumpJames;

    public static AudioClip JumpJames => jumpJames ??= BuildJumpJames();

    /// <summary>Fills the hero's sound clips that nothing else has set.</summary>
    public static void Fill()
    {
        // Uses the cached property, so clearing the field and filling again brings back the same
        // clip, whereas the others would be synthesised anew.
        Modules.audioSwipeUpJames ??= JumpJames;
        Modules.audioSwipeMove ??= Clip("SwipeMove", AudioSynth.Envelope(AudioSynth.LowPass(AudioSynth.Noise(0.16f, 0.6f, 11), 2500f), 0.02f, 0.04f, 0.4f, 0.08f));
        Modules.audioSwipeUp ??= Clip("SwipeUp", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Triangle, 330f, 880f, 0.18f, 0.6f), 0.005f, 0.04f, 0.5f, 0.1f));
        Modules.audioSwipeDown ??= Clip("SwipeDown", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Triangle, 700f, 220f, 0.18f, 0.6f), 0.005f, 0.04f, 0.5f, 0.1f));
        Modules.audioCollider ??= Clip("Collider", AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.LowPass(AudioSynth.Noise(0.2f, 0.7f, 13), 600f),
            AudioSynth.Tone(Waveform.Sine, 90f, 0.2f, 0.6f)), 0.002f, 0.05f, 0.3f, 0.12f));
        Modules.audioColliderDie ??= Clip("ColliderDie", AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.LowPass(AudioSynth.Noise(0.6f, 0.8f, 17), 1200f),
            AudioSynth.Sweep(Waveform.Square, 160f, 50f, 0.6f, 0.35f)), 0.002f, 0.1f, 0.5f, 0.4f));
        Modules.audioBrokenGlass ??= Clip("BrokenGlass", AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Noise(0.45f, 0.5f, 19),
            AudioSynth.Notes(Waveform.Sine, [96, 100, 93, 98], 0.1f, 0.3f)), 0.001f, 0.08f, 0.4f, 0.25f));
        Modules.audioParColSkis ??= Clip("ParColSkis", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Square, 1200f, 300f, 0.3f, 0.4f), 0.002f, 0.05f, 0.5f, 0.15f));
    }

    /// <summary>
    /// Mixes a rising, buzzy voice with softer filtered noise. Both layers get the same length of
    /// 0.22, so the breath lasts as long as the voice.
    /// </summary>
    private static AudioClip BuildJumpJames()
    {
        var voice = AudioSynth.Sweep(Waveform.Saw, 180f, 320f, 0.22f, 0.5f);
        var breath = AudioSynth.LowPass(AudioSynth.Noise(0.22f, 0.25f, 5), 1800f);
        var hup = AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.LowPass(voice, 1400f), breath), 0.01f, 0.06f, 0.5f, 0.12f);
        return Clip("SwipeUpJames", hup);
    }

    /// <summary>
    /// Normalising comes last, after mixing and shaping, so the strengths given to the layers set
    /// their balance and not the clip's final level.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples) => AudioSynth.ToClip(name, AudioSynth.Normalize(samples, 0.8f));
}
