namespace Quorvel.Engine;

/// <summary>Base of the controls: whether it reacts, and the tint of its graphic when pressed or disabled.</summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler
{
    public enum Transition { None, ColorTint }

    public bool interactable = true;
    public Transition transition = Transition.ColorTint;
    public ColorBlock colors = ColorBlock.defaultColorBlock;
    /// <summary>The graphic that is tinted; the object's own graphic when left empty.</summary>
    public Graphic? targetGraphic;

    [CloneIgnore] private bool pressed;
    [CloneIgnore] private Graphic? tinted;

    public bool isPressed => pressed;

    /// <summary>Reacts only when interactable and every enclosing group lets it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void Awake()
    {
        RectTransform.Of(gameObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        pressed = false;
        if (tinted != null) tinted.selectionTint = Color.white;
        tinted = null;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) pressed = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pressed = false;

    /// <summary>Called by the layout pass before drawing: tints the target graphic for the current state.</summary>
    internal void RefreshTint()
    {
        var g = targetGraphic ?? GetComponent<Graphic>();
        if (tinted != null && tinted != g) tinted.selectionTint = Color.white;
        tinted = g;
        if (g == null) return;
        if (transition != Transition.ColorTint)
        {
            g.selectionTint = Color.white;
            return;
        }
        var c = !IsInteractable() ? colors.disabledColor : pressed ? colors.pressedColor : colors.normalColor;
        var m = colors.colorMultiplier;
        g.selectionTint = new Color(Mathf.Clamp01(c.r * m), Mathf.Clamp01(c.g * m), Mathf.Clamp01(c.b * m), Mathf.Clamp01(c.a * m));
    }
}
