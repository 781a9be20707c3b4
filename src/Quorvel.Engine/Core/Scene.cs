namespace Quorvel.Engine;

/// <summary>A loaded (or loading) set of root objects.</summary>
public sealed class Scene
{
    // Room for the objects a game lifts out of their parents for a while (pulled coins, kept panels), so that does not grow the list.
    private readonly List<GameObject> roots = new(256);

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public string name { get; }
    public int buildIndex { get; }
    public bool isLoaded { get; internal set; }
    public IReadOnlyList<GameObject> Roots => roots;

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    public override string ToString() => name;
}
