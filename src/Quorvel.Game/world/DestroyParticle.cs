using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A one-shot effect: plays its sound (one of several, when given) and removes itself once its particles are done.</summary>
public sealed class DestroyParticle : Component
{
    public AudioClip? sound;
    public List<AudioClip> listSound = [];
    // Seconds beyond the particle system's cycle; negative keeps the object.
    public float timeMore;

    protected override void OnCloned(Component original) => listSound = [.. listSound];

    protected override void Start()
    {
        if (listSound.Count > 0) sound = listSound[Rand.Decor.Range(0, listSound.Count)];
        Modules.PlayAudioClipFree(sound, sound != null && sound.name == "EatCoin");
        if (timeMore < 0f) return;
        var particles = GetComponent<ParticleSystem>();
        GameObject.Destroy(gameObject, timeMore + (particles != null ? particles.duration : 0f));
    }
}
