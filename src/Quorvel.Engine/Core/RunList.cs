namespace Quorvel.Engine;

/// <summary>
/// Components that receive one per-frame callback, in the order they were made (not the order they were last
/// enabled), so a pooled object switched on again runs where a fresh one would. Safe to change while walked:
/// what is enabled during a walk joins after it, as it always did.
/// </summary>
internal sealed class RunList
{
    private readonly List<Entry> items = new();
    private readonly List<Component> joining = new();
    private bool holes, walking;

    public int Count => items.Count;

    public Component? this[int index] => items[index].component;

    public void Add(Component c)
    {
        if (walking)
        {
            // Switched off and on again in this walk: it keeps its place, which moves nothing else; one new to
            // the list waits for the walk's end, so no index shifts under the walk.
            var i = Find(c.serial);
            if (i < items.Count && items[i].serial == c.serial) items[i] = new Entry(c.serial, c);
            else joining.Add(c);
            return;
        }
        Insert(c);
    }

    public void Remove(Component c)
    {
        var i = Find(c.serial);
        if (i < items.Count && items[i].serial == c.serial && ReferenceEquals(items[i].component, c))
        {
            items[i] = new Entry(c.serial, null);
            holes = true;
            return;
        }
        joining.Remove(c);
    }

    /// <summary>Marks the start of a walk by index; adds wait for <see cref="EndWalk"/>.</summary>
    public void BeginWalk() => walking = true;

    public void EndWalk()
    {
        walking = false;
        if (holes)
        {
            items.RemoveAll(static e => e.component == null);
            holes = false;
        }
        for (var i = 0; i < joining.Count; i++) Insert(joining[i]);
        joining.Clear();
    }

    private void Insert(Component c)
    {
        var i = Find(c.serial);
        if (i < items.Count && items[i].serial == c.serial)
        {
            // Removed and enabled again before the holes were swept: it takes its old place.
            items[i] = new Entry(c.serial, c);
            return;
        }
        items.Insert(i, new Entry(c.serial, c));
    }

    /// <summary>The first place whose serial is not below <paramref name="serial"/>.</summary>
    private int Find(long serial)
    {
        int lo = 0, hi = items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >>> 1;
            if (items[mid].serial < serial) lo = mid + 1;
            else hi = mid;
        }
        return lo;
    }

    private readonly record struct Entry(long serial, Component? component);
}
