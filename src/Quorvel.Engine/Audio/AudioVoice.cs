namespace Quorvel.Engine;

/// <summary>One sound being mixed: a source's own clip or one of its one-shots.</summary>
internal sealed class AudioVoice
{
    public AudioSource? source;
    public AudioClip? clip;
    /// <summary>Read position in clip frames; fractional because pitch resamples.</summary>
    public double cursor;
    public float volumeScale = 1f;
    public bool oneShot;

    public void Clear()
    {
        source = null;
        clip = null;
        cursor = 0;
        volumeScale = 1f;
        oneShot = false;
    }
}
