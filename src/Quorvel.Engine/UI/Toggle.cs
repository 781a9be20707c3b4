/*
 * Holds an on/off state and keeps it in step with a check-mark graphic, an optional group and the
 * change listeners. Clicks, the property and the silent setter all end in Set, which stores the
 * value, lets the group switch its other toggles off, updates the mark and, if asked, raises the
 * event. Group membership lasts only while the component is enabled: enabling registers it and
 * disabling unregisters it.
 */
namespace Quorvel.Engine;

/// <summary>An on/off control; its check-mark graphic shows while on; in a group only one is on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>The check mark, shown while the toggle is on.</summary>
    public Graphic? graphic;

    private bool on = true;
    private ToggleGroup? toggleGroup;
    [CloneIgnore] private UiEvent<bool> changed = new();
    /// <summary>
    /// The group whose list holds this toggle now; it can differ from toggleGroup while disabled,
    /// so leaving a group goes through this field.
    /// </summary>
    [CloneIgnore] private ToggleGroup? registeredWith;

    public UiEvent<bool> onValueChanged
    {
        get => changed;
        set => changed = value ?? new UiEvent<bool>();
    }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup = value;
            if (isActiveAndEnabled) Register();
            if (on && value != null && isActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (on == value) return;
        // Stored before the group is told, since switching the others off runs their own Set,
        // which asks AnyTogglesOn; with B already on, A may go off.
        on = value;
        var g = toggleGroup;
        if (g != null && g.isActiveAndEnabled && isActiveAndEnabled)
        {
            // A group that may not be left empty takes its last toggle back on.
            if (on || (!g.AnyTogglesOn() && !g.allowSwitchOff))
            {
                var forcedBack = !on;
                on = true;
                g.NotifyToggleOn(this, notify);
                // A refused switch-off leaves the value as it was, so no event is raised.
                if (forcedBack)
                {
                    UpdateMark();
                    return;
                }
            }
        }
        UpdateMark();
        if (notify) changed.Invoke(on);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!isActiveAndEnabled || !IsInteractable()) return;
        isOn = !isOn;
    }

    protected internal override void OnEnable()
    {
        Register();
        if (on && toggleGroup != null && toggleGroup.isActiveAndEnabled) toggleGroup.NotifyToggleOn(this);
        UpdateMark();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        registeredWith?.UnregisterToggle(this);
        registeredWith = null;
    }

    private void Register()
    {
        if (registeredWith == toggleGroup) return;
        registeredWith?.UnregisterToggle(this);
        registeredWith = toggleGroup;
        registeredWith?.RegisterToggle(this);
    }

    private void UpdateMark()
    {
        if (graphic != null) graphic.markAlpha = on ? 1f : 0f;
    }

    protected internal override void OnCloned(Component original) => changed = ((Toggle)original).changed.CloneFor(original, this);
}
