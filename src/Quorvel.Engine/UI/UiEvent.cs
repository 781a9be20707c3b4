namespace Quorvel.Engine;

/// <summary>A list of listeners called in order; a listener may add or remove listeners while it runs.</summary>
public sealed class UiEvent
{
    private readonly List<Action> listeners = new();

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        for (var i = 0; i < listeners.Count; i++) listeners[i]();
    }

    /// <summary>The listeners for a cloned widget: those aimed at components of the cloned tree follow the clone.</summary>
    internal UiEvent CloneFor(Component original, Component copy)
    {
        var e = new UiEvent();
        foreach (var l in listeners) e.listeners.Add(ListenerRebind.Rebind(l, original, copy));
        return e;
    }
}
