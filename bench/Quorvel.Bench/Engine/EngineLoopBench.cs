/*
 * Measures the speed and allocation of the engine loop on a synthetic scene without game code. Run
 * has BuildScene fill the world, plays warm-up frames, then times a block of frames and prints the
 * figures. The small component classes are the load: the engine calls their Update, FixedUpdate,
 * Start and contact methods while the host runs frames. BuildScene sets their public fields right
 * after adding them, because the ticker and the routine read theirs in Start. BenchHero gathers
 * contact counters that Run prints at the end.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Bench.Engine;

/// <summary>
/// The engine loop under a run-like load: 1,000 objects with components, 300 colliders scrolling past
/// one body (ground, barriers, coin triggers), 10 delayed calls (half repeating, half re-armed one-shots) and 10 routines. Prints
/// frames per second and managed bytes allocated per frame over a steady-state window.
/// Arguments: [--frames N] [--warmup N].
/// </summary>
public static class EngineLoopBench
{
    public static void Run(string[] args)
    {
        var frames = BenchArgs.Int(args, "--frames", 6000);
        var warmup = BenchArgs.Int(args, "--warmup", 1200);

        // A fixed seed and a fixed 1/60 s step give each run the same simulated time per frame,
        // whatever the machine's speed.
        using var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f);
        var hero = BuildScene();

        // First-time work such as JIT compilation, Start calls and growing buffers happens here,
        // so it stays out of the byte count below.
        host.RunFrames(warmup);

        // The baselines are read after the warm-up and the differences taken before any printing,
        // since formatting the report allocates too. The byte counter covers this thread only, so
        // work on other threads would not show in it.
        var collections = GC.CollectionCount(0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        host.RunFrames(frames);
        var elapsed = Stopwatch.GetElapsedTime(start);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        collections = GC.CollectionCount(0) - collections;

        var seconds = elapsed.TotalSeconds;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("Engine loop: 1,000 objects, 300 colliders, 1 body, 10 delayed calls, 10 routines");
        Console.WriteLine(string.Format(inv, "  frames            {0} (after {1} warm-up frames)", frames, warmup));
        Console.WriteLine(string.Format(inv, "  frames per second {0:F0}", frames / seconds));
        Console.WriteLine(string.Format(inv, "  ms per frame      {0:F4}", seconds * 1000.0 / frames));
        Console.WriteLine(string.Format(inv, "  bytes per frame   {0:F2} ({1} bytes in total, {2} gen-0 collections)", allocated / (double)frames, allocated, collections));
        // The hero's counters are not reset after the warm-up, so these totals cover warm-up and
        // measured frames together.
        Console.WriteLine(string.Format(inv, "  hero contacts     {0} begins, {1} ends, {2} pick-ups, {3} ground rays hit",
            hero.collisionBegins, hero.collisionEnds, hero.pickUps, hero.groundHits));
        // The test is on the total, not the rounded average: 24 bytes over 6,000 frames print as
        // 0.00 per frame and still miss the budget.
        Console.WriteLine(allocated == 0 ? "  budget 0 bytes per frame: met" : "  budget 0 bytes per frame: MISSED");
    }


    /// <summary>
    /// Builds the scene in the current world and returns the hero, whose counters Run reports. The
    /// running count of objects decides how many props are needed: 300 pieces plus the hero and its
    /// collider child leave 698 props to reach 1,000.
    /// </summary>
    private static BenchHero BuildScene()
    {
        var terrain = LayerMask.RegisterLayer("PYX-Terrain");
        var barrier = LayerMask.RegisterLayer("PYX-Barrier");
        var coin = LayerMask.RegisterLayer("Bench-Coin");
        var objects = 0;

        // 300 colliders scrolled towards -z: a floor of 50 pieces, 150 barriers beside and above, 100 coins.
        for (var i = 0; i < 50; i++, objects++) AddPiece("ground", new Vector3(0, 0, i * 6f), new Vector3(3, 1, 6), terrain, false, false);
        for (var i = 0; i < 150; i++, objects++)
        {
            // i % 3 gives sides -5, 0 and 5 in turn. The middle one is lifted to y = 6, over the
            // hero's lane, and the outer two stand beside it.
            var side = (i % 3 - 1) * 5f;
            var pos = side == 0f ? new Vector3(0, 6f, i * 2f) : new Vector3(side, 1.5f, i * 2f);
            AddPiece("barrier", pos, new Vector3(2, 2, 1.5f), barrier, false, false);
        }
        for (var i = 0; i < 100; i++, objects++) AddPiece("coin", new Vector3(0, 1.2f, i * 3f), new Vector3(0.6f, 0, 0), coin, true, true);

        var heroObject = new GameObject("hero");
        heroObject.transform.position = new Vector3(0, 1f, 0);
        var body = heroObject.AddComponent<Rigidbody>();
        // The pieces scroll while the hero keeps its x and z, so only height is left to gravity,
        // jumps and contacts.
        body.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        var feet = new GameObject("collider", heroObject.transform);
        feet.AddComponent<BoxCollider>().size = new Vector3(1, 1, 1);
        var hero = heroObject.AddComponent<BenchHero>();
        // A layer is a bit index and queries take a bit mask, so layer 8 would become 1 << 8 =
        // 256.
        hero.terrainMask = 1 << terrain;
        hero.coinMask = 1 << coin;
        objects += 2;

        for (var i = 0; objects < 1000; i++, objects++)
        {
            var go = new GameObject("prop");
            go.transform.position = new Vector3(i % 20, 0, i / 20);
            if (i % 4 == 3) go.AddComponent<BenchBobber>();
            else go.AddComponent<BenchSpinner>().speed = 30f + i % 7;
            // Props 0 to 9 get tickers, odd ones re-arming; props 10 to 19 get routines, even ones
            // waiting 0.25 s and odd ones a single frame.
            if (i < 10) go.AddComponent<BenchTicker>().rearm = i % 2 == 1;
            else if (i < 20) go.AddComponent<BenchRoutine>().seconds = i % 2 == 0 ? 0.25f : 0f;
        }
        return hero;
    }

    /// <summary>
    /// For a sphere only size.X counts, as the radius; the other two components are ignored.
    /// </summary>
    private static void AddPiece(string name, Vector3 position, Vector3 size, int layer, bool sphere, bool trigger)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        Collider c;
        if (sphere)
        {
            var s = go.AddComponent<SphereCollider>();
            s.radius = size.X;
            c = s;
        }
        else
        {
            var b = go.AddComponent<BoxCollider>();
            b.size = size;
            c = b;
        }
        c.isTrigger = trigger;
        go.AddComponent<BenchScroller>();
    }
}

/// <summary>Moves a track piece towards the hero and wraps it round to the far end.</summary>
internal sealed class BenchScroller : Component
{
    /// <summary>
    /// Length equals the span of each row (50 × 6, 150 × 2 and 100 × 3 are all 300), so a wrapped
    /// piece lands behind the last one without gap or overlap. Change the spacing in BuildScene and
    /// this together.
    /// </summary>
    private const float Speed = 12f, Length = 300f;

    protected override void Update()
    {
        var p = transform.position;
        p.Z -= Speed * Time.deltaTime;
        // Adding Length keeps the overshoot: a piece at -30.1 goes to 269.9, so spacing within a
        // row does not drift.
        if (p.Z < -30f) p.Z += Length;
        transform.position = p;
    }
}

/// <summary>The body: probes the ground, attracts coins, jumps now and then, and counts its contacts.</summary>
internal sealed class BenchHero : Component
{
    public int terrainMask, coinMask;
    public int collisionBegins, collisionEnds, pickUps, groundHits;
    /// <summary>
    /// Reused for each overlap query so that the query needs no new array; it holds at most 32
    /// colliders.
    /// </summary>
    private readonly Collider[] nearby = new Collider[32];
    private int steps;

    protected override void FixedUpdate()
    {
        steps++;
        // The ray reaches 10 units, but only ground nearer than 2 counts, so a hit from high in a
        // jump is left out.
        if (Physics.Raycast(transform.position, -Vector3.UnitY, out var hit, 10f, terrainMask) && hit.distance < 2f) groundHits++;
        if (steps % 5 == 0) Physics.OverlapSphereNonAlloc(transform.position, 3f, nearby, coinMask);
        if (steps % 90 == 0)
        {
            var rb = GetComponent<Rigidbody>()!;
            // Clearing the velocity first makes each jump start at 4 units per second upwards,
            // whatever the fall speed was.
            rb.velocity = Vector3.Zero;
            rb.AddForce(new Vector3(0, 4f, 0), ForceMode.VelocityChange);
        }
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        collisionBegins++;
        // The converted point is discarded; the call only adds contact reading to the load. The
        // count check guards GetContact(0) against a collision without contacts.
        if (collision.contactCount > 0) _ = collision.transform.InverseTransformPoint(collision.GetContact(0).point);
    }

    protected override void OnCollisionExit(Collision collision) => collisionEnds++;
    protected override void OnTriggerEnter(Collider other) => pickUps++;
}

internal sealed class BenchSpinner : Component
{
    public float speed;
    protected override void Update() => transform.Rotate(new Vector3(0, speed * Time.deltaTime, 0));
}

/// <summary>
/// Sets the height from the sine of the time passed instead of adding to it, so the prop stays
/// within 0.1 of zero.
/// </summary>
internal sealed class BenchBobber : Component
{
    private float phase;

    protected override void LateUpdate()
    {
        phase += Time.deltaTime;
        var p = transform.localPosition;
        p.Y = MathF.Sin(phase) * 0.1f;
        transform.localPosition = p;
    }
}

/// <summary>A delayed call: repeating, or a one-shot that re-arms itself as game code often does.</summary>
internal sealed class BenchTicker : Component
{
    public bool rearm;
    public int ticks;

    protected override void Start()
    {
        if (rearm) Invoke(nameof(Tick), 0.1f);
        else InvokeRepeating(nameof(Tick), 0.1f, 0.1f);
    }

    public void Tick()
    {
        ticks++;
        // An Invoke fires once, so without this call a one-shot ticker would stop after its first
        // tick.
        if (rearm) Invoke(nameof(Tick), 0.1f);
    }
}

/// <summary>A routine that waits a frame, or a cached number of seconds, forever.</summary>
internal sealed class BenchRoutine : Component
{
    public float seconds;
    public int rounds;

    protected override void Start() => StartCoroutine(Loop());

    private IEnumerator Loop()
    {
        // Created once before the loop, so a round allocates no new wait object. Zero seconds
        // gives null, which resumes on the next frame.
        var wait = seconds > 0f ? new WaitForSeconds(seconds) : null;
        while (true)
        {
            rounds++;
            yield return wait;
        }
    }
}
