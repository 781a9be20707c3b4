/*
 * Steps a headless host in frames of 0.01 s and checks whether a source counts as playing and how
 * far its time has moved. Beep synthesizes a clip and Source puts it on a new object with
 * playOnAwake off, so a test starts the sound itself, runs the host and reads isPlaying and time.
 * The host is made before the objects, and its frames are what move playback on, so positions are
 * compared within a range.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static AudioClip Beep(float seconds) => AudioSynth.ToClip("beep", AudioSynth.Tone(Waveform.Sine, 440f, seconds));

    private static AudioSource Source(AudioClip clip, float pitch = 1f, bool loop = false)
    {
        var go = new GameObject("speaker");
        var s = go.AddComponent<AudioSource>();
        s.playOnAwake = false;
        s.clip = clip;
        s.pitch = pitch;
        s.loop = loop;
        return s;
    }

    /// <summary>
    /// A sound lasts seconds / pitch, while time counts seconds of the clip: 1 s at pitch 2 reads
    /// about 0.9 after 0.45 s and has ended by 0.55 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.95f, 1.05f)]
    [InlineData(1f, 2f, 0.45f, 0.55f)]
    [InlineData(0.5f, 0.5f, 0.95f, 1.05f)]
    public void IsPlaying_lasts_the_clip_length_over_the_pitch(float seconds, float pitch, float stillPlaying, float done)
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var s = Source(Beep(seconds), pitch);
        s.Play();
        host.RunSeconds(stillPlaying);
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, stillPlaying * pitch - 0.02f, stillPlaying * pitch + 0.02f);
        host.RunSeconds(done - stillPlaying);
        Assert.False(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void Loop_keeps_playing_stop_ends_it_and_play_starts_over()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var s = Source(Beep(0.5f), loop: true);
        s.Play();
        // 1.2 s over a 0.5 s clip is two full rounds and 0.2 s of the third.
        host.RunSeconds(1.2f);
        Assert.True(s.isPlaying);
        Assert.InRange(s.time, 0.18f, 0.22f);
        s.Stop();
        Assert.False(s.isPlaying);
        host.RunFrames(3);
        Assert.False(s.isPlaying);
        s.Play();
        Assert.True(s.isPlaying);
        Assert.Equal(0f, s.time);
    }

    [Fact]
    public void Time_scale_does_not_hold_sound_but_pauses_do()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var music = Source(Beep(1f));
        var button = Source(Beep(1f));
        button.ignoreListenerPause = true;
        music.Play();
        button.Play();
        Time.timeScale = 0f;
        // Playback does not follow scaled time, so 0.3 s still passes at scale zero.
        host.RunSeconds(0.3f);
        Assert.InRange(music.time, 0.28f, 0.32f);

        // The listener's pause holds music at 0.3 s, while button ignores it and goes on to 0.6 s.
        AudioListener.pause = true;
        host.RunSeconds(0.3f);
        Assert.InRange(music.time, 0.28f, 0.32f);
        Assert.InRange(button.time, 0.58f, 0.62f);
        AudioListener.pause = false;

        // Pause keeps the position, unlike Stop, and the 0.2 s run while paused must not count.
        music.Pause();
        Assert.False(music.isPlaying);
        host.RunSeconds(0.2f);
        music.Play(); // resumes
        Assert.True(music.isPlaying);
        Assert.InRange(music.time, 0.28f, 0.32f);
    }

    [Fact]
    public void Play_on_awake_starts_on_enable_and_disabling_stops()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var go = new GameObject("bonus text");
        // Switched off first, since adding to an active object would enable the source before it
        // has a clip.
        go.SetActive(false);
        var s = go.AddComponent<AudioSource>();
        s.clip = Beep(1f);
        Assert.False(s.isPlaying);
        go.SetActive(true);
        Assert.True(s.isPlaying);
        // Well short of the 1 s clip, so it is disabling that stops the sound, not the clip's end.
        host.RunSeconds(0.2f);
        go.SetActive(false);
        Assert.False(s.isPlaying);
        s.Play(); // ignored while disabled
        Assert.False(s.isPlaying);
    }

    [Fact]
    public void Clones_do_not_share_playback()
    {
        using var host = new HeadlessHost(frameTime: 0.01f);
        var template = GameObject.CreateTemplate("siren");
        var t = template.AddComponent<AudioSource>();
        t.playOnAwake = false;
        t.clip = Beep(1f);
        var a = GameObject.Instantiate(template).GetComponent<AudioSource>()!;
        var b = GameObject.Instantiate(template).GetComponent<AudioSource>()!;
        a.Play();
        host.RunSeconds(0.2f);
        Assert.True(a.isPlaying);
        Assert.False(b.isPlaying);
        Assert.Equal(0f, b.time);
        Assert.Same(t.clip, b.clip);
    }
}
