namespace Quorvel.Engine;

/// <summary>Clips the widgets below it to its rectangle, for drawing and for the pointer.</summary>
public sealed class RectMask2D : Component
{
    protected internal override void Awake() => RectTransform.Of(gameObject);
}
