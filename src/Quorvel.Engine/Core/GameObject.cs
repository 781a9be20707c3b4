/*
 * Holds a node of the scene tree and turns activation, scene membership and destruction into
 * component callbacks. Construction, SetActive and a scene's activation lead to RefreshHierarchy,
 * which recomputes the cached activation from the parent down and hands each component to
 * RefreshComponent. That method compares the wanted state with the flags awoken and enabledCalled,
 * so repeating a refresh fires no callback twice. Objects whose scene is absent or not yet loaded
 * gather components without running them.
 */
namespace Quorvel.Engine;

/// <summary>A named scene object with a transform, components and ordered children.</summary>
public sealed partial class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> components = new(4);
    private bool selfActive = true;
    private bool activeInHierarchyCached;
    internal Scene? owningScene;
    internal bool destroyed, destroyQueued;

    public string name;
    public string tag = Untagged;
    public int layer;
    public Transform transform { get; }

    /// <summary>Creates an object in the scene being built or the active scene, or under <paramref name="parent"/>.</summary>
    public GameObject(string name = "GameObject", Transform? parent = null)
        : this(name, parent, parent == null ? GameLoop.Current?.Scenes.CreationTarget : null)
    {
    }

    private GameObject(string name, Transform? parent, Scene? sceneForRoot)
    {
        this.name = name;
        transform = new Transform();
        transform.AttachTo(this);
        components.Add(transform);
        if (parent != null)
        {
            transform.SetParentRaw(parent);
            owningScene = parent.gameObject.owningScene;
            RefreshHierarchy();
        }
        else if (sceneForRoot != null)
        {
            sceneForRoot.AddRoot(this);
            owningScene = sceneForRoot;
            RefreshHierarchy();
        }
    }

    /// <summary>An object outside every scene: it never runs, and serves as a template to clone.</summary>
    public static GameObject CreateTemplate(string name) => new(name, null, null);

    public bool activeSelf => selfActive;
    public bool activeInHierarchy => activeInHierarchyCached;
    public Scene? scene => owningScene;
    public bool IsDestroyed => destroyed;
    public bool IsTemplate => owningScene == null;
    internal List<Component> Components => components;

    public void SetActive(bool value)
    {
        if (selfActive == value || destroyed) return;
        selfActive = value;
        RefreshHierarchy();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddExisting(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name));
        AddExisting(c);
        return c;
    }

    /// <summary>
    /// Attach comes first, because the refresh may run callbacks that use the object. In a live,
    /// active object Awake has run before AddComponent returns.
    /// </summary>
    internal void AddExisting(Component c)
    {
        c.Attach(this);
        components.Add(c);
        RefreshComponent(c);
    }

    internal bool IsLive => owningScene != null && owningScene.isLoaded && !destroyed;

    /// <summary>Brings every component of this subtree in line with its effective activation.</summary>
    internal void RefreshHierarchy()
    {
        // Reads the parent's cached value, so a parent must be refreshed before its children.
        // Under an inactive parent, a child whose selfActive is true still gets now = false.
        var parentActive = transform.parent == null || transform.parent.gameObject.activeInHierarchyCached;
        var now = selfActive && parentActive && !destroyed;
        var was = activeInHierarchyCached;
        activeInHierarchyCached = now;
        if (was && !now)
        {
            GameLoop.Current?.Routines.StopAllOf(this);
        }
        // The count is read anew each turn, so components that an Awake adds are reached too;
        // AddExisting has already refreshed them, and their flags make the second visit harmless.
        for (var i = 0; i < components.Count; i++)
        {
            RefreshComponent(components[i]);
        }
        var t = transform;
        for (var i = 0; i < t.childCount; i++)
        {
            t.GetChild(i).gameObject.RefreshHierarchy();
        }
    }

    internal void RefreshComponent(Component c)
    {
        if (c.destroyed) return;
        var live = IsLive && activeInHierarchyCached;
        if (live && !c.awoken)
        {
            // Set before the call, so a refresh set off inside Awake does not run Awake again.
            c.awoken = true;
            GameLoop.Current!.Guard(c, static x => x.Awake());
            // Awake may have deactivated or destroyed the object, which would make the value in
            // live stale.
            if (!IsLive || !activeInHierarchyCached || c.destroyed) return;
        }
        var shouldRun = live && c.enabled;
        if (shouldRun && !c.enabledCalled)
        {
            // The flag changes before the callback, so an OnEnable that switches its own object
            // off gets a matching OnDisable from the nested refresh.
            c.enabledCalled = true;
            var loop = GameLoop.Current!;
            loop.Register(c);
            loop.Guard(c, static x => x.OnEnable());
        }
        else if (!shouldRun && c.enabledCalled)
        {
            c.enabledCalled = false;
            var loop = GameLoop.Current;
            loop?.Unregister(c);
            if (loop != null) loop.Guard(c, static x => x.OnDisable());
            else c.OnDisable();
        }
    }

    public override string ToString() => name;
}
