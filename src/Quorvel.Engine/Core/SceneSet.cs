/*
 * Keeps the scene definitions and carries at most one pending load through build and swap.
 * LoadScene and LoadSceneAsync only queue a PendingLoad; EndOfFrame steps its builder and later
 * calls Activate. While the builder runs, building points to the new scene, so CreationTarget
 * sends new roots there. Their components stay asleep until Activate marks the scene loaded and
 * refreshes its roots. The swap leaves the persistent scene alone.
 */
namespace Quorvel.Engine;

/// <summary>The scenes of one loop: the registered definitions, the active scene and the persistent one.</summary>
public sealed class SceneSet
{
    private readonly List<SceneDefinition> definitions = new();
    private readonly List<Scene> loaded = new();
    private PendingLoad? pending;

    internal SceneSet()
    {
        Persistent = new Scene("DontDestroyOnLoad", -1) { isLoaded = true };
        Active = new Scene("Untitled", -1) { isLoaded = true };
        loaded.Add(Active);
        loaded.Add(Persistent);
    }

    public Scene Active { get; private set; }
    public Scene Persistent { get; }
    public IReadOnlyList<Scene> LoadedScenes => loaded;
    public int sceneCountInBuildSettings => definitions.Count;

    /// <summary>Where new root objects go: the scene being built, else the active scene.</summary>
    internal Scene CreationTarget => building ?? Active;
    private Scene? building;

    /// <summary>
    /// The build index is the number of definitions registered before, so the first scene gets 0
    /// and registration order decides what LoadScene(int) finds.
    /// </summary>
    public void Register(string name, Func<Scene, IEnumerable<float>> build) =>
        definitions.Add(new SceneDefinition(name, definitions.Count, build));

    public void Register(string name, Action<Scene> build) => Register(name, s => Once(build, s));

    private static IEnumerable<float> Once(Action<Scene> build, Scene s)
    {
        build(s);
        yield return 1f;
    }

    public SceneDefinition? Definition(string name) => definitions.Find(d => d.Name == name);
    public SceneDefinition? Definition(int index) => index >= 0 && index < definitions.Count ? definitions[index] : null;

    /// <summary>Replaces the active scene at the end of this frame.</summary>
    public void LoadScene(string name) => Queue(Definition(name) ?? throw new ArgumentException($"No scene named {name}"), async: false);
    public void LoadScene(int buildIndex) => Queue(Definition(buildIndex) ?? throw new ArgumentException($"No scene {buildIndex}"), async: false);

    /// <summary>Builds the scene a step per frame, then replaces the active one (if activation is allowed).</summary>
    public AsyncOperation LoadSceneAsync(string name) => Queue(Definition(name) ?? throw new ArgumentException($"No scene named {name}"), async: true);
    public AsyncOperation LoadSceneAsync(int buildIndex) => Queue(Definition(buildIndex) ?? throw new ArgumentException($"No scene {buildIndex}"), async: true);

    private AsyncOperation Queue(SceneDefinition def, bool async)
    {
        var op = new AsyncOperation();
        var scene = new Scene(def.Name, def.BuildIndex);
        // There is one slot: a new request takes the place of a load still pending.
        pending = new PendingLoad(def, scene, op, async);
        return op;
    }

    /// <summary>Runs at the end of a frame: advances a background build or finishes a load.</summary>
    internal void EndOfFrame()
    {
        var p = pending;
        if (p == null) return;
        if (!p.Built)
        {
            building = p.Scene;
            try
            {
                // Kept between frames so an async build continues where it stopped. Build is
                // called with building already set, because a builder that is no iterator creates
                // its objects right here.
                p.Steps ??= p.Definition.Build(p.Scene).GetEnumerator();
                do
                {
                    if (!p.Steps.MoveNext())
                    {
                        p.Built = true;
                        break;
                    }
                    // Building fills the first 0.9 and activation the rest: a yielded 0.5 shows as
                    // 0.45.
                    p.Operation.progress = 0.9f * Mathf.Clamp01(p.Steps.Current);
                } while (!p.Async);
            }
            finally
            {
                // Cleared even when the builder throws, otherwise later root objects would join
                // the unfinished scene.
                building = null;
            }
            if (p.Built) p.Operation.progress = 0.9f;
            // An async builder that yields 0.5 and 1 needs three calls, the third to find its end,
            // and activates in the fourth at the earliest.
            if (!p.Built || p.Async) return; // async: activation is checked next frame, as loading takes frames
        }
        if (!p.Operation.allowSceneActivation) return;
        // Cleared before Activate, so a load requested by an Awake in the new scene stays queued
        // for a later frame.
        pending = null;
        Activate(p.Scene);
        p.Operation.progress = 1f;
        p.Operation.isDone = true;
    }

    private void Activate(Scene next)
    {
        var old = Active;
        foreach (var root in old.Roots.ToArray()) root.DestroyNow();
        loaded.Remove(old);
        old.isLoaded = false;
        Active = next;
        // Must precede the refresh below: IsLive needs isLoaded before any Awake can run, and
        // Active is already the new scene, so root objects made in an Awake land in it.
        next.isLoaded = true;
        loaded.Insert(0, next);
        foreach (var root in next.Roots.ToArray()) root.RefreshHierarchy();
    }

    private sealed class PendingLoad(SceneDefinition definition, Scene scene, AsyncOperation operation, bool async)
    {
        public SceneDefinition Definition { get; } = definition;
        public Scene Scene { get; } = scene;
        public AsyncOperation Operation { get; } = operation;
        public bool Async { get; } = async;
        public IEnumerator<float>? Steps { get; set; }
        public bool Built { get; set; }
    }
}
