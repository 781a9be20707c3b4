namespace Quorvel.Engine;

/// <summary>Keeps at most one of its toggles on; with <see cref="allowSwitchOff"/> false, exactly one once any is.</summary>
public sealed class ToggleGroup : Component
{
    public bool allowSwitchOff;

    [CloneIgnore] private List<Toggle> toggles = new();

    internal void RegisterToggle(Toggle t)
    {
        if (!toggles.Contains(t)) toggles.Add(t);
    }

    internal void UnregisterToggle(Toggle t) => toggles.Remove(t);

    /// <summary>Turns every other toggle of the group off.</summary>
    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i] == toggle) continue;
            if (sendCallback) toggles[i].isOn = false;
            else toggles[i].SetIsOnWithoutNotify(false);
        }
    }

    public bool AnyTogglesOn()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].isOn) return true;
        }
        return false;
    }

    public IEnumerable<Toggle> ActiveToggles()
    {
        foreach (var t in toggles)
        {
            if (t.isOn) yield return t;
        }
    }

    public Toggle? GetFirstActiveToggle()
    {
        for (var i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].isOn) return toggles[i];
        }
        return null;
    }

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        try
        {
            for (var i = 0; i < toggles.Count; i++)
            {
                if (sendCallback) toggles[i].isOn = false;
                else toggles[i].SetIsOnWithoutNotify(false);
            }
        }
        finally
        {
            allowSwitchOff = keep;
        }
    }

    /// <summary>With switching off disallowed, one toggle must be on: the first that is, else the first of all.</summary>
    public void EnsureValidState()
    {
        if (toggles.Count == 0) return;
        var first = GetFirstActiveToggle();
        if (first != null) NotifyToggleOn(first);
        else if (!allowSwitchOff) toggles[0].isOn = true;
    }

    protected internal override void Start() => EnsureValidState();

    protected internal override void OnCloned(Component original) => toggles = new List<Toggle>();
}
