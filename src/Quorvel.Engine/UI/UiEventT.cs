/*
 * Keeps typed listeners in the order added and passes each the invoked value; CloneFor builds a
 * cloned widget's own list through ListenerRebind.
 */
namespace Quorvel.Engine;

/// <summary>A list of listeners taking one argument, called in order.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        // Indexed, since a foreach would throw once a listener adds or removes another; one added
        // meanwhile is reached too.
        for (var i = 0; i < listeners.Count; i++) listeners[i](value);
    }

    internal UiEvent<T> CloneFor(Component original, Component copy)
    {
        var e = new UiEvent<T>();
        foreach (var l in listeners) e.listeners.Add(ListenerRebind.Rebind(l, original, copy));
        return e;
    }
}
