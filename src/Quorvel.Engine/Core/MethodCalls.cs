using System.Reflection;

namespace Quorvel.Engine;

/// <summary>
/// A component method called by name (a delayed call or a message) as one delegate per method that takes the
/// component, shared by every instance: a hero made again for each run calls its methods without making any.
/// </summary>
internal static class MethodCalls
{
    private static readonly MethodInfo OpenOf = typeof(MethodCalls).GetMethod(nameof(Open), BindingFlags.NonPublic | BindingFlags.Static)!;

    /// <summary>A call of a method without parameters or result of a component type or one of its bases; null for any other.</summary>
    public static Action<Component>? For(MethodInfo method)
    {
        var owner = method.DeclaringType;
        if (owner == null || !typeof(Component).IsAssignableFrom(owner) || owner.ContainsGenericParameters) return null;
        if (method.ReturnType != typeof(void) || method.GetParameters().Length != 0 || method.IsGenericMethodDefinition) return null;
        return (Action<Component>)OpenOf.MakeGenericMethod(owner).Invoke(null, [method])!;
    }

    private static Action<Component> Open<T>(MethodInfo method) where T : Component
    {
        var call = method.CreateDelegate<Action<T>>();
        return c => call((T)c);
    }
}
