namespace Quorvel.Engine;

/// <summary>Components that receive one per-frame callback, in the order they were enabled; safe to change while iterating.</summary>
internal sealed class RunList
{
    private readonly List<Component?> items = new();
    private bool holes;

    public int Count => items.Count;

    public void Add(Component c) => items.Add(c);

    public void Remove(Component c)
    {
        var i = items.IndexOf(c);
        if (i < 0) return;
        items[i] = null;
        holes = true;
    }

    public Component? this[int index] => items[index];

    public void Compact()
    {
        if (!holes) return;
        items.RemoveAll(static c => c == null);
        holes = false;
    }
}
