namespace Quorvel.Engine;

/// <summary>
/// Builds the game's sounds at start-up from tones, noise and envelopes. Every helper works on mono
/// sample arrays at <see cref="DefaultFrequency"/> unless told otherwise; the shaping helpers change
/// the array they get and return it, so calls chain.
/// </summary>
public static class AudioSynth
{
    public const int DefaultFrequency = 22050;

    public static int SampleCount(float seconds, int frequency = DefaultFrequency) => Math.Max(0, (int)MathF.Round(seconds * frequency));

    public static float[] Silence(float seconds, int frequency = DefaultFrequency) => new float[SampleCount(seconds, frequency)];

    public static float[] Tone(Waveform wave, float hz, float seconds, float amplitude = 1f, int frequency = DefaultFrequency) =>
        Sweep(wave, hz, hz, seconds, amplitude, frequency);

    /// <summary>A tone whose pitch glides linearly from <paramref name="startHz"/> to <paramref name="endHz"/>.</summary>
    public static float[] Sweep(Waveform wave, float startHz, float endHz, float seconds, float amplitude = 1f, int frequency = DefaultFrequency)
    {
        var s = new float[SampleCount(seconds, frequency)];
        var phase = 0.0;
        for (var i = 0; i < s.Length; i++)
        {
            s[i] = amplitude * Shape(wave, (float)phase);
            var hz = s.Length > 1 ? startHz + (endHz - startHz) * i / (s.Length - 1) : startHz;
            phase += hz / frequency;
            phase -= Math.Floor(phase);
        }
        return s;
    }

    /// <summary>One cycle of a waveform at phase 0…1, starting at 0 (or +1 for the square) to avoid clicks.</summary>
    public static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Sine => MathF.Sin(2f * MathF.PI * phase),
        Waveform.Square => phase < 0.5f ? 1f : -1f,
        Waveform.Saw => 2f * Frac(phase + 0.5f) - 1f,
        _ => 1f - 4f * MathF.Abs(Frac(phase + 0.25f) - 0.5f),
    };

    /// <summary>White noise from a seeded generator, so the same seed gives the same sound.</summary>
    public static float[] Noise(float seconds, float amplitude = 1f, uint seed = 1, int frequency = DefaultFrequency)
    {
        var s = new float[SampleCount(seconds, frequency)];
        var x = seed == 0 ? 0x9E3779B9u : seed;
        for (var i = 0; i < s.Length; i++)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            s[i] = amplitude * (x / (float)uint.MaxValue * 2f - 1f);
        }
        return s;
    }

    /// <summary>
    /// Attack, decay to the sustain level, hold, release to silence at the end (times in seconds).
    /// A sound shorter than its envelope releases from wherever the envelope has got to.
    /// </summary>
    public static float[] Envelope(float[] samples, float attack, float decay, float sustain, float release, int frequency = DefaultFrequency)
    {
        var total = samples.Length / (float)frequency;
        var releaseStart = MathF.Max(0f, total - release);
        var releaseFrom = Level(releaseStart, attack, decay, sustain);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)frequency;
            var level = t < releaseStart
                ? Level(t, attack, decay, sustain)
                : release > 0f ? releaseFrom * MathF.Max(0f, (total - t) / release) : releaseFrom;
            samples[i] *= level;
        }
        return samples;
    }

    /// <summary>Linear fade-out over the whole sound.</summary>
    public static float[] Decay(float[] samples, int frequency = DefaultFrequency) => Envelope(samples, 0f, 0f, 1f, samples.Length / (float)frequency, frequency);

    public static float[] Gain(float[] samples, float gain)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
        return samples;
    }

    /// <summary>One-pole low-pass: softens noise into rumbles and whooshes.</summary>
    public static float[] LowPass(float[] samples, float cutoffHz, int frequency = DefaultFrequency)
    {
        var rc = 1f / (2f * MathF.PI * MathF.Max(1f, cutoffHz));
        var dt = 1f / frequency;
        var a = dt / (rc + dt);
        var y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            y += a * (samples[i] - y);
            samples[i] = y;
        }
        return samples;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak = 0.9f)
    {
        var max = 0f;
        for (var i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        return max > 0f ? Gain(samples, peak / max) : samples;
    }

    /// <summary>Sum of the parts, as long as the longest; clipped to −1…1.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts) length = Math.Max(length, p.Length);
        var s = new float[length];
        foreach (var p in parts)
        {
            for (var i = 0; i < p.Length; i++) s[i] += p[i];
        }
        for (var i = 0; i < s.Length; i++) s[i] = Math.Clamp(s[i], -1f, 1f);
        return s;
    }

    /// <summary>The parts one after the other.</summary>
    public static float[] Concat(params float[][] parts)
    {
        var length = 0;
        foreach (var p in parts) length += p.Length;
        var s = new float[length];
        var at = 0;
        foreach (var p in parts)
        {
            Array.Copy(p, 0, s, at, p.Length);
            at += p.Length;
        }
        return s;
    }

    public static float[] Repeat(float[] samples, int times)
    {
        var s = new float[samples.Length * Math.Max(0, times)];
        for (var k = 0; k < times; k++) Array.Copy(samples, 0, s, k * samples.Length, samples.Length);
        return s;
    }

    /// <summary>Equal-tempered pitch of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float NoteFrequency(int midiNote) => 440f * MathF.Pow(2f, (midiNote - 69) / 12f);

    /// <summary>A melody of equal-length notes, each with a short pluck envelope; a negative note is a rest.</summary>
    public static float[] Notes(Waveform wave, int[] midiNotes, float noteSeconds, float amplitude = 0.5f, int frequency = DefaultFrequency)
    {
        var parts = new float[midiNotes.Length][];
        for (var i = 0; i < midiNotes.Length; i++)
        {
            parts[i] = midiNotes[i] < 0
                ? Silence(noteSeconds, frequency)
                : Envelope(Tone(wave, NoteFrequency(midiNotes[i]), noteSeconds, amplitude, frequency), 0.005f, noteSeconds * 0.3f, 0.6f, noteSeconds * 0.3f, frequency);
        }
        return Concat(parts);
    }

    public static AudioClip ToClip(string name, float[] mono, int frequency = DefaultFrequency) => AudioClip.Create(name, mono, 1, frequency);

    private static float Level(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1f - (1f - sustain) * (t - attack) / decay;
        return sustain;
    }

    private static float Frac(float x) => x - MathF.Floor(x);
}
