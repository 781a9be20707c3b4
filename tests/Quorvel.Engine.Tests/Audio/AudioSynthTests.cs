/*
 * Checks the sample arrays AudioSynth makes by measuring them, without a host or any playback.
 * Pitch is read from zero crossings, two per cycle, and loudness from the peak, both through
 * Signal. Envelopes and mixes are applied to constant signals from Constant, where a sample shows
 * the resulting level directly.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Audio;

public class AudioSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 250f)]
    [InlineData(Waveform.Saw, 300f)]
    [InlineData(Waveform.Triangle, 523.25f)]
    public void Tones_have_the_asked_length_pitch_and_amplitude(Waveform wave, float hz)
    {
        var s = AudioSynth.Tone(wave, hz, 0.5f, 0.6f);
        // 11025 samples for 0.5 s means a default rate of 22050 per second.
        Assert.Equal(11025, s.Length);
        // 440 Hz over 0.5 s is 220 cycles, so 440 crossings, with 2 to spare for the ends.
        Assert.InRange(Signal.ZeroCrossings(s), 2 * hz * 0.5f - 2, 2 * hz * 0.5f + 2);
        Assert.InRange(Signal.Peak(s), 0.58f, 0.6f + 1e-5f);
        // A square wave has no zero level to start from, so it is held to the amplitude alone; the
        // others must start at zero.
        Assert.True(MathF.Abs(s[0]) <= 0.6f && (wave == Waveform.Square || MathF.Abs(s[0]) < 1e-3f));
    }

    [Fact]
    public void Sweep_glides_from_the_start_pitch_to_the_end_pitch()
    {
        var s = AudioSynth.Sweep(Waveform.Sine, 200f, 1000f, 1f);
        // The pitch rises 800 Hz in 1 s, so the first tenth runs from 200 to 280 Hz and should
        // cross zero about 48 times.
        var n = s.Length / 10;
        // First and last tenth: about 240 Hz and 960 Hz on average.
        Assert.InRange(Signal.ZeroCrossings(s, 0, n), 2 * 240 * 0.1f - 4, 2 * 240 * 0.1f + 4);
        Assert.InRange(Signal.ZeroCrossings(s, s.Length - n, n), 2 * 960 * 0.1f - 4, 2 * 960 * 0.1f + 4);
    }

    /// <summary>
    /// At 0.15 s the decay is halfway from 1 to 0.5, giving 0.75; at 0.9 s the release, begun at
    /// 0.8 s, is halfway from 0.5 to 0, giving 0.25.
    /// </summary>
    [Theory]
    // time (s) → level of a constant signal under attack 0.1, decay 0.1 to 0.5, release 0.2 over 1 s
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.15f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(0.9999f, 0f)]
    public void Envelope_shapes_attack_decay_sustain_and_release(float t, float level)
    {
        var s = Constant(1f, AudioSynth.DefaultFrequency);
        AudioSynth.Envelope(s, 0.1f, 0.1f, 0.5f, 0.2f);
        // The last row asks for 0.9999 s because 1 s would index one past the end of the array.
        Assert.Equal(level, s[(int)(t * AudioSynth.DefaultFrequency)], 2);
    }

    [Fact]
    public void Envelope_on_a_sound_shorter_than_its_envelope_releases_from_where_it_got()
    {
        var s = Constant(1f, AudioSynth.DefaultFrequency / 10); // 0.1 s
        // The attack would take 0.2 s, so at 0.05 s the level is 0.05 / 0.2 = 0.25; the release
        // falls from there, and neither the full level nor the decay is reached.
        AudioSynth.Envelope(s, 0.2f, 0.1f, 0.5f, 0.05f);
        // Release starts at 0.05 s, halfway up the attack.
        Assert.Equal(0.125f, s[s.Length / 4], 2);
        Assert.Equal(0.25f, s[s.Length / 2], 2);
        Assert.InRange(Signal.Peak(s), 0.24f, 0.26f);
        Assert.Equal(0f, s[^1], 2);
    }

    [Fact]
    public void Mix_concat_repeat_and_gain_combine_sounds()
    {
        var a = Constant(0.75f, 100);
        var b = Constant(0.5f, 50);
        var mixed = AudioSynth.Mix(a, b);
        Assert.Equal(100, mixed.Length);
        // 0.75 + 0.5 is 1.25, held to 1; from sample 50 on b has ended and a is heard alone.
        Assert.Equal(1f, mixed[10]);     // clipped
        Assert.Equal(0.75f, mixed[60]);
        Assert.Equal(150, AudioSynth.Concat(a, b).Length);
        Assert.Equal(0.5f, AudioSynth.Concat(a, b)[120]);
        Assert.Equal(300, AudioSynth.Repeat(a, 3).Length);
        Assert.Equal(0.375f, AudioSynth.Gain(a, 0.5f)[0]);
        // Without a target given, a tone of peak 0.2 is raised to 0.9.
        Assert.Equal(0.9f, Signal.Peak(AudioSynth.Normalize(AudioSynth.Tone(Waveform.Sine, 100f, 0.1f, 0.2f))), 3);
    }

    [Fact]
    public void Noise_is_repeatable_per_seed_centred_and_softened_by_the_low_pass()
    {
        var a = AudioSynth.Noise(0.5f, 0.8f, seed: 7);
        Assert.Equal(a, AudioSynth.Noise(0.5f, 0.8f, seed: 7));
        Assert.NotEqual(a, AudioSynth.Noise(0.5f, 0.8f, seed: 8));
        Assert.InRange(Signal.Peak(a), 0.7f, 0.8f);
        Assert.InRange(a.Average(), -0.05f, 0.05f);
        var crossings = Signal.ZeroCrossings(a);
        // Filtering a copy leaves a as it was. Smoothing away fast changes removes most sign
        // flips, hence the fall below a quarter.
        var soft = AudioSynth.LowPass((float[])a.Clone(), 200f);
        Assert.True(Signal.ZeroCrossings(soft) < crossings / 4);
    }

    [Fact]
    public void Notes_follow_equal_temperament_and_rests_are_silent()
    {
        Assert.Equal(440f, AudioSynth.NoteFrequency(69), 3);
        // Twelve semitones up doubles the frequency.
        Assert.Equal(880f, AudioSynth.NoteFrequency(81), 3);
        var s = AudioSynth.Notes(Waveform.Square, new[] { 69, -1, 81 }, 0.2f);
        var n = AudioSynth.SampleCount(0.2f);
        Assert.Equal(3 * n, s.Length);
        // The middle third belongs to the note -1, which is a rest.
        Assert.Equal(0f, Signal.Peak(s, n, n));
        Assert.InRange(Signal.ZeroCrossings(s, 2 * n, n), 2 * 880 * 0.2f - 3, 2 * 880 * 0.2f + 3);
        var clip = AudioSynth.ToClip("music", s);
        Assert.Equal(0.6f, clip.length, 3);
        Assert.Equal(1, clip.channels);
    }

    private static float[] Constant(float value, int count)
    {
        var s = new float[count];
        Array.Fill(s, value);
        return s;
    }
}
