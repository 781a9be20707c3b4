/*
 * Synthesizes the main screen's sounds and stores them in static fields of Modules. Each field is
 * filled only while it is null, so calling Create again costs nothing and keeps the existing
 * clips.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The main screen's sounds and music, synthesized once: clicks, the tap to play, the dialog pop, the revive and two loops.</summary>
public static class MainScreenSounds
{
    public static void Create()
    {
        Modules.audioButton ??= Clip("Button", AudioSynth.Envelope(AudioSynth.Tone(Waveform.Square, 880f, 0.06f, 0.4f), 0.002f, 0.02f, 0.3f, 0.03f), 0.5f);
        Modules.audioTapPlay ??= Clip("TapPlay", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Triangle, 440f, 1320f, 0.25f, 0.6f), 0.005f, 0.05f, 0.6f, 0.12f), 0.6f);
        Modules.audioShowMessage ??= Clip("ShowMessage", AudioSynth.Envelope(AudioSynth.Notes(Waveform.Sine, [76, 83], 0.08f, 0.5f), 0.005f, 0.03f, 0.6f, 0.05f), 0.5f);
        Modules.audioSurprise ??= Clip("Surprise", AudioSynth.Envelope(AudioSynth.Sweep(Waveform.Saw, 300f, 700f, 0.35f, 0.4f), 0.01f, 0.1f, 0.5f, 0.2f), 0.5f);
        Modules.audioParReborn ??= Clip("Reborn", AudioSynth.Envelope(AudioSynth.Notes(Waveform.Triangle, [60, 64, 67, 72], 0.09f, 0.5f), 0.01f, 0.05f, 0.8f, 0.2f), 0.6f);
        // Menu: a slow arpeggio; run: a quicker bass and lead.
        Modules.audioBackgrond ??= Clip("MenuMusic", AudioSynth.Mix(
            AudioSynth.Notes(Waveform.Triangle, [57, 60, 64, 67, 65, 64, 60, 62, 57, 60, 64, 69, 67, 64, 62, 60], 0.3f, 0.35f),
            AudioSynth.Notes(Waveform.Sine, [45, 45, 41, 43], 1.2f, 0.3f)), 0.45f);
        // Both layers must last equally long or one would fall silent before the loop ends: 16
        // notes of 0.15 and 8 of 0.3 both make 2.4 seconds. The menu music matches in the same
        // way, 16 * 0.3 = 4 * 1.2 = 4.8.
        Modules.audioMusic ??= Clip("RunMusic", AudioSynth.Mix(
            AudioSynth.Notes(Waveform.Square, [69, 72, 76, 72, 74, 77, 81, 77, 67, 71, 74, 71, 72, 76, 79, 76], 0.15f, 0.18f),
            AudioSynth.Notes(Waveform.Triangle, [45, 45, 50, 50, 43, 43, 48, 48], 0.3f, 0.45f)), 0.45f);
    }

    /// <summary>
    /// Normalizing comes last, so the peak given here sets a clip's final level whatever the
    /// volumes used while mixing.
    /// </summary>
    private static AudioClip Clip(string name, float[] samples, float peak) => AudioSynth.ToClip(name, AudioSynth.Normalize(samples, peak));
}
