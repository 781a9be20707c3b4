using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A strip at the top of the main screen: once after start when the saved progress was recovered or
/// reset, and for as long as the settings file cannot be written.
/// </summary>
public sealed class StorageNotice : Component
{
    public Text? label;
    public GameObject? strip;
    public float secondsShown = 6f;

    private float shownFor = -1f;
    private bool showingFailure;

    protected override void Start() => ShowPendingNotice();

    /// <summary>A notice may also come later (the game service sets one from its own thread): shown once, when
    /// nothing else is showing.</summary>
    private void ShowPendingNotice()
    {
        if (Volatile.Read(ref Modules.storageNotice) == null) return;
        var notice = Interlocked.Exchange(ref Modules.storageNotice, null);
        if (notice == null) return;
        Show(AllLanguages.Get(notice, Modules.indexLanguage));
        shownFor = 0f;
    }

    protected override void Update()
    {
        if (shownFor < 0f && !showingFailure) ShowPendingNotice();
        var failing = SettingsStore.Current.writeFailing;
        if (failing != showingFailure)
        {
            showingFailure = failing;
            if (failing) Show(AllLanguages.Get(AllLanguages.storageNotSaving, Modules.indexLanguage));
            else
            {
                shownFor = -1f;
                strip?.SetActive(false);
            }
        }
        if (shownFor < 0f) return;
        shownFor += Time.unscaledDeltaTime;
        if (shownFor < secondsShown) return;
        shownFor = -1f;
        if (!showingFailure) strip?.SetActive(false);
    }

    private void Show(string text)
    {
        if (label != null) label.text = text;
        strip?.SetActive(true);
    }
}
