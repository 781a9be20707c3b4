namespace Quorvel.Engine;

/// <summary>
/// What one loop has to draw: the enabled renderers, cameras, particle systems, the curved-world
/// controller and the interface drawers. Components add themselves while enabled, so the backend
/// never searches the scene.
/// </summary>
public sealed class RenderWorld : IEngineService
{
    // Room for a busy scene from the start: a list that grows when one more effect starts than ever
    // before would allocate in the middle of play.
    private readonly List<Renderer> renderers = new(4096);
    private readonly List<Camera> cameras = new(4);
    private readonly List<ParticleSystem> particleSystems = new(512);
    private readonly List<CurvedWorldController> curved = new(1);
    private readonly List<Camera> renderRequests = new(2);

    public GameLoop? Loop { get; private set; }

    public IReadOnlyList<Renderer> Renderers => renderers;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>Interface drawers, drawn in order of <see cref="IUiDrawer.DrawOrder"/> after the 3D scene.</summary>
    public List<IUiDrawer> UiDrawers { get; } = new();

    /// <summary>The enabled curved-world controller, if any.</summary>
    public CurvedWorldController? CurvedWorld => curved.Count > 0 ? curved[^1] : null;

    public void Attach(GameLoop loop) => Loop = loop;

    /// <summary>Set by a backend that really draws cameras into their target textures (the window); false without one,
    /// where targets stay empty.</summary>
    public bool drawsRenderTargets;

    /// <summary>Cameras asked with <see cref="Camera.Render"/> to draw once into their target, in the order asked.</summary>
    public IReadOnlyList<Camera> RenderRequests => renderRequests;

    internal void RequestRender(Camera c) => AddOnce(renderRequests, c);

    /// <summary>For the backend, once it has drawn the requests.</summary>
    public void ClearRenderRequests() => renderRequests.Clear();

    public Camera? MainCamera
    {
        get
        {
            // A camera with a target texture draws into its picture, never onto the screen.
            Camera? best = null, first = null;
            foreach (var c in cameras)
            {
                if (c.targetTexture != null) continue;
                first ??= c;
                if (c.CompareTag(Camera.MainCameraTag) && (best == null || c.depth < best.depth)) best = c;
            }
            return best ?? first;
        }
    }

    private readonly List<Texture2D> preloads = new(64);

    /// <summary>
    /// Has the backend upload a texture at its next frame, so that a picture first shown in play (the icon
    /// of an item panel) costs nothing then.
    /// </summary>
    public void Preload(Texture2D texture) => AddOnce(preloads, texture);

    /// <summary>Preloads the pictures of every image under <paramref name="root"/>, shown or not (a screen that first shows in play).</summary>
    public void PreloadPictures(GameObject root)
    {
        foreach (var image in root.GetComponentsInChildren<Image>(true))
        {
            var texture = image.sprite?.texture;
            if (texture != null) Preload(texture);
        }
    }

    /// <summary>The textures waiting for their upload; the backend empties it.</summary>
    internal List<Texture2D> Preloads => preloads;

    internal void Add(Renderer r) => AddOnce(renderers, r);
    internal void Remove(Renderer r) => renderers.Remove(r);
    internal void Add(Camera c) => AddOnce(cameras, c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(ParticleSystem p) => AddOnce(particleSystems, p);
    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);
    internal void Add(CurvedWorldController c) => AddOnce(curved, c);
    internal void Remove(CurvedWorldController c) => curved.Remove(c);

    private static void AddOnce<T>(List<T> list, T item) where T : class
    {
        if (!list.Contains(item)) list.Add(item);
    }

    public void AddUiDrawer(IUiDrawer drawer)
    {
        if (UiDrawers.Contains(drawer)) return;
        UiDrawers.Add(drawer);
        // Stable insertion by order so equal orders keep the order they were added in.
        for (var i = UiDrawers.Count - 1; i > 0 && UiDrawers[i - 1].DrawOrder > drawer.DrawOrder; i--)
            (UiDrawers[i - 1], UiDrawers[i]) = (UiDrawers[i], UiDrawers[i - 1]);
    }

    public void RemoveUiDrawer(IUiDrawer drawer) => UiDrawers.Remove(drawer);
}
