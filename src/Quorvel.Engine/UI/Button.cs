namespace Quorvel.Engine;

/// <summary>A control that runs its listeners on a click, when it is active and interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    [CloneIgnore] private UiEvent clickEvent = new();

    public UiEvent onClick
    {
        get => clickEvent;
        set => clickEvent = value ?? new UiEvent();
    }

    public virtual void OnPointerClick(PointerEventData eventData) => Press();

    /// <summary>Clicks the button from code, with the same checks as a pointer click.</summary>
    public void Press()
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        clickEvent.Invoke();
    }

    protected internal override void OnCloned(Component original) => clickEvent = ((Button)original).clickEvent.CloneFor(original, this);
}
