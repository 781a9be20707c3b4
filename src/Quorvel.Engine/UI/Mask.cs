namespace Quorvel.Engine;

/// <summary>Clips the widgets below to this object's rectangle; its own graphic may be hidden.</summary>
public sealed class Mask : Component
{
    public bool showMaskGraphic = true;

    protected internal override void Awake() => RectTransform.Of(gameObject);
}
