namespace Quorvel.Engine;

/// <summary>Base of everything a canvas draws: a colour, and whether the pointer can hit it.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.white;
    /// <summary>Whether the pointer stops at this graphic (and so reaches the controls above it in the hierarchy).</summary>
    public bool raycastTarget = true;

    /// <summary>Colour multiplier set by the control that owns this graphic (pressed, disabled).</summary>
    internal Color selectionTint = Color.white;
    /// <summary>Extra alpha set by a toggle for its check mark.</summary>
    internal float markAlpha = 1f;

    public RectTransform rectTransform => RectTransform.Of(gameObject);

    public Canvas? canvas => GetComponentInParent<Canvas>();

    protected internal override void Awake() => RectTransform.Of(gameObject);

    /// <summary>The colour to draw with: own colour, control tint and group alpha.</summary>
    protected Color DrawColor(in UiDrawState state)
    {
        var t = selectionTint;
        return new Color(color.r * t.r, color.g * t.g, color.b * t.b, color.a * t.a * markAlpha * state.alpha);
    }

    /// <summary>Draws the graphic; called in hierarchy order, later siblings on top.</summary>
    protected internal abstract void OnDraw(IPainter2D painter, in UiDrawState state);
}
