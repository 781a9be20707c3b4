/*
 * Reflects over a component type for parameterless Update, LateUpdate and FixedUpdate methods and
 * caches the flags found, which GameLoop tests to pick the run lists a component joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>Which per-frame callbacks a component type overrides, found once per type.</summary>
[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}

internal static class CallbackMasks
{
    private static readonly ConcurrentDictionary<Type, CallbackMask> Cache = new();

    public static CallbackMask Of(Type t) => Cache.GetOrAdd(t, Compute);

    private static CallbackMask Compute(Type t)
    {
        var m = CallbackMask.None;
        if (Overrides(t, "Update")) m |= CallbackMask.Update;
        if (Overrides(t, "LateUpdate")) m |= CallbackMask.LateUpdate;
        if (Overrides(t, "FixedUpdate")) m |= CallbackMask.FixedUpdate;
        return m;
    }

    private static bool Overrides(Type t, string name)
    {
        var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // GetMethod returns the most derived match, so a declaring type other than Component means
        // a class below it supplies its own version.
        return mi != null && mi.DeclaringType != typeof(Component);
    }
}
