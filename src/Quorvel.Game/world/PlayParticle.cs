using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A pooled effect: its sound and the particle systems of its children, played again each time it is taken from the pool.</summary>
public sealed class PlayParticle : Component
{
    public AudioClip? audioPlay;

    public void Play(bool isCoins)
    {
        Modules.PlayAudioClipFree(audioPlay, isCoins);
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var ps = t.GetChild(i).GetComponent<ParticleSystem>();
            if (ps != null) ps.Play();
        }
    }

    /// <summary>Busy while the first child's particles are playing.</summary>
    public bool IsPlay()
    {
        if (transform.childCount == 0) return false;
        var ps = transform.GetChild(0).GetComponent<ParticleSystem>();
        return ps != null && ps.isPlaying;
    }
}
