/*
 * Tests the mixer and the device handling of AudioSystem with synthesized tones whose level and
 * length are known. Some tests call Mix directly on a buffer, others let a HeadlessHost pump a
 * TestAudioDevice, and one runs with no working device. Buffers hold interleaved stereo, so a
 * frame's left sample is at twice the frame number. Log lines are captured in a list for the
 * test's lifetime through the static Log.Capture, which Dispose clears again.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Audio;

public class AudioMixerTests : IDisposable
{
    private readonly List<string> log = new();

    /// <summary>
    /// xUnit creates a new instance of the class per test case, so each case starts with an empty
    /// list. The capture itself is static, so tests that set it must not overlap.
    /// </summary>
    public AudioMixerTests() => Log.Capture = log;

    public void Dispose() => Log.Capture = null;

    private static AudioSource Source(AudioClip clip, float volume = 1f, float pitch = 1f, bool loop = false)
    {
        var s = new GameObject("speaker").AddComponent<AudioSource>();
        // Sound then starts only through an explicit Play, after clip, volume and pitch have been
        // set.
        s.playOnAwake = false;
        s.clip = clip;
        s.volume = volume;
        s.pitch = pitch;
        s.loop = loop;
        return s;
    }

    [Fact]
    public void A_burst_of_sounds_started_at_once_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var system = host.Loop.Service<AudioSystem>();
        // With no frames per pump the device takes no samples by itself, so running a frame mixes
        // nothing into it.
        Assert.True(system.UseDevice(new TestAudioDevice(framesPerPump: 0)));
        var clip = AudioSynth.ToClip("tick", AudioSynth.Tone(Waveform.Sine, 441f, 0.5f, 1f, 44100), 44100);
        // The array creates the objects and sources now, outside the measured stretch.
        var sources = Enumerable.Range(0, 20).Select(_ => Source(clip)).ToArray();
        // One sound first, so that what the mixer's first sound sets up is not what is measured.
        sources[0].Play();
        host.RunFrame();
        // Stopping the warm-up sound lets the same source start again with the others, for exactly
        // 20 voices.
        sources[0].Stop();
        host.RunFrame();

        // Twenty at once, more than ever played together before, as coins and bursts in play do.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var s in sources) s.Play();
        host.RunFrame();
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(20, system.voiceCount);
        Assert.Equal(0, used);
    }

    [Theory]
    [InlineData(44100, 1f)]
    [InlineData(44100, 2f)]
    [InlineData(22050, 1f)]   // resampled up to the device rate
    [InlineData(22050, 0.5f)]
    public void Mixer_output_of_a_tone_has_its_pitch_and_volume_on_both_channels(int clipRate, float pitch)
    {
        using var host = new HeadlessHost();
        var system = host.Loop.Service<AudioSystem>();
        var device = new TestAudioDevice(framesPerPump: 0);
        Assert.True(system.UseDevice(device));
        var s = Source(AudioSynth.ToClip("tone", AudioSynth.Tone(Waveform.Sine, 441f, 1f, 1f, clipRate), clipRate), volume: 0.5f, pitch: pitch);
        AudioListener.volume = 0.8f;
        s.Play();

        // 4410 stereo frames at 44100 Hz, so twice as many floats.
        var buffer = new float[2 * 4410]; // 0.1 s
        system.Mix(buffer, 44100);

        var hz = 441f * pitch;
        // A sine crosses zero twice per cycle. At pitch 1 that is 2 × 441 × 0.1 = 88.2 crossings,
        // with 2 allowed either way for the edges of the buffer; stride 2 looks at the left
        // channel only.
        Assert.InRange(Signal.ZeroCrossings(buffer, 0, -1, stride: 2), 2 * hz * 0.1f - 2, 2 * hz * 0.1f + 2);
        // Tone level 1 × source volume 0.5 × listener volume 0.8 = 0.4. The lower bound leaves
        // room for samples that miss the crest.
        Assert.InRange(Signal.Peak(buffer), 0.39f, 0.4f + 1e-4f);
        for (var i = 0; i < buffer.Length; i += 2) Assert.Equal(buffer[i], buffer[i + 1]);
    }

    [Fact]
    public void A_finished_clip_falls_silent_a_looping_one_goes_on_and_one_shots_add_up()
    {
        using var host = new HeadlessHost();
        var system = host.Loop.Service<AudioSystem>();
        system.UseDevice(new TestAudioDevice());
        // A square wave is at full level from its first sample, so single samples can be compared
        // with sums of 0.25.
        var shortClip = AudioSynth.ToClip("ping", AudioSynth.Tone(Waveform.Square, 1000f, 0.05f, 0.25f, 44100), 44100);
        var once = Source(shortClip);
        var looped = Source(shortClip, loop: true);
        once.Play();
        looped.Play();
        var buffer = new float[2 * 4410];

        system.Mix(buffer, 44100);
        Assert.Equal(0.5f, buffer[0], 4);          // both voices
        // Frame 3000 is at 0.068 s, past the clip's 0.05 s or 2205 frames.
        Assert.Equal(0.25f, buffer[2 * 3000], 4);  // after 0.05 s only the loop
        Assert.Equal(1, system.voiceCount);

        looped.PlayOneShot(shortClip, 2f);
        system.Mix(buffer, 44100);
        // The loop's 0.25 plus the one-shot at 0.25 × 2 gives 0.75. The first buffer held two
        // whole loops, so this one starts at the clip's first sample again.
        Assert.Equal(0.75f, buffer[0], 4);
        Assert.Equal(0.25f, Signal.Peak(buffer, 2 * 3000, 200), 4);

        looped.mute = true;
        system.Mix(buffer, 44100);
        Assert.Equal(0f, Signal.Peak(buffer));
        looped.Stop();
        Assert.Equal(0, system.voiceCount);
    }

    [Fact]
    public void The_device_is_pumped_every_frame_and_a_paused_source_is_not_heard()
    {
        using var host = new HeadlessHost();
        var system = host.Loop.Service<AudioSystem>();
        var device = new TestAudioDevice(framesPerPump: 735);
        system.UseDevice(device);
        var s = Source(AudioSynth.ToClip("hum", AudioSynth.Tone(Waveform.Sine, 441f, 1f, 0.5f, 44100), 44100), loop: true);
        s.Play();
        host.RunFrames(10);
        // 735 frames is 1/60 s at 44100 Hz, with two samples per frame for stereo.
        Assert.Equal(10 * 735 * 2, device.Output.Count);
        Assert.InRange(Signal.Peak(device.Output), 0.49f, 0.5f);
        s.Pause();
        device.Output.Clear();
        host.RunFrames(2);
        Assert.Equal(0f, Signal.Peak(device.Output));
        // Disposed by hand so the device can be checked afterwards; the using statement disposes
        // the host a second time at the end.
        host.Dispose();
        Assert.True(device.Disposed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_device_sources_keep_time_silently_and_one_line_says_so(bool deviceFailsToOpen)
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var system = host.Loop.Service<AudioSystem>();
        // In the other case UseDevice is not called at all, and the same silent behaviour is
        // expected.
        if (deviceFailsToOpen)
        {
            var broken = new TestAudioDevice(opens: false);
            Assert.False(system.UseDevice(broken));
            Assert.True(broken.Disposed);
        }
        var clip = AudioSynth.ToClip("coin", AudioSynth.Tone(Waveform.Sine, 880f, 0.3f));
        var a = Source(clip);
        var b = Source(clip);
        a.Play();
        b.Play();
        b.PlayOneShot(clip);
        // The clip lasts 0.3 s, so the source must still play at 0.2 s and have ended by 0.4 s,
        // with no device driving it.
        host.RunSeconds(0.2f);
        Assert.True(a.isPlaying);
        host.RunSeconds(0.2f);
        Assert.False(a.isPlaying);
        a.Play();

        Assert.False(system.hasDevice);
        Assert.Equal(0, system.voiceCount);
        // Three sounds were started together and one later, yet the silence is logged a single
        // time.
        Assert.Single(log, l => l == AudioSystem.SilenceLogLine);
    }
}
