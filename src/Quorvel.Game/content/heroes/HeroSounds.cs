using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Hero 5's own jump: a short rising "hup!" with a little breath on top.</summary>
public static class HeroSounds
{
    private static AudioClip? jumpJames;

    public static AudioClip JumpJames => jumpJames ??= BuildJumpJames();

    private static AudioClip BuildJumpJames()
    {
        var voice = AudioSynth.Sweep(Waveform.Saw, 180f, 320f, 0.22f, 0.5f);
        var breath = AudioSynth.LowPass(AudioSynth.Noise(0.22f, 0.25f, 5), 1800f);
        var hup = AudioSynth.Envelope(AudioSynth.Mix(AudioSynth.LowPass(voice, 1400f), breath), 0.01f, 0.06f, 0.5f, 0.12f);
        return AudioSynth.ToClip("SwipeUpJames", AudioSynth.Normalize(hup, 0.8f));
    }
}
