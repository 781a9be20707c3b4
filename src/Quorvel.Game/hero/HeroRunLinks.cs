using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The places where the hero hands over to the run lifecycle and the main screen, which are built
/// on their own. Each is connected once at start-up by its owner; an unconnected link logs once and
/// falls back to the least the hero can do itself.
/// </summary>
public static class HeroRunLinks
{
    // Modules.HandleGameOver: books the run and opens the result page.
    public static Action? handleGameOver;
    // Replaces Modules.SetAllowHoverbike (which also shows the lock on the head-start button).
    public static Action<bool>? setAllowHoverbike;
    // Writes a text label of the interface (the tutorial's guide text).
    public static Action<GameObject, string>? setText;
    // The main screen's blockActions = false.
    public static Action? releaseActions;

    public static void HandleGameOver()
    {
        if (handleGameOver != null)
        {
            handleGameOver();
            return;
        }
        Log.Once("hero-link-gameover", "HeroRunLinks: no game-over handler connected; the run stays over");
    }

    public static void SetAllowHoverbike(bool valueSet)
    {
        if (setAllowHoverbike != null)
        {
            setAllowHoverbike(valueSet);
            return;
        }
        Modules.SetAllowHoverbike(valueSet);
    }

    public static void SetText(GameObject label, string value)
    {
        if (setText != null)
        {
            setText(label, value);
            return;
        }
        Log.Once("hero-link-text", "HeroRunLinks: no text writer connected; guide text not shown");
    }

    public static void ReleaseActions() => releaseActions?.Invoke();

    /// <summary>Disconnects everything (tests, scene rebuilds).</summary>
    public static void Reset()
    {
        handleGameOver = null;
        setAllowHoverbike = null;
        setText = null;
        releaseActions = null;
    }
}
