using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

public sealed partial class GameObject
{
    // The receiving method of each type, and for a plain one (no value, no result) its shared call.
    private static readonly ConcurrentDictionary<(Type, string), (MethodInfo? Method, Action<Component>? Call)> MessageTargets = new();
    // One lookup delegate for every sending, made with the type rather than at the first message in play.
    private static readonly Func<(Type, string), (MethodInfo?, Action<Component>?)> FindTarget = static key => FindMessageTarget(key.Item1, key.Item2);
    // Messages already reported as unreceived, so an animation event nobody takes builds no log text each time.
    private static readonly ConcurrentDictionary<(string, string), bool> UnreceivedMessages = new();

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) return t;
        }
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
        }
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>First component of type T on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchyCached && !IsTemplate) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (var i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        if (!includeInactive && !activeInHierarchyCached && !IsTemplate) return;
        GetComponents(results);
        for (var i = 0; i < transform.childCount; i++)
        {
            transform.GetChild(i).gameObject.GetComponentsInChildren(includeInactive, results);
        }
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(includeInactive, list);
        return list.ToArray();
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Calls the named method on every component of this object that has it (no argument or one).</summary>
    public void SendMessage(string method, object? value = null)
    {
        var handled = false;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            var (mi, call) = MessageTargets.GetOrAdd((c.GetType(), method), FindTarget);
            if (mi == null) continue;
            handled = true;
            var loop = GameLoop.Current;
            if (loop == null) continue;
            if (call != null)
            {
                // A plain message goes through its type's shared call: sending it allocates nothing.
                loop.Guard(c, call);
                continue;
            }
            SendByReflection(loop, c, mi, value);
        }
        if (!handled && UnreceivedMessages.TryAdd((name, method), true)) Log.Once($"msg:{name}:{method}", $"SendMessage {method} has no receiver on {name}");
    }

    /// <summary>
    /// Looks up the receivers of a message ahead of its first sending, so that the first sending in play
    /// (an animation event at its strike) costs what every later one does.
    /// </summary>
    public void PrepareMessage(string method)
    {
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.destroyed) MessageTargets.GetOrAdd((c.GetType(), method), FindTarget);
        }
    }

    // Apart, so that the closure is made only when it is used.
    private static void SendByReflection(GameLoop loop, Component c, MethodInfo mi, object? value)
    {
        var args = mi.GetParameters().Length == 0 ? null : new[] { value };
        loop.Guard(c, x => mi.Invoke(x, args));
    }

    private static (MethodInfo?, Action<Component>?) FindMessageTarget(Type t, string method)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        for (var type = t; type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var mi in type.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (mi.Name != method) continue;
                var count = mi.GetParameters().Length;
                // Without a value and a result, a message is a plain call of its type's shared delegate.
                if (count <= 1) return (mi, MethodCalls.For(mi));
            }
        }
        return (null, null);
    }

    /// <summary>An active object by name, or by a path of names separated by '/'.</summary>
    public static GameObject? Find(string nameOrPath)
    {
        var loop = GameLoop.Current;
        if (loop == null) return null;
        var parts = nameOrPath.Split('/', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var scene in loop.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots)
            {
                var found = parts.Length == 1 ? FindDeep(root, parts[0]) : FindPath(root, parts);
                if (found != null) return found;
            }
        }
        return null;
    }

    private static GameObject? FindDeep(GameObject go, string n)
    {
        if (!go.activeInHierarchyCached || go.destroyed) return null;
        if (go.name == n) return go;
        for (var i = 0; i < go.transform.childCount; i++)
        {
            var f = FindDeep(go.transform.GetChild(i).gameObject, n);
            if (f != null) return f;
        }
        return null;
    }

    private static GameObject? FindPath(GameObject root, string[] parts)
    {
        if (root.name != parts[0] || !root.activeInHierarchyCached) return null;
        var t = root.transform;
        for (var i = 1; i < parts.Length && t != null; i++) t = t.Find(parts[i]);
        return t != null && t.gameObject.activeInHierarchyCached ? t.gameObject : null;
    }

    public static GameObject? FindWithTag(string t)
    {
        foreach (var go in AllLive())
        {
            if (go.tag == t && go.activeInHierarchyCached) return go;
        }
        return null;
    }

    public static GameObject[] FindGameObjectsWithTag(string t)
    {
        var list = new List<GameObject>();
        foreach (var go in AllLive())
        {
            if (go.tag == t && go.activeInHierarchyCached) list.Add(go);
        }
        return list.ToArray();
    }

    /// <summary>Every live component of type T in the loaded scenes (active ones only unless asked).</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        var loop = GameLoop.Current;
        if (loop == null) return list;
        foreach (var scene in loop.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots) root.GetComponentsInChildren(includeInactive, list);
        }
        return list;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var all = FindObjectsOfType<T>(includeInactive);
        return all.Count > 0 ? all[0] : null;
    }

    private static IEnumerable<GameObject> AllLive()
    {
        var loop = GameLoop.Current;
        if (loop == null) yield break;
        var stack = new Stack<GameObject>();
        foreach (var scene in loop.Scenes.LoadedScenes)
        {
            foreach (var root in scene.Roots) stack.Push(root);
            while (stack.Count > 0)
            {
                var go = stack.Pop();
                if (go.destroyed) continue;
                yield return go;
                for (var i = go.transform.childCount - 1; i >= 0; i--) stack.Push(go.transform.GetChild(i).gameObject);
            }
        }
    }
}
