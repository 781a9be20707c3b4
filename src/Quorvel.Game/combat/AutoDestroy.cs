using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Removes its object <see cref="lifeTime"/> seconds after it was shown (a pooled effect goes back to its pool).</summary>
public sealed class AutoDestroy : Component
{
    public float lifeTime = 1f;
    [CloneIgnore] private float dueAt;

    protected override void OnEnable()
    {
        dueAt = Time.time + lifeTime;
        var particles = GetComponent<ParticleSystem>();
        if (particles != null)
        {
            particles.Stop(true, true);
            particles.Play();
        }
    }

    protected override void Update()
    {
        if (Time.time < dueAt) return;
        var mark = GetComponent<PooledObject>();
        if (mark != null) mark.Release();
        else GameObject.Destroy(gameObject);
    }
}
