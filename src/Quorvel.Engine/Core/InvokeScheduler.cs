using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>Delayed calls of a component's method by name, on scaled game time.</summary>
internal sealed class InvokeScheduler
{
    // The call of each type's method, made at its first use in the process.
    private static readonly ConcurrentDictionary<(Type, string), Action<Component>?> Methods = new();
    private static readonly Func<(Type, string), Action<Component>?> FindMethod = static k =>
    {
        var mi = k.Item1.GetMethod(k.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return mi == null ? null : MethodCalls.For(mi);
    };

    private sealed class Entry
    {
        public Component target = null!;
        public string method = "";
        public Action<Component> call = null!;
        public double due;
        public float repeat;
        public bool cancelled;
    }

    // Room for the delayed calls of a busy run, made ready, so adding one rarely grows the list or makes an entry.
    private const int ready = 64;
    private readonly List<Entry> entries = new(ready);
    private readonly Stack<Entry> free = new(ready);
    private readonly GameLoop loop;

    public InvokeScheduler(GameLoop loop)
    {
        this.loop = loop;
        for (var i = 0; i < ready; i++) free.Push(new Entry());
    }

    /// <summary>Makes the calls of a type's methods ahead (at set-up), so the first delayed call of each in play allocates nothing.</summary>
    public static void Prepare(Type type, string method) => Methods.GetOrAdd((type, method), FindMethod);

    public void Add(Component target, string method, float delay, float repeat)
    {
        var call = Methods.GetOrAdd((target.GetType(), method), FindMethod);
        if (call == null)
        {
            Log.Once($"invoke:{target.GetType().Name}:{method}", $"Invoke: {target.GetType().Name} has no method {method}");
            return;
        }
        var e = free.Count > 0 ? free.Pop() : new Entry();
        e.target = target;
        e.method = method;
        e.call = call;
        e.due = loop.TimeState.time + Math.Max(0f, delay);
        e.repeat = repeat;
        e.cancelled = false;
        entries.Add(e);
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
            loop.Guard(e.target, e.call);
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
