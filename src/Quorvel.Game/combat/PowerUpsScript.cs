using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The in-run power-up bar: eight buttons with their count labels, spent from the owned stock
/// through the ledger; the shield and the wings lock the bar while they last and 2 s after.
/// </summary>
public sealed partial class PowerUpsScript : Component
{
    public static readonly Color labelOn = new(0f, 1f, 1f, 1f);
    public static readonly Color labelOff = new(0f, 1f, 1f, 0.3f);
    public static readonly Color iconOn = new(1f, 1f, 1f, 1f);
    public static readonly Color iconOff = new(1f, 1f, 1f, 0.3f);
    public const float unlockDelay = 2f;

    public float lifeTimeShield;
    public float lifeTimeWings;
    public GameObject? ShieldPowerupTemplate;
    public GameObject? WingsPowerupTemplate;
    public GameObject? gameObjectShield;
    public GameObject? gameObjectWings;
    public bool blockPowerupsButtons;
    public ButtonItemBuy? buttonItemBuy;
    public Text? textGlobeWings;
    public Text? textGlobeShields;
    public Text? textGlobeArmageddons;
    public Text? textGlobeFireballs;
    public Text? textGlobeSuperPunchs;
    public Text? textGlobeCurveBall;
    public Text? textGlobeSuperKick;
    public Text? textGlobeSavior;
    public float currentSpeedGame;
    public GameObject? childNeck;
    public GameObject? arrowArmageddon;
    public GameObject? arrowFireballs;
    public GameObject? arrowSuperPunch;
    public GameObject? arrowCurveBall;
    public GameObject? arrowSuperKick;
    public GameObject? arrowSavior;
    public GameObject? Punch_1;
    public GameObject? Punch_2;
    // The main camera's motion blur, on during a wings flight.
    public MotionBlur? motionBlur;

    // Game times at which the timed steps are due; 0 when not armed.
    [CloneIgnore] private bool leaning;
    [CloneIgnore] private float shieldEndAt, wingsEndAt, wingsCloseAt, unlockAt, powerOffAt, punchAt, attackOffAt;

    /// <summary>The bar of the running game scene, if any.</summary>
    public static PowerUpsScript? Current { get; private set; }

    protected override void Awake() => Current = this;

    protected override void OnDestroy()
    {
        if (Current == this) Current = null;
    }

    protected override void Start() => blockPowerupsButtons = false;

    protected override void OnEnable()
    {
        blockPowerupsButtons = false;
        RefreshGlobes();
    }

    /// <summary>Run start: nothing fired yet in this run, nothing of an earlier run left over.</summary>
    public static void StartRun()
    {
        Modules.usedWings = false;
        Modules.usedShield = false;
        Current?.ResetRun();
    }

    private void ResetRun()
    {
        shieldEndAt = wingsEndAt = wingsCloseAt = unlockAt = powerOffAt = punchAt = attackOffAt = 0f;
        RemoveShield();
        if (gameObjectWings != null) GameObject.Destroy(gameObjectWings);
        gameObjectWings = null;
        leaning = false;
        if (motionBlur != null) motionBlur.enabled = false;
        blockPowerupsButtons = false;
        RefreshGlobes();
    }

    /// <summary>Each label shows its count; a power-up without stock is dimmed.</summary>
    public void RefreshGlobes()
    {
        Globe(textGlobeWings, Modules.totalWings);
        Globe(textGlobeShields, Modules.totalShields);
        Globe(textGlobeArmageddons, Modules.totalArmageddons);
        Globe(textGlobeFireballs, Modules.totalFireballs);
        Globe(textGlobeSuperPunchs, Modules.totalSuperPunch);
        Globe(textGlobeCurveBall, Modules.totalCurveBall);
        Globe(textGlobeSuperKick, Modules.totalSuperKick);
        Globe(textGlobeSavior, Modules.totalSavior);
    }

    private static void Globe(Text? label, int count)
    {
        if (label == null) return;
        label.text = ItemInformation.CountText(count);
        var on = count >= 1;
        label.color = on ? labelOn : labelOff;
        // The button's icon is its first child: label, its globe, the button.
        var button = label.transform.parent?.parent;
        var icon = button != null && button.childCount > 0 ? button.GetChild(0).GetComponent<Image>() : null;
        if (icon != null) icon.color = on ? iconOn : iconOff;
    }

    /// <summary>
    /// The common guard of every button: only in play, off the bonus road, with the bar unlocked; one
    /// of the stock is spent (saved and uploaded by the ledger). False when nothing is to be fired.
    /// </summary>
    private bool Take(StockKind kind, string reason)
    {
        if (Modules.statusGame != StatusGame.play || Modules.BonusRoadActive || blockPowerupsButtons) return false;
        if (Modules.Balance(kind) <= 0)
        {
            RefreshGlobes();
            return false;
        }
        var refused = Modules.Spend(kind, 1, reason);
        RefreshGlobes();
        return refused == LedgerRefusal.none;
    }

    protected override void Update()
    {
        var now = Time.time;
        if (Due(ref powerOffAt, now)) SetModelBool("Power", false);
        if (Due(ref attackOffAt, now)) SetModelBool("Attack", false);
        if (Due(ref punchAt, now)) StartPunch();
        if (Due(ref shieldEndAt, now)) EndShield();
        if (Due(ref wingsEndAt, now)) EndWings();
        if (Due(ref wingsCloseAt, now)) CloseWings();
        if (Due(ref unlockAt, now)) blockPowerupsButtons = false;
    }

    private static bool Due(ref float at, float now)
    {
        if (at <= 0f || now < at) return false;
        at = 0f;
        return true;
    }

    // A timed step from now (never 0, which means not armed).
    private static float After(float seconds) => MathF.Max(Time.time + seconds, 1e-4f);

    /// <summary>Sets "Attack" false after 0.5 s (no button uses it).</summary>
    public void DeactiveAttack() => attackOffAt = After(0.5f);

    private static Animator? ModelAnimator()
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed || hero.transform.childCount <= 5) return null;
        return hero.transform.GetChild(5).GetComponent<Animator>();
    }

    private static void SetModelBool(string name, bool value) => ModelAnimator()?.SetBool(name, value);

    private static HeroController? Hero()
    {
        var hero = Modules.mainCharacter;
        return hero != null && !hero.IsDestroyed ? hero.GetComponent<HeroController>() : null;
    }
}
