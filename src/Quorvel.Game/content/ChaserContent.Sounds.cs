using Quorvel.Engine;

namespace Quorvel.Game;

// The sirens, synthesized once: a rising wail at the start, a two-tone call when the chaser closes
// in, and a wail that drops away when it falls back.
public static partial class ChaserContent
{
    public static void CreateSounds()
    {
        Modules.audioPoStart ??= AudioSynth.ToClip("PoStart", AudioSynth.Normalize(AudioSynth.Envelope(
            AudioSynth.Mix(AudioSynth.Sweep(Waveform.Saw, 520f, 980f, 0.9f, 0.5f), AudioSynth.Sweep(Waveform.Square, 260f, 490f, 0.9f, 0.2f)),
            0.05f, 0.1f, 0.8f, 0.3f), 0.6f));
        Modules.audioPoNear ??= AudioSynth.ToClip("PoNear", AudioSynth.Normalize(AudioSynth.Envelope(
            AudioSynth.Concat(Siren(960f), Siren(720f), Siren(960f), Siren(720f)), 0.01f, 0.05f, 0.9f, 0.15f), 0.7f));
        Modules.audioPoFar ??= AudioSynth.ToClip("PoFar", AudioSynth.Normalize(AudioSynth.Envelope(
            AudioSynth.Sweep(Waveform.Saw, 900f, 380f, 1.1f, 0.5f), 0.02f, 0.2f, 0.5f, 0.8f), 0.45f));
    }

    private static float[] Siren(float hz) => AudioSynth.LowPass(AudioSynth.Tone(Waveform.Square, hz, 0.28f, 0.5f), 2400f);
}
