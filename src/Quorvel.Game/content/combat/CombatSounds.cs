using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Combat's sounds, synthesised once.</summary>
public static class CombatSounds
{
    /// <summary>A glassy pop when the shield takes a crash.</summary>
    public static AudioClip ShieldBurst() => AudioSynth.ToClip("ShieldBurst", AudioSynth.Normalize(
        AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.Sweep(Waveform.Sine, 1400f, 300f, 0.3f, 0.5f), AudioSynth.LowPass(AudioSynth.Noise(0.3f, 0.4f, 11), 2500f)), 0.005f, 0.05f, 0.6f, 0.15f), 0.8f));
}
