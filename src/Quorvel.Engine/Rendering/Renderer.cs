namespace Quorvel.Engine;

/// <summary>
/// Something the backend draws. Registers with the loop's <see cref="RenderWorld"/> while enabled
/// and active, so drawing never searches the scene. Its render layer is its object's layer.
/// </summary>
public abstract class Renderer : Component
{
    private Material[] shared = [];
    [CloneIgnore] private bool ownsMaterial;
    [CloneIgnore] private RenderWorld? world;

    /// <summary>Stored for the scene data; the backend draws no shadow maps.</summary>
    public bool castShadows = true;
    public bool receiveShadows = true;
    /// <summary>Drawn after renderers with a lower order within the same queue.</summary>
    public int sortingOrder;

    /// <summary>Whether the backend drew it in the last frame (inside the camera's range and mask).</summary>
    public bool isVisible { get; internal set; }

    public int renderLayer => gameObject.layer;

    /// <summary>The first shared material (changing it changes every renderer that shares it).</summary>
    public Material? sharedMaterial
    {
        get => shared.Length > 0 ? shared[0] : null;
        set
        {
            ownsMaterial = false;
            if (value == null) shared = [];
            else if (shared.Length == 0) shared = [value];
            else shared[0] = value;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first use, as the game expects.</summary>
    public Material? material
    {
        get
        {
            var m = sharedMaterial;
            if (m == null || ownsMaterial) return m;
            m = new Material(m) { name = m.name + " (Instance)" };
            shared[0] = m;
            ownsMaterial = true;
            return m;
        }
        set
        {
            sharedMaterial = value;
            ownsMaterial = value != null;
        }
    }

    public Material[] sharedMaterials
    {
        get => shared;
        set
        {
            shared = value ?? [];
            ownsMaterial = false;
        }
    }

    public Material[] materials
    {
        get => shared;
        set => sharedMaterials = value;
    }

    /// <summary>World-space box around what is drawn.</summary>
    public abstract Bounds bounds { get; }

    protected internal override void OnEnable()
    {
        world = GameLoop.Current?.Service<RenderWorld>();
        world?.Add(this);
    }

    protected internal override void OnDisable()
    {
        world?.Remove(this);
        world = null;
        isVisible = false;
    }
}
