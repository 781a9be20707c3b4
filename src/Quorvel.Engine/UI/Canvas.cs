namespace Quorvel.Engine;

/// <summary>
/// The root of a widget tree, drawn over the 3D scene on the 480 × 800 reference canvas that the
/// backend scales into the window. Root canvases draw in order of <see cref="sortingOrder"/> (equal
/// orders in the order they were enabled); a canvas under another canvas is part of that canvas.
/// </summary>
public sealed class Canvas : Component
{
    public int sortingOrder;

    [CloneIgnore] private UiSystem? system;
    [CloneIgnore] internal int enableSerial;

    public bool isRootCanvas => UiGeometry.IsCanvasRoot(transform);

    protected internal override void Awake() => RectTransform.Of(gameObject);

    protected internal override void OnEnable()
    {
        system = GameLoop.Current?.Service<UiSystem>();
        system?.Register(this);
    }

    protected internal override void OnDisable()
    {
        system?.Unregister(this);
        system = null;
    }
}
