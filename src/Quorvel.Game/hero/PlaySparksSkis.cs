using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On a hoverboard model: the sparks on the wall side of a wall jump.</summary>
public sealed class PlaySparksSkis : Component
{
    public ParticleSystem? parLeft;
    public ParticleSystem? parRight;

    public void PlayParticle(bool leftSide)
    {
        var ps = leftSide ? parLeft : parRight;
        if (ps == null) return;
        ps.gameObject.SetActive(true);
        ps.Stop(true, true);
        ps.Play(true);
    }
}
