using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The desktop's stand-in for a rewarded video: a screen that counts down a few seconds with a skip
/// button, then reports completion (true) or a skip (false) to whoever asked, exactly once, as an
/// advert service would.
/// </summary>
public sealed class RewardedAdvert : Component
{
    public static RewardedAdvert? Instance { get; private set; }

    public float timeAdvert = 5f;
    public float timeLeft;
    public Text? textCount;
    public Text? textTitle;
    public Text? textSkip;
    public bool running;

    private Action<bool>? onDone;

    protected override void Awake()
    {
        Instance = this;
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Shows the advert; without an advert screen the video counts as not watched.</summary>
    public static void Show(Action<bool> done)
    {
        var ad = Instance;
        if (ad == null || ad.IsDestroyed)
        {
            done(false);
            return;
        }
        ad.Begin(done);
    }

    public void Begin(Action<bool> done)
    {
        // A second request while one runs reports the first as skipped.
        if (running) Finish(false);
        onDone = done;
        timeLeft = timeAdvert;
        running = true;
        gameObject.SetActive(true);
        var es = Modules.indexLanguage == AllLanguages.indexSpanish;
        if (textTitle != null) textTitle.text = es ? "ANUNCIO" : "ADVERT";
        if (textSkip != null) textSkip.text = es ? "SALTAR" : "SKIP";
        ShowCount();
    }

    protected override void Update()
    {
        if (!running) return;
        // Real time: the advert runs the same whether the game is paused or not.
        timeLeft -= Time.unscaledDeltaTime;
        if (timeLeft <= 0f)
        {
            Finish(true);
            return;
        }
        ShowCount();
    }

    public void ButtonSkipClick() => Finish(false);

    private int shownCount = -1;

    private void ShowCount()
    {
        var n = (int)MathF.Ceiling(MathF.Max(0f, timeLeft));
        if (n == shownCount || textCount == null) return;
        shownCount = n;
        textCount.text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void Finish(bool finished)
    {
        running = false;
        shownCount = -1;
        var done = onDone;
        onDone = null;
        gameObject.SetActive(false);
        done?.Invoke(finished);
    }
}
