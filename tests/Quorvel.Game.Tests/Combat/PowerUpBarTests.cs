/*
 * Plays a real run on the headless host and checks the power-up bar against the stock counters in
 * Modules. A test sets its stock, calls StartRun to reach play, then presses buttons by screen
 * taps through TapButton or by calling the handlers directly. Results are read from the counters,
 * the labels, the camera and the combat pool. Stock goes in before StartRun, because the labels
 * are read as soon as the run has begun.
 */
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.Items;

namespace Quorvel.Game.Tests.Combat;

/// <summary>The power-up bar in a real run: taps on its buttons, the stock they spend, what they fire.</summary>
public sealed class PowerUpBarTests : ItemGame
{
    public PowerUpBarTests() : base(autoplay: false, seed: 4) { }

    /// <summary>
    /// Looked up at each use instead of being kept, so it follows whichever instance is current.
    /// </summary>
    private static PowerUpsScript Powers => PowerUpsScript.Current!;

    /// <summary>
    /// The click is not relied on to put the game in play at once: the helper waits for the status,
    /// up to a limit, and fails with a message if it never comes.
    /// </summary>
    private void StartRun()
    {
        Modules.MainPage()!.ClickPlayGame(false);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200), "the run never started");
        Modules.gameGuide = "NO";
        host.RunFrames(2);
    }

    /// <summary>
    /// Turns a widget's rectangle into a tap position by taking its centre and flipping the
    /// vertical axis on a screen 800 high. A rectangle at y 100 with height 40 has its centre at
    /// 120 and is tapped at 680.
    /// </summary>
    private static Vector2 ScreenCentre(GameObject widget)
    {
        var r = RectTransform.Of(widget).GetWorldRect();
        return new Vector2(r.x + r.width / 2f, 800f - (r.y + r.height / 2f));
    }

    /// <summary>
    /// Fails if the button is missing or on a hidden page, so that no test passes on a tap that
    /// hits nothing. The frame after the tap lets the press take effect before results are read.
    /// </summary>
    private void TapButton(string name)
    {
        var button = GameObject.Find(name);
        Assert.True(button != null && button.activeInHierarchy, name + " is not on screen");
        host.Tap(ScreenCentre(button!));
        host.RunFrame();
    }

    /// <summary>
    /// Goes up two levels from the label and takes the first child there, so it depends on the
    /// button's hierarchy keeping that order.
    /// </summary>
    private static GameObject Icon(Quorvel.Engine.Text label) => label.transform.parent!.parent!.GetChild(0).gameObject;

    [Fact]
    public void Labels_show_the_stock_dimmed_at_zero_and_a_tap_without_stock_only_re_dims()
    {
        Modules.totalShields = 0;
        Modules.totalFireballs = 2;
        StartRun();
        var shieldLabel = Powers.textGlobeShields!;
        Assert.Equal("0", shieldLabel.text);
        Assert.Equal(PowerUpsScript.labelOff, shieldLabel.color);
        Assert.Equal(PowerUpsScript.iconOff, Icon(shieldLabel).GetComponent<Image>()!.color);
        Assert.Equal("2", Powers.textGlobeFireballs!.text);
        Assert.Equal(PowerUpsScript.iconOn, Icon(Powers.textGlobeFireballs).GetComponent<Image>()!.color);

        // A press without stock must leave no trace: no count of -1, no used flag, no shield, and
        // no lock that would hold back the fireball taps below.
        TapButton("ButtonShield");
        Assert.Equal(0, Modules.totalShields);
        Assert.False(Modules.usedShield);
        Assert.False(Powers.ShieldUp);
        Assert.False(Powers.blockPowerupsButtons);

        // Three taps against a stock of two: the first two spend it and the third must leave it at
        // 0.
        TapButton("ButtonFireballs");
        TapButton("ButtonFireballs");
        TapButton("ButtonFireballs");
        Assert.Equal(0, Modules.totalFireballs);
        Assert.Equal("0", Powers.textGlobeFireballs.text);
        Assert.Equal(PowerUpsScript.labelOff, Powers.textGlobeFireballs.color);
    }

    [Fact]
    public void The_second_page_holds_the_other_four_and_the_switch_flips_back()
    {
        Modules.totalSavior = 1;
        StartRun();
        // The button counts as hidden either when Find returns null or when it returns an object
        // that is inactive in the hierarchy.
        Assert.Null(GameObject.Find("ButtonSavior") is { activeInHierarchy: true } ? GameObject.Find("ButtonSavior") : null);
        TapButton("ButtonSwitchPowers");
        TapButton("ButtonSavior");
        Assert.Equal(0, Modules.totalSavior);
        TapButton("ButtonSwitchPowers");
        Assert.True(GameObject.Find("ButtonWings")!.activeInHierarchy);
    }

    [Fact]
    public void Fireballs_fly_along_six_fixed_lines_wherever_the_hero_runs()
    {
        Modules.totalFireballs = 1;
        StartRun();
        host.PressKey(KeyCode.LeftArrow);
        host.RunFrames(30);
        // Guards the premise: with the hero still at X 0, lines fixed on the track could not be
        // told from lines measured from the hero.
        Assert.NotEqual(0f, Modules.mainCharacter!.transform.position.X);
        TapButton("ButtonFireballs");
        var balls = FlyingCopies(ArrowModels.Fireball);
        Assert.Equal(6, balls.Count);
        // Sorted because the order in which the copies are found is not part of the rule. The
        // comparison therefore needs fireballLanes to be in ascending order.
        var xs = balls.Select(b => b.transform.position.X).OrderBy(x => x).ToArray();
        Assert.Equal(PowerUpsScript.fireballLanes, xs);
        host.RunFrames(5);
        Assert.All(balls, b => Assert.True(b.transform.position.Z > 0.5f, "a fireball stands still"));
    }

    // Reduced motion: no blur from the start of a flight, and none from the moment it is switched on mid-flight.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Reduced_motion_keeps_a_wings_flight_sharp(bool fromTheStart)
    {
        Modules.totalWings = 1;
        Modules.reducedMotion = fromTheStart ? 1 : 0;
        StartRun();
        TapButton("ButtonWings");
        host.RunFrames(2);
        var camera = Powers.GetComponent<Camera>()!;
        // The blur component stays enabled even under reduced motion. The setting acts on the
        // value handed to the camera, which is 0 instead of the component's amount.
        Assert.True(Powers.motionBlur!.enabled);
        Assert.Equal(fromTheStart ? 0f : Powers.motionBlur.amount, camera.motionBlur);
        // One frame is enough for the change to show, so the setting is followed during the flight
        // and not only read at its start.
        Modules.reducedMotion = 1;
        host.RunFrame();
        Assert.Equal(0f, camera.motionBlur);
    }

    [Fact]
    public void Wings_then_shield_set_both_flags_and_the_shield_waits_two_seconds_after_the_flight()
    {
        Modules.totalWings = 1;
        Modules.totalShields = 2;
        Modules.totalScoreBooster = 1;
        StartRun();
        // Without this premise, the later check that the container is empty would prove nothing.
        Assert.True(Modules.containButtonBuy!.transform.childCount > 0, "the run shows its item buttons");
        TapButton("ButtonWings");
        Assert.True(Modules.usedWings);
        Assert.Equal(0, Modules.totalWings);
        Assert.True(Modules.useCable, "the wings fly");
        Assert.True(Modules.MainPage()!.blockActions);
        Assert.True(Powers.motionBlur!.enabled);
        var camera = Powers.GetComponent<Camera>()!;
        Assert.True(camera.motionBlur > 0.2f, "the flight blurs the screen camera");
        Assert.True(Powers.gameObjectWings!.activeInHierarchy, "no wings shown");
        Assert.Equal(PowerUpsScript.tagNeck, Powers.gameObjectWings.transform.parent!.gameObject.tag);
        host.RunFrames(2);
        // The model is the hero's child at index 5, and the flight pitches it 25 degrees about X.
        var model = Modules.mainCharacter!.transform.GetChild(5);
        Assert.Equal(25f, model.localEulerAngles.X, 1);

        // Locked through the flight: the shield does not fire.
        TapButton("ButtonShield");
        Assert.Equal(2, Modules.totalShields);
        // The extra 0.3 s carries the run safely past the end of the flight, when the block, the
        // blur and the wings must all be gone.
        host.RunSeconds(CombatContent.lifeTimeWings + 0.3f);
        Assert.False(Modules.MainPage()!.blockActions);
        Assert.False(Powers.motionBlur.enabled);
        Assert.Equal(0f, camera.motionBlur);
        Assert.Null(Powers.gameObjectWings);
        host.RunFrame();
        Assert.Equal(0, Modules.containButtonBuy.transform.childCount);
        Assert.Equal(0, Modules.containMesItems!.transform.childCount);
        // Still locked just short of 2 s after the flight, free after.
        host.RunSeconds(1.5f);
        // The 0.3 s past the flight and these 1.5 s make about 1.8 s, still inside the lock. The
        // further 0.5 s below brings it to about 2.3 s, and the same tap then spends a shield.
        TapButton("ButtonShield");
        Assert.Equal(2, Modules.totalShields);
        host.RunSeconds(0.5f);
        TapButton("ButtonShield");
        Assert.Equal(1, Modules.totalShields);
        Assert.True(Modules.usedShield && Modules.usedWings);
        Assert.True(Powers.ShieldUp);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("bonusRoad")]
    [InlineData("locked")]
    [InlineData("over")]
    public void Presses_outside_play_on_the_bonus_road_or_while_locked_spend_nothing(string when)
    {
        Modules.totalSavior = 2;
        Modules.totalFireballs = 2;
        StartRun();
        switch (when)
        {
            case "pause": Modules.statusGame = StatusGame.pause; break;
            case "bonusRoad": Modules.BonusRoadActive = true; break;
            case "locked": Powers.blockPowerupsButtons = true; break;
            case "over": Modules.statusGame = StatusGame.over; break;
        }
        // The handlers are called directly, so it is their own guard that is tested and not
        // whether a button can be tapped. No frame runs after the state is set, so the game cannot
        // change it before the presses.
        Powers.ButtonSavior();
        Powers.ButtonFireballs();
        Assert.Equal(2, Modules.totalSavior);
        Assert.Equal(2, Modules.totalFireballs);
        Assert.Equal(0, CombatPool.Current!.InUse(ArrowModels.Fireball));
        // The flag is shared through Modules, so the test puts it back itself.
        Modules.BonusRoadActive = false;
    }

    [Fact]
    public void A_spent_charge_is_saved_at_once()
    {
        Modules.LoadDataSave();
        Modules.totalSavior = 3;
        StartRun();
        // No frame runs between this press and the new store below, so the press itself has to
        // write the file.
        Powers.ButtonSavior();
        Assert.Equal(2, Modules.totalSavior);
        // What a fresh process reads from disk.
        SettingsStore.Current = new SettingsStore(SettingsFile(dataDir));
        StartGame();
        Assert.Equal(2, Modules.totalSavior);
    }

    /// <summary>
    /// Collects the active copies of a template by the name a clone is given, the template's name
    /// plus "(Clone)", so renaming a copy would hide it from this search.
    /// </summary>
    private List<GameObject> FlyingCopies(GameObject template)
    {
        var pool = CombatPool.Current!;
        var list = new List<GameObject>();
        foreach (var arrow in GameObject.FindObjectsOfType<ArrowScript>())
        {
            if (arrow.gameObject.name == template.name + "(Clone)" && arrow.gameObject.activeInHierarchy) list.Add(arrow.gameObject);
        }
        // Compares the scene with the pool's own count, so a copy that is inactive but still held
        // as in use, or the reverse, fails the test.
        Assert.Equal(list.Count, pool.InUse(template));
        return list;
    }
}
