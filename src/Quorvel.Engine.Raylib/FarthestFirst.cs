namespace Quorvel.Engine.Raylib;

/// <summary>Orders blended surfaces back to front, then by the renderer's own order.</summary>
internal static class FarthestFirst
{
    // Held once: sorting with an IComparer makes a delegate of it on every call.
    public static readonly Comparison<DrawItem> Order = Compare;

    public static int Compare(DrawItem a, DrawItem b)
    {
        var q = a.Material.renderQueue.CompareTo(b.Material.renderQueue);
        if (q != 0) return q;
        var o = a.Renderer.sortingOrder.CompareTo(b.Renderer.sortingOrder);
        return o != 0 ? o : b.Distance.CompareTo(a.Distance);
    }
}
