using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// A simple emitter simulated on game time: particles leave the object's position in a cone around
/// its forward axis, fall with gravity and fade out. The particles live in a fixed array sized by
/// <see cref="maxParticles"/>, so a running system allocates nothing.
/// </summary>
public sealed class ParticleSystem : Component
{
    private const float Gravity = 9.81f;
    private static int seedCounter;

    [CloneIgnore] private Particle[] particles = [];
    [CloneIgnore] private int count;
    [CloneIgnore] private float emitDebt;
    [CloneIgnore] private bool playing, emitting, burstDone;
    [CloneIgnore] private RandomSource random = new(Interlocked.Increment(ref seedCounter));
    [CloneIgnore] private RenderWorld? world;

    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 1f;
    public bool loop = true;
    public bool playOnAwake = true;
    public float startLifetime = 1f;
    public float startSpeed = 5f;
    public float startSize = 0.25f;
    /// <summary>Size at the end of life relative to the start.</summary>
    public float endSizeFactor = 1f;
    public Color startColor = Color.white;
    /// <summary>Colour reached at the end of life (alpha 0 fades out).</summary>
    public Color endColor = new(1f, 1f, 1f, 0f);
    public float gravityModifier;
    /// <summary>Particles per second while emitting.</summary>
    public float rateOverTime = 10f;
    /// <summary>Particles emitted at once at the start of each cycle.</summary>
    public int burstCount;
    /// <summary>Half-angle of the emission cone in degrees (180 emits in every direction).</summary>
    public float shapeAngle = 25f;
    /// <summary>Radius of the sphere around the object that particles start in.</summary>
    public float shapeRadius;
    public int maxParticles = 200;

    /// <summary>Seconds into the current cycle.</summary>
    public float time { get; private set; }
    public bool isPlaying => playing;
    public bool isEmitting => emitting;
    public bool isStopped => !playing && count == 0;
    public int particleCount => count;

    /// <summary>The live particles; the backend draws them.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public bool IsAlive() => emitting || count > 0;

    /// <summary>Sizes the particle array now, so that the first play allocates nothing.</summary>
    public void Prepare() => EnsureCapacity();

    public void Play(bool withChildren = true)
    {
        EnsureCapacity();
        if (!playing || !emitting)
        {
            time = 0f;
            emitDebt = 0f;
            burstDone = false;
        }
        playing = true;
        emitting = true;
        if (withChildren) ForChildren(transform, static p => p.Play(false));
    }

    /// <summary>Stops emitting; the particles already out live their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        playing = false;
        emitting = false;
        if (clear) count = 0;
        if (!withChildren) return;
        if (clear) ForChildren(transform, static p => p.Stop(false, true));
        else ForChildren(transform, static p => p.Stop(false));
    }

    public void Clear(bool withChildren = true)
    {
        count = 0;
        if (withChildren) ForChildren(transform, static p => p.Clear(false));
    }

    /// <summary>Emits particles at once, playing or not.</summary>
    public void Emit(int n)
    {
        EnsureCapacity();
        for (var i = 0; i < n; i++) Spawn();
    }

    private static void ForChildren(Transform t, Action<ParticleSystem> act)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            var p = c.gameObject.GetComponent<ParticleSystem>();
            if (p != null) act(p);
            ForChildren(c, act);
        }
    }

    protected internal override void OnEnable()
    {
        world = GameLoop.Current?.Service<RenderWorld>();
        world?.Add(this);
        if (playOnAwake) Play(false);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
        playing = emitting = false;
        count = 0;
    }

    protected internal override void OnCloned(Component original)
    {
        random = new RandomSource(Interlocked.Increment(ref seedCounter));
        particles = [];
    }

    protected internal override void Update() => Simulate(Time.deltaTime);

    /// <summary>Advances the particles by <paramref name="dt"/> seconds of game time.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f) return;
        Age(dt);
        if (!emitting) return;

        if (!burstDone)
        {
            burstDone = true;
            for (var i = 0; i < burstCount; i++) Spawn();
        }
        var cycleLeft = MathF.Max(0f, duration - time);
        var emitTime = MathF.Min(dt, cycleLeft);
        emitDebt += rateOverTime * emitTime;
        while (emitDebt >= 1f)
        {
            emitDebt -= 1f;
            Spawn();
        }
        time += dt;
        if (time >= duration)
        {
            if (loop)
            {
                time = duration > 0f ? time % duration : 0f;
                burstDone = false;
            }
            else
            {
                emitting = false;
                time = duration;
            }
        }
    }

    private void Age(float dt)
    {
        var g = new Vector3(0f, -Gravity * gravityModifier * dt, 0f);
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                particles[i] = particles[--count];
                i--;
                continue;
            }
            p.velocity += g;
            p.position += p.velocity * dt;
            var t = p.normalizedAge;
            p.size = startSize * (1f + (endSizeFactor - 1f) * t);
            p.color = Color.Lerp(startColor, endColor, t);
        }
        // A non-looping system stops playing once its cycle is over and the last particle has died.
        if (!emitting && count == 0) playing = false;
    }

    private void EnsureCapacity()
    {
        var cap = Math.Max(1, maxParticles);
        if (particles.Length == cap) return;
        var next = new Particle[cap];
        count = Math.Min(count, cap);
        Array.Copy(particles, next, count);
        particles = next;
    }

    private void Spawn()
    {
        if (count >= particles.Length) return;
        var t = transform;
        var dir = ConeDirection();
        var offset = shapeRadius > 0f ? RandomInSphere() * shapeRadius : Vector3.Zero;
        particles[count++] = new Particle
        {
            position = t.position + offset,
            velocity = Vector3.Transform(dir, t.rotation) * startSpeed,
            age = 0f,
            lifetime = MathF.Max(0.01f, startLifetime),
            size = startSize,
            color = startColor,
        };
    }

    private Vector3 ConeDirection()
    {
        var angle = Mathf.Clamp(shapeAngle, 0f, 180f) * Mathf.Deg2Rad;
        // Uniform over the spherical cap: cos θ uniform between cos(angle) and 1.
        var cosT = 1f - random.value * (1f - MathF.Cos(angle));
        var sinT = MathF.Sqrt(MathF.Max(0f, 1f - cosT * cosT));
        var phi = random.value * 2f * MathF.PI;
        return new Vector3(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
    }

    private Vector3 RandomInSphere()
    {
        var d = ConeDirectionAll();
        return d * MathF.Cbrt(random.value);
    }

    private Vector3 ConeDirectionAll()
    {
        var z = random.value * 2f - 1f;
        var r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        var phi = random.value * 2f * MathF.PI;
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }
}
