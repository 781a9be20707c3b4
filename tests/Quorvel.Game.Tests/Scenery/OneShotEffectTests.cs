/*
 * Covers effects that play a sound and then remove themselves, go idle or hide their object.
 * Sounds registers an AudioSource in Modules.audioSource, and the effects play through that shared
 * list, so a test reads the source to learn which clip was started. It has to be registered before
 * the frame or call that sets off the effect. Times are run through the host in simulated seconds.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Scenery;

/// <summary>One-shot and pooled effects, and the small helpers.</summary>
public sealed class OneShotEffectTests
{
    private static AudioSource Sounds()
    {
        var source = new GameObject("Sound").AddComponent<AudioSource>();
        Modules.audioSource.Add(source);
        return source;
    }

    /// <summary>
    /// The tone is the same for every clip, so tests tell clips apart by name or by reference.
    /// </summary>
    private static AudioClip Clip(string name) => AudioSynth.ToClip(name, AudioSynth.Tone(Waveform.Sine, 440f, 1f));

    /// <summary>
    /// The life is the particle duration plus timeMore, as in 1.0 + 0.5 = 1.5 seconds.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.0f, 1.5f)]
    [InlineData(0f, 2.0f, 2.0f)]
    public void A_one_shot_plays_its_sound_and_is_gone_after_its_particles_and_the_extra_time(float timeMore, float duration, float life)
    {
        using var scope = new SceneryScope();
        var source = Sounds();
        var go = new GameObject("Burst");
        go.AddComponent<ParticleSystem>().duration = duration;
        var effect = go.AddComponent<DestroyParticle>();
        effect.sound = Clip("Boom");
        effect.timeMore = timeMore;
        scope.Frames(1);
        Assert.True(source.isPlaying);
        Assert.Equal("Boom", source.clip!.name);

        // The object is looked at shortly before and shortly after its end. The frame already run
        // adds 0.02 s, so the looks fall at about life - 0.08 and life + 0.12.
        scope.Host.RunSeconds(life - 0.1f);
        Assert.False(go.IsDestroyed);
        scope.Host.RunSeconds(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void A_one_shot_with_negative_extra_time_stays_and_picks_its_sound_from_the_list()
    {
        using var scope = new SceneryScope();
        var source = Sounds();
        var go = new GameObject("Burst");
        var effect = go.AddComponent<DestroyParticle>();
        // A negative value switches the removal off; it does not shorten the life.
        effect.timeMore = -1f;
        effect.listSound = [Clip("A"), Clip("B"), Clip("C")];
        scope.Frames(1);
        // The test leaves sound unassigned, so the effect must have stored its pick there. Any of
        // the three is accepted, as long as the source plays the same one.
        Assert.Contains(effect.sound, effect.listSound);
        Assert.Same(effect.sound, source.clip);
        scope.Host.RunSeconds(5f);
        Assert.False(go.IsDestroyed);
    }

    [Fact]
    public void A_pooled_effect_plays_every_child_and_counts_as_busy_while_its_first_child_plays()
    {
        using var scope = new SceneryScope();
        var source = Sounds();
        var pool = new GameObject("Effect");
        var effect = pool.AddComponent<PlayParticle>();
        effect.audioPlay = Clip("EatItem");
        var children = new List<ParticleSystem>();
        for (var i = 0; i < 2; i++)
        {
            var child = new GameObject("Part" + i, pool.transform);
            var ps = child.AddComponent<ParticleSystem>();
            ps.playOnAwake = false;
            ps.loop = false;
            ps.duration = 0.3f;
            ps.startLifetime = 0.2f;
            // Added to a live object it started at once; the pool keeps it idle until taken.
            ps.Stop(true, true);
            children.Add(ps);
        }
        scope.Frames(1);
        Assert.False(effect.IsPlay());

        effect.Play(false);
        Assert.True(effect.IsPlay());
        Assert.All(children, c => Assert.True(c.isPlaying));
        Assert.True(source.isPlaying);
        Assert.Equal(1f, source.pitch);
        // A child emits for 0.3 s and its particles live 0.2 s, so everything has ended after 0.5
        // s, well within this second.
        scope.Host.RunSeconds(1f);
        Assert.False(effect.IsPlay());
    }

    [Fact]
    public void The_helpers_hide_their_object_and_sound_the_bonus_text_on_every_enable()
    {
        using var scope = new SceneryScope();
        var source = Sounds();
        Modules.audioBonusText = Clip("BonusText");
        var text = new GameObject("BonusText");
        text.AddComponent<PlayAudioOnEnable>();
        scope.Frames(1);
        Assert.Same(Modules.audioBonusText, source.clip);
        // Without this stop, the sound of the first enable could still be playing and satisfy the
        // check after the second one.
        source.Stop();
        text.SetActive(false);
        text.SetActive(true);
        Assert.True(source.isPlaying);

        var marker = new GameObject("Marker");
        marker.AddComponent<DisableMe>().DisableObjects();
        Assert.False(marker.activeSelf);
    }

    [Fact]
    public void A_loading_marker_goes_once_its_picture_has_arrived()
    {
        using var scope = new SceneryScope();
        var picture = new GameObject("Avatar").AddComponent<Image>();
        var marker = new GameObject("Loading");
        marker.AddComponent<AutoDisableMe>().imageCheck = picture;
        scope.Frames(10);
        Assert.True(marker.activeSelf);

        // The marker watches the sprite of the image, so assigning one is all that arrival means
        // here.
        picture.sprite = Sprite.Create(Texture2D.Solid(Color.white));
        scope.Frames(1);
        Assert.False(marker.activeSelf);
    }
}
