/*
 * Checks how Modules picks the source, pitch and looping for a sound. One-shots go through
 * PlayAudioClipFree to a source in the shared list Modules.audioSource, while the two loop methods
 * put music on a scene object. Coin pitch depends on the game time between coins, so the tests
 * open a HeadlessHost first and move its clock by running frames of 1/64 s.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

public class SoundTests : SharedStateScope
{
    // A power of two, so game times add up exactly and the 0.1 s and 0.5 s limits are not blurred by rounding.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// Five seconds outlasts the frames run after a sound in these tests, so a clip does not end by
    /// itself and a silent source was stopped or never started.
    /// </summary>
    private static AudioClip Clip(string name, float seconds = 5f) => AudioSynth.ToClip(name, AudioSynth.Tone(Waveform.Sine, 440f, seconds));

    private static List<AudioSource> Pool(int size)
    {
        var pool = new List<AudioSource>();
        for (var i = 0; i < size; i++)
        {
            var source = new GameObject("Sound" + i).AddComponent<AudioSource>();
            // Without this a source could start by itself, and isPlaying would no longer prove
            // that the code under test chose it.
            source.playOnAwake = false;
            pool.Add(source);
        }
        Modules.audioSource = pool;
        return pool;
    }

    /// <summary>
    /// Returns the pitch the coin was played at, or null when no source started. The sources are
    /// stopped first, because one still sounding from the previous coin would be mistaken for the
    /// new one.
    /// </summary>
    private static float? PlayCoin(AudioClip coin)
    {
        foreach (var s in Modules.audioSource)
        {
            s.Stop();
        }
        Modules.PlayAudioClipFree(coin, true);
        var played = Modules.audioSource.FirstOrDefault(s => s.isPlaying);
        return played?.pitch;
    }

    [Fact]
    public void Coins_in_quick_succession_climb_the_pitch_ladder_and_a_pause_restarts_it()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        Pool(2);
        var coin = Clip("coin");
        // One second passes first, so the first coin lies beyond both time limits even when
        // counted from time zero.
        host.RunFrames(64);

        var pitches = new List<float>();
        for (var i = 0; i < 8; i++)
        {
            pitches.Add(PlayCoin(coin) ?? -1);
            // 13/64 s is about 0.203 s, above the 0.1 s under which a coin is dropped and below
            // the 0.5 s at which the ladder restarts.
            host.RunFrames(13); // about 0.2 s
        }

        // Each coin adds 0.04 until 0.75 + 5 × 0.04 = 0.95, where the pitch stays.
        float[] expected = [0.75f, 0.79f, 0.83f, 0.87f, 0.91f, 0.95f, 0.95f, 0.95f];
        Assert.Equal(expected.Length, pitches.Count);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i], pitches[i], 4);
        }

        // The loop already ran 13 frames after the eighth coin; 19 more make 32, exactly 32/64 s,
        // so the restart includes the limit itself.
        host.RunFrames(32 - 13); // now 0.5 s since the last coin
        Assert.Equal(0.75f, PlayCoin(coin) ?? -1, 4);
    }

    [Fact]
    public void A_second_coin_within_a_tenth_of_a_second_is_not_heard()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        Pool(2);
        var coin = Clip("coin");
        host.RunFrames(64);

        Assert.NotNull(PlayCoin(coin));
        host.RunFrames(3); // about 0.05 s
        Assert.Null(PlayCoin(coin));
        host.RunFrames(4); // 0.11 s after the first
        // This is 7/64 s after the first coin but only 4/64 s after the dropped one, so a dropped
        // coin does not restart the wait. The pitch is the second rung, so it does not climb the
        // ladder either.
        Assert.Equal(0.79f, PlayCoin(coin) ?? -1, 4);
    }

    [Fact]
    public void Ordinary_sounds_play_at_normal_pitch_on_the_first_free_source()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var pool = Pool(3);
        var a = Clip("a");
        var b = Clip("b");

        Modules.PlayAudioClipFree(a);
        Modules.PlayAudioClipFree(b);

        Assert.Same(a, pool[0].clip);
        Assert.Same(b, pool[1].clip);
        Assert.True(pool[1].isPlaying);
        Assert.Equal(1f, pool[1].pitch);
        Assert.False(pool[1].loop);
        Assert.False(pool[2].isPlaying);
    }

    [Fact]
    public void With_every_source_busy_a_new_sound_cuts_the_first()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var pool = Pool(2);
        var c = Clip("c");

        Modules.PlayAudioClipFree(Clip("a"));
        Modules.PlayAudioClipFree(Clip("b"));
        Modules.PlayAudioClipFree(c);

        Assert.Same(c, pool[0].clip);
        Assert.True(pool[0].isPlaying);
        Assert.Equal("b", pool[1].clip!.name);
    }

    [Fact]
    public void Effects_switched_off_silence_one_shots_but_not_music()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var pool = Pool(2);
        Modules.volumeAction = 0;

        Modules.PlayAudioClipFree(Clip("button"));
        Modules.PlayAudioClipFree(Clip("coin"), true);
        var menu = new GameObject("AudioMainMenu");
        // The menu object has no AudioSource yet, so the call has to add one before it can play.
        Modules.PlayAudioClipLoop(Clip("music"), menu.transform);

        Assert.All(pool, s => Assert.False(s.isPlaying));
        var music = menu.GetComponent<AudioSource>();
        Assert.NotNull(music);
        Assert.True(music.isPlaying);
        Assert.True(music.loop);
    }

    [Fact]
    public void No_pool_or_no_clip_plays_nothing_and_does_not_fail()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        // An empty pool leaves nothing to assert; the test passes this part if the call does not
        // throw.
        Modules.audioSource = [];
        Modules.PlayAudioClipFree(Clip("a"));

        var pool = Pool(1);
        Modules.PlayAudioClipFree(null);
        Assert.False(pool[0].isPlaying);
    }

    [Fact]
    public void Run_music_loops_on_the_parent_at_a_lower_pitch_reusing_its_source()
    {
        using var host = new HeadlessHost(frameTime: Frame);
        var camera = new GameObject("MainCamera");
        var child = new GameObject("Music", camera.transform);
        var existing = camera.AddComponent<AudioSource>();
        existing.playOnAwake = false;
        existing.enabled = false;

        // The child is passed in, but the sound belongs on its parent. The parent's source starts
        // disabled, so the call must enable it as well as reuse it.
        Modules.PlayAudioClipLoop2(Clip("run"), child.transform);

        Assert.Null(child.GetComponent<AudioSource>());
        Assert.Single(camera.GetComponents<AudioSource>());
        Assert.True(existing.enabled);
        Assert.True(existing.isPlaying);
        Assert.True(existing.loop);
        Assert.Equal(0.8f, existing.pitch);
    }
}
