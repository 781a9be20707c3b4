namespace Quorvel.Engine;

/// <summary>
/// Plays a clip on its object. Playback follows real (unscaled) time, as sound does: a time scale of
/// 0 does not hold it; <see cref="AudioListener.pause"/> does, unless <see cref="ignoreListenerPause"/>.
/// </summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip;
    /// <summary>0…1.</summary>
    public float volume = 1f;
    /// <summary>Playback rate: 2 plays an octave higher and twice as fast; 0 holds the sound.</summary>
    public float pitch = 1f;
    public bool loop;
    public bool mute;
    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake = true;
    /// <summary>Keeps playing while the listener is paused (menu and button sounds).</summary>
    public bool ignoreListenerPause;

    // Playback belongs to this object only; a clone starts stopped.
    [CloneIgnore] internal bool playing;
    [CloneIgnore] internal bool paused;
    [CloneIgnore] internal double position;
    [CloneIgnore] internal AudioClip? playingClip;
    [CloneIgnore] internal AudioVoice? voice;
    [CloneIgnore] internal int systemSlot;

    /// <summary>True from Play until a non-looping clip has run its length ÷ pitch, or Stop.</summary>
    public bool isPlaying => playing && !paused;

    /// <summary>Play position in seconds of the clip.</summary>
    public float time
    {
        get => playingClip == null ? 0f : (float)(position / playingClip.frequency);
        set
        {
            var c = playingClip ?? clip;
            if (c == null) return;
            position = Math.Clamp(value * (double)c.frequency, 0, c.samples);
            if (voice != null) voice.cursor = position;
        }
    }

    public int timeSamples
    {
        get => (int)position;
        set => time = clip == null ? 0f : value / (float)clip.frequency;
    }

    /// <summary>Starts the clip from the beginning; a paused source goes on from where it was.</summary>
    public void Play()
    {
        if (!CanPlay() || clip == null) return;
        if (paused && playing && ReferenceEquals(playingClip, clip))
        {
            paused = false;
            return;
        }
        playing = true;
        paused = false;
        position = 0;
        playingClip = clip;
        GameLoop.Current!.Service<AudioSystem>().Started(this);
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        position = 0;
        playingClip = null;
        var loop = GameLoop.Current;
        if (loop != null && loop.TryGetService<AudioSystem>(out var system)) system.Stopped(this);
    }

    public void Pause()
    {
        if (playing) paused = true;
    }

    public void UnPause() => paused = false;

    /// <summary>Plays a clip over whatever the source plays, at this source's pitch; it does not change <see cref="isPlaying"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null || !CanPlay()) return;
        GameLoop.Current!.Service<AudioSystem>().OneShot(this, oneShot, volumeScale);
    }

    private bool CanPlay()
    {
        if (isActiveAndEnabled && GameLoop.Current != null) return true;
        Log.Once($"audio-disabled:{(IsDestroyed ? "?" : gameObject.name)}", $"Cannot play a disabled audio source on {(IsDestroyed ? "?" : gameObject.name)}");
        return false;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && clip != null) Play();
    }

    protected internal override void OnDisable() => Stop();
}
