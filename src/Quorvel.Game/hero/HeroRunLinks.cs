using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The places where the hero hands over to the run lifecycle and the main screen. Each goes to the
/// shared operation unless its owner connects a replacement (tests connect counters here).
/// </summary>
public static class HeroRunLinks
{
    // Replaces Modules.HandleGameOver: books the run and opens the result page.
    public static Action? handleGameOver;
    // Replaces Modules.SetAllowHoverbike (which also shows the lock on the head-start button).
    public static Action<bool>? setAllowHoverbike;
    // Replaces writing a text label of the interface (the tutorial's guide text).
    public static Action<GameObject, string>? setText;
    // Replaces the main screen's blockActions = false.
    public static Action? releaseActions;
    // A shield over the hero that takes a crash into the given object (true: the run goes on).
    public static Func<GameObject, bool>? shieldTakesCrash;

    public static bool ShieldTakesCrash(GameObject struck) => shieldTakesCrash != null && shieldTakesCrash(struck);

    public static void HandleGameOver()
    {
        if (handleGameOver != null) handleGameOver();
        else Modules.HandleGameOver();
    }

    public static void SetAllowHoverbike(bool valueSet)
    {
        if (setAllowHoverbike != null) setAllowHoverbike(valueSet);
        else Modules.SetAllowHoverbike(valueSet);
    }

    public static void SetText(GameObject label, string value)
    {
        if (setText != null)
        {
            setText(label, value);
            return;
        }
        var text = label.GetComponent<Text>();
        if (text != null) text.text = value;
    }

    public static void ReleaseActions()
    {
        if (releaseActions != null)
        {
            releaseActions();
            return;
        }
        var page = Modules.MainPage();
        if (page != null) page.blockActions = false;
    }

    /// <summary>Disconnects every replacement (tests, scene rebuilds).</summary>
    public static void Reset()
    {
        handleGameOver = null;
        setAllowHoverbike = null;
        setText = null;
        releaseActions = null;
        shieldTakesCrash = null;
    }
}
