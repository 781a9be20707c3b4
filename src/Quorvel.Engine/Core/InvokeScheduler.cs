using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>Delayed calls of a component's method by name, on scaled game time.</summary>
internal sealed class InvokeScheduler
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private sealed class Entry
    {
        public Component target = null!;
        public string method = "";
        public Action call = null!;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    // Room for the delayed calls of a busy run, so adding one rarely grows the list.
    private readonly List<Entry> entries = new(64);
    private readonly Stack<Entry> free = new();
    private readonly GameLoop loop;

    public InvokeScheduler(GameLoop loop) => this.loop = loop;

    public void Add(Component target, string method, float delay, float repeat)
    {
        var mi = Methods.GetOrAdd((target.GetType(), method), static k =>
            k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
        if (mi == null)
        {
            Log.Once($"invoke:{target.GetType().Name}:{method}", $"Invoke: {target.GetType().Name} has no method {method}");
            return;
        }
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.target = target;
        e.method = method;
        e.call = CachedCall(ref target.invokeCalls, target, method, mi);
        e.due = loop.TimeState.time + Math.Max(0f, delay);
        e.repeat = repeat;
        e.cancelled = false;
        entries.Add(e);
    }

    // Each component keeps the delegates of the methods it has invoked (or been sent), so calling one again allocates nothing.
    internal static Action CachedCall(ref Dictionary<string, Action>? calls, Component target, string method, MethodInfo mi)
    {
        // Room for the handful of methods a component calls this way, so a new one rarely grows the table.
        var cache = calls ??= new Dictionary<string, Action>(8, StringComparer.Ordinal);
        if (!cache.TryGetValue(method, out var call))
        {
            call = mi.CreateDelegate<Action>(target);
            cache[method] = call;
        }
        return call;
    }

    public void Cancel(Component target, string? method)
    {
        foreach (var e in entries)
        {
            if (e.target == target && (method == null || e.method == method)) e.cancelled = true;
        }
    }

    public bool IsInvoking(Component target, string? method)
    {
        foreach (var e in entries)
        {
            if (!e.cancelled && e.target == target && (method == null || e.method == method)) return true;
        }
        return false;
    }

    /// <summary>Moves every pending call by <paramref name="delta"/> seconds, with the clock it waits on.</summary>
    public void Shift(double delta)
    {
        foreach (var e in entries) e.due += delta;
    }

    /// <summary>Runs every call that is due; a repeating call runs at most once per frame.</summary>
    public void RunDue()
    {
        var now = loop.TimeState.time;
        var count = entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = entries[i];
            if (e.cancelled || e.due > now + 1e-9) continue;
            if (e.target.IsDestroyed)
            {
                e.cancelled = true;
                continue;
            }
            if (e.repeat > 0f) e.due += e.repeat;
            else e.cancelled = true;
            loop.Guard(e.call);
        }
        Compact();
    }

    private void Compact()
    {
        var w = 0;
        for (var r = 0; r < entries.Count; r++)
        {
            var e = entries[r];
            if (e.cancelled)
            {
                e.target = null!;
                e.call = null!;
                free.Push(e);
            }
            else entries[w++] = e;
        }
        if (w < entries.Count) entries.RemoveRange(w, entries.Count - w);
    }
}
