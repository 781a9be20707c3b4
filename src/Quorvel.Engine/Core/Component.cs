using System.Collections;

namespace Quorvel.Engine;

/// <summary>
/// Base of everything attached to a <see cref="GameObject"/>. Override the callbacks you need;
/// the loop only calls the ones a type overrides.
/// </summary>
public abstract partial class Component
{
    [CloneIgnore] private GameObject? owner;
    [CloneIgnore] internal bool awoken, started, enabledCalled, destroyed, pendingStart;
    [CloneIgnore] internal CallbackMask callbacks;
    // Order of making: the per-frame lists run components in this order, whenever they were enabled.
    [CloneIgnore] internal long serial;
    private static long lastSerial;
    private bool enabledSelf = true;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public string name { get => gameObject.name; set => gameObject.name = value; }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool IsDestroyed => destroyed;

    /// <summary>Whether the component itself is switched on; it runs only when its object is active too.</summary>
    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value) return;
            enabledSelf = value;
            owner?.RefreshComponent(this);
        }
    }

    public bool isActiveAndEnabled => enabledCalled;

    internal void Attach(GameObject go)
    {
        owner = go;
        callbacks = CallbackMasks.Of(GetType());
        serial = Interlocked.Increment(ref lastSerial);
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }
    protected internal virtual void OnCollisionExit(Collision collision) { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerStay(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called on the copy after a clone, with references already remapped; deep-copy private runtime state here.</summary>
    protected internal virtual void OnCloned(Component original) { }

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();
    public bool CompareTag(string t) => gameObject.CompareTag(t);
    public void SendMessage(string method, object? value = null) => gameObject.SendMessage(method, value);

    // Delayed calls by name, run on scaled time; they keep running while the object is inactive.
    /// <summary>Readies this type's delayed calls of <paramref name="methods"/> while the object is set up.</summary>
    protected void PrepareInvokes(string[] methods)
    {
        var type = GetType();
        foreach (var m in methods) InvokeScheduler.Prepare(type, m);
    }

    public void Invoke(string method, float delay) => Loop.Invokes.Add(this, method, delay, -1f);
    public void InvokeRepeating(string method, float delay, float repeatRate) => Loop.Invokes.Add(this, method, delay, repeatRate);
    public void CancelInvoke() => Loop.Invokes.Cancel(this, null);
    public void CancelInvoke(string method) => Loop.Invokes.Cancel(this, method);
    public bool IsInvoking() => Loop.Invokes.IsInvoking(this, null);
    public bool IsInvoking(string method) => Loop.Invokes.IsInvoking(this, method);

    // Timed routines: stop when the object is deactivated or destroyed.
    public Coroutine StartCoroutine(IEnumerator routine) => Loop.Routines.Start(this, routine);
    public void StopCoroutine(Coroutine? routine) => Loop.Routines.Stop(routine);
    public void StopAllCoroutines() => Loop.Routines.StopAll(this);

    private static GameLoop Loop => GameLoop.Current ?? throw new InvalidOperationException("No game loop is running.");

    internal void MarkDestroyed() => destroyed = true;
    internal void Detach() => owner = null;
    internal Component CloneShallow() => (Component)MemberwiseClone();

    public override string ToString() => $"{(owner == null ? "?" : owner.name)} ({GetType().Name})";
}

public abstract partial class Component
{
    internal void ResetRuntime()
    {
        owner = null;
        awoken = started = enabledCalled = destroyed = pendingStart = false;
    }
}
