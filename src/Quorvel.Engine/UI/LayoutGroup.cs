namespace Quorvel.Engine;

/// <summary>Base of the groups that place their children; the layout pass calls <see cref="Arrange"/> before the children are placed.</summary>
public abstract class LayoutGroup : Component
{
    public RectOffset padding = new();
    public TextAnchor childAlignment = TextAnchor.UpperLeft;

    protected internal override void Awake() => RectTransform.Of(gameObject);

    /// <summary>Places the children inside a box of <paramref name="size"/> (this widget's unscaled size).</summary>
    protected internal abstract void Arrange(System.Numerics.Vector2 size);

    /// <summary>The size the children need along <paramref name="axis"/> (0 horizontal, 1 vertical).</summary>
    public abstract float GetPreferredSize(int axis, System.Numerics.Vector2 size);

    protected internal override void OnCloned(Component original) => padding = new RectOffset(padding.left, padding.right, padding.top, padding.bottom);
}
