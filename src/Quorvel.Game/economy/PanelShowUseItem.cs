using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The countdown panel of one timed item: it owns the item's duration, empties its bar while the
/// item runs (ground items wait during flights) and ends the item when it closes.
/// </summary>
public sealed partial class PanelShowUseItem : Component
{
    public const float closeDelay = 0.3f;

    public int numberSlot;
    public TypeItems codeItemNow;
    public Vector2 timeUseItem;
    public int totalTime;
    public int runTimeCool;
    public Image? imgProgressBar;
    public bool handleContent = true;

    [CloneIgnore] private bool begun;
    [CloneIgnore] private bool gone;
    // Seconds left before a closing panel goes (its close animation plays meanwhile); below 0 when not closing.
    [CloneIgnore] private float closing = -1f;
    // The template a kept panel was made from (see Modules.KeepPanel).
    [CloneIgnore] internal GameObject? madeFrom;

    // The panels alive now, so the hero's flight check and the slot rule look at no object tree.
    private static readonly List<PanelShowUseItem> open = new(8);

    /// <summary>The panels that are showing (closing ones included, until they go).</summary>
    public static IReadOnlyList<PanelShowUseItem> Open => open;

    /// <summary>Whether a panel shows <paramref name="codeItem"/>.</summary>
    public static bool IsShowing(TypeItems codeItem) => Find(codeItem) != null;

    public static PanelShowUseItem? Find(TypeItems codeItem)
    {
        for (var i = 0; i < open.Count; i++)
        {
            var p = open[i];
            if (p.codeItemNow == codeItem && !p.gone && !p.IsDestroyed) return p;
        }
        return null;
    }

    /// <summary>Ends every panel of <paramref name="codeItem"/> at its next step.</summary>
    public static void RemoveAll(TypeItems codeItem, bool handleContentInput)
    {
        for (var i = 0; i < open.Count; i++)
        {
            if (open[i].codeItemNow == codeItem) open[i].RemovePanel(handleContentInput);
        }
    }

    /// <summary>Forgets every panel (a new scene, a test).</summary>
    public static void ClearAll() => open.Clear();

    protected override void Awake() => Register();

    // Also called by whoever makes the panel: a panel under a hidden holder is not awake yet.
    internal void Register()
    {
        if (!gone && !open.Contains(this)) open.Add(this);
    }

    protected override void Start() => Begin();

    protected override void OnDestroy() => Forget();

    /// <summary>The panel drops into its slot and draws its duration; runs once, at the latest before its first step.</summary>
    public void Begin()
    {
        if (begun) return;
        begun = true;
        PlaceInSlot();
        ResetTime(timeUseItem);
        imgProgressBar = Modules.GetChildObject(transform, "RunTime")?.GetComponent<Image>();
    }

    /// <summary>A new duration drawn from <paramref name="newTime"/>; the count starts again.</summary>
    public void ResetTime(Vector2 newTime)
    {
        timeUseItem = newTime;
        var seconds = (int)MathF.Round(Rand.Range(newTime.X, newTime.Y));
        totalTime = Modules.SecondsToTimePerFrame(seconds);
        runTimeCool = 0;
        // A restart while closing keeps the panel and its item.
        closing = -1f;
        handleContent = true;
    }

    protected override void FixedUpdate()
    {
        if (gone) return;
        Begin();
        if (Modules.statusGame == StatusGame.over)
        {
            // A lost run discards its panels; the revive or the next run resets the items.
            Discard();
            return;
        }
        if (runTimeCool >= totalTime)
        {
            if (imgProgressBar != null) imgProgressBar.fillAmount = 0f;
            SetClosePanel();
            closing -= Time.deltaTime;
            if (closing <= 0f) DestroyPanel();
            return;
        }
        if (CountsNow(codeItemNow)) runTimeCool++;
        if (imgProgressBar != null)
        {
            imgProgressBar.fillAmount = totalTime <= 0 ? 0f : Math.Clamp((totalTime - runTimeCool) / (float)totalTime, 0f, 1f);
        }
    }

    // Flights always count; ground items wait while a flight runs or the game is not in play.
    private static bool CountsNow(TypeItems code)
    {
        if (code is TypeItems.jetpack or TypeItems.hoverbike) return true;
        return Modules.statusGame == StatusGame.play && !(Modules.useRocket || Modules.useJumper || Modules.useCable);
    }

    /// <summary>The close animation; the panel goes <see cref="closeDelay"/> seconds later (counted by its own steps, so closing allocates nothing).</summary>
    public void SetClosePanel()
    {
        GetComponent<Animator>()?.SetTrigger("TriClose");
        if (closing < 0f) closing = closeDelay;
    }

    /// <summary>Ends the item (when the panel handles it), closes the gap in its column and goes.</summary>
    public void DestroyPanel()
    {
        if (gone) return;
        Forget();
        if (handleContent) EndItem(codeItemNow);
        for (var i = 0; i < open.Count; i++)
        {
            var other = open[i];
            if (other.numberSlot > numberSlot && (other.numberSlot & 1) == (numberSlot & 1))
            {
                other.numberSlot -= 2;
                other.PlaceInSlot();
            }
        }
        Modules.KeepPanel(this);
    }

    /// <summary>Closes the panel at its next step; <paramref name="handleContentInput"/> says whether that ends the item.</summary>
    public void RemovePanel(bool handleContentInput)
    {
        handleContent = handleContentInput;
        runTimeCool = totalTime;
    }

    private static void EndItem(TypeItems code)
    {
        var heroObject = Modules.mainCharacter;
        var hero = heroObject != null && !heroObject.IsDestroyed ? heroObject.GetComponent<HeroController>() : null;
        if (hero == null) return;
        switch (code)
        {
            case TypeItems.sneaker:
                hero.RemovePowerItem();
                break;
            case TypeItems.magnet:
                hero.RemoveMagnetItem(true);
                break;
            case TypeItems.xpoint:
                hero.RemoveXPointItem();
                break;
            case TypeItems.hoverboard:
                hero.RemoveSkisItem(true);
                break;
        }
    }

    /// <summary>A kept panel shown again: it begins anew at its next step.</summary>
    internal void Revive()
    {
        begun = false;
        gone = false;
        closing = -1f;
    }

    /// <summary>Leaves the run without ending its item; a kept panel waits for the next run.</summary>
    internal void Discard()
    {
        Forget();
        Modules.KeepPanel(this);
    }

    private void Forget()
    {
        gone = true;
        open.Remove(this);
    }
}
