/*
 * Turns an item type into its effect on the hero, the stock or the current goal. RunFunctionItem
 * is the entry for touched items and for the ItemRunFunction hook; lasting items set a Modules.use
 * flag, attach a model and show a panel, while stock items are only added to the totals. Flying
 * items must set their flag and clear rival ones before JumpHero, which reads those flags to
 * choose height and speed. The small helpers below keep the run mode, multiplier label and panel
 * icons in step.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// What every pick-up and every bought item does to the hero: the one dispatcher.
public sealed partial class HeroController
{
    // Icons of the item panels, by the index of the icon list.
    public const int iconSkis = 0, iconPower = 1, iconMagnet = 2, iconRocket = 3, iconXPoint = 4, iconCable = 5;

    // Bonus box rewards by kind 1..4: keys, hoverboards, head starts, run coins.
    private static readonly int[] boxBonusAmounts = [0, 15, 15, 10, 7];

    public float balloonHeight = 100.0f;
    public float speedBalloonFly = 1.0f;
    public float speedFlying = 1.0f;
    public float timeFlying;
    public float runTimeFlying;
    public bool isFlying;
    public bool mesFlyBalloon;
    /// <summary>
    /// Run speed saved by StartBonusRoad and TakeBonusBox, and written back on the way out of the
    /// bonus road.
    /// </summary>
    public float speedG;
    /// <summary>
    /// The collider's own x scale, taken by KeepOriginScale before a flight doubles it.
    /// </summary>
    public float originScaleX = 1.0f;
    public GameObject? AudioMainMenu;

    /// <summary>Applies item <paramref name="codeItem"/>; <paramref name="pointXItems"/> is its x position.</summary>
    public void RunFunctionItem(TypeItems codeItem, float pointXItems, bool useBuy)
    {
        var hero = transform;
        switch (codeItem)
        {
            case TypeItems.coin:
                Modules.EarnRunCoins(1);
                if (Modules.textCoinPlay != null) Modules.textCoinPlay.text = ItemInformation.CountText(Modules.coinPlayer);
                break;
            case TypeItems.key:
                Modules.Earn(StockKind.key, 1, "pick-up");
                break;
            case TypeItems.sneaker:
                // A second pair while one is worn attaches no new models but still shows the panel
                // again.
                if (!Modules.usePower)
                {
                    AttachItemModel(Modules.itemShoeLeft, "ShoeLeft");
                    AttachItemModel(Modules.itemShoeRight, "ShoeRight");
                }
                Modules.usePower = true;
                ShowItemPanel(codeItem, iconPower);
                break;
            case TypeItems.magnet:
                if (!Modules.useMagnet) AttachItemModel(Modules.itemMagnet, "Magnet");
                Modules.useMagnet = true;
                ShowItemPanel(codeItem, iconMagnet);
                typeAniRun = WithMagnet(typeAniRun);
                break;
            case TypeItems.jetpack:
                if (!Modules.useRocket) AttachItemModel(Modules.itemRocket, "Rocket");
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                // Order matters: SetAniAddRocket below clears useJumper and useCable, and JumpHero
                // tests useJumper before useRocket, so a trampoline flag left set would win.
                Modules.useRocket = true;
                ShowItemPanel(codeItem, iconRocket);
                CreateEffectItemFly(1.0f);
                SetAniAddRocket();
                JumpHero();
                break;
            case TypeItems.trampoline:
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                // No panel is shown for the trampoline; its time at the top is counted by
                // countTimeFallJumper instead.
                Modules.useJumper = true;
                CreateEffectItemFly(0.75f);
                SetAniAddJumper();
                JumpHero();
                break;
            case TypeItems.xpoint:
                // The doubling happens once: 3 is stored in numberXpoint and the multiplier
                // becomes 6. Another x-point during that time only shows the panel again, so
                // removal can still subtract the stored 3.
                if (!Modules.useXPoint)
                {
                    Modules.numberXpoint = Modules.xPointPlayer;
                    Modules.xPointPlayer = 2 * Modules.xPointPlayer;
                    Modules.ShowPanelEffectAddPoint(Modules.numberXpoint, hero.position, Modules.containEffectAddPoint?.transform, 0.3f);
                    Invoke(nameof(UpdateXPoint), 0.3f);
                }
                Modules.useXPoint = true;
                ShowItemPanel(codeItem, iconXPoint);
                break;
            case TypeItems.hoverboard:
                // A picked-up board goes into the stock; UseSkis is what puts it on.
                Modules.Earn(StockKind.skis, 1, "pick-up");
                break;
            case TypeItems.scoreBooster:
                // A found booster is stocked, while a bought one raises the multiplier at once.
                // The step is added, so it outlasts the end of an x-point.
                if (!useBuy)
                {
                    Modules.Earn(StockKind.scoreBooster, 1, "pick-up");
                    break;
                }
                Modules.xPointPlayer += 1;
                Modules.ShowPanelEffectAddPoint(1, hero.position, Modules.containEffectAddPoint?.transform, 0.3f);
                Invoke(nameof(UpdateXPoint), 0.3f);
                break;
            case TypeItems.headStart:
                Modules.Earn(StockKind.headStart, 1, "pick-up");
                break;
            case TypeItems.mysteryBox:
                Modules.Earn(StockKind.mysteryBox, 1, "pick-up");
                break;
            case TypeItems.hoverbike:
                if (!Modules.useCable) AttachItemModel(Modules.itemCable, "Cable");
                SetLaneFollowItem(pointXItems);
                Modules.distanceEnemy = 2;
                // SetAniAddCable clears both useRocket and useJumper, which JumpHero would
                // otherwise match before useCable.
                Modules.useCable = true;
                ShowItemPanel(codeItem, iconCable);
                CreateEffectItemFly(1.0f);
                SetAniAddCable();
                JumpHero();
                break;
            case TypeItems.balloon:
                StartBalloon(pointXItems);
                break;
            case TypeItems.missions:
                TakeMissionItem();
                break;
            case TypeItems.challenge:
                TakeChallengeLetter();
                break;
            case TypeItems.roadBonus:
                StartBonusRoad(pointXItems);
                break;
            case TypeItems.boxBonus:
                TakeBonusBox();
                break;
        }
    }

    /// <summary>The multiplier label shows the current multiplier.</summary>
    public void UpdateXPoint()
    {
        if (Modules.textXPointPlay != null) Modules.textXPointPlay.text = XPointText(Modules.xPointPlayer);
    }

    private static readonly string[] xPointTexts = BuildXPointTexts();

    /// <summary>
    /// Labels x0 to x63 are built once, so XPointText makes a new string only for values outside
    /// that range, such as 64 or a negative number.
    /// </summary>
    private static string[] BuildXPointTexts()
    {
        var a = new string[64];
        for (var i = 0; i < a.Length; i++) a[i] = "x" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }

    internal static string XPointText(int value) =>
        value >= 0 && value < xPointTexts.Length ? xPointTexts[value] : "x" + value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Called by name through Invoke, 2.5 seconds after a letter is taken.
    /// </summary>
    public void AudoHideChallenge() => Modules.panelChallenge?.SetActive(false);

    private void TakeBonusBox()
    {
        if (!Modules.useBonus) return;
        // Saved before it is zeroed, because SetDownBonusRoad below restores the speed from
        // speedG.
        speedG = Modules.speedGame;
        Modules.speedGame = 0;
        Modules.PlayAudioClipFree(Modules.audioEatBonusBox);
        // The roll picks both the reward kind and its amount: a 3 pays boxBonusAmounts[3], which
        // is 10. Rolls start at 1, so entry 0 is not paid.
        var r = Rand.Range(1, 5);
        Modules.BonusMissionsChallenge(r, "", boxBonusAmounts[r], transform.position);
        SetDownBonusRoad(2);
    }

    private GameObject? AttachItemModel(GameObject? template, string nameItem)
    {
        // Without a template the item still takes effect, just with no model on the hero.
        if (template == null) return null;
        return Modules.SetModelUseItem(transform, codeBody, template, nameItem, true);
    }

    private static void ShowItemPanel(TypeItems codeItem, int icon)
    {
        var icons = Modules.listIconItem;
        // An index outside the icon list gives a panel without an icon rather than an exception.
        Modules.SetPanelShowItem(codeItem, icon >= 0 && icon < icons.Count ? icons[icon] : null);
    }

    /// <summary>
    /// Modes without a magnet variant, such as runJumper, pass through unchanged.
    /// </summary>
    private static TypeAniRun WithMagnet(TypeAniRun mode) => mode switch
    {
        TypeAniRun.runNormal => TypeAniRun.runMagnet,
        TypeAniRun.runSkis => TypeAniRun.runSkisMagnet,
        TypeAniRun.runRocket => TypeAniRun.runRocketMagnet,
        TypeAniRun.runCable => TypeAniRun.runCableMagnet,
        _ => mode,
    };

    /// <summary>
    /// The reverse of WithMagnet; a new magnet mode needs its pair in both, or removing the magnet
    /// would leave its mode behind.
    /// </summary>
    private static TypeAniRun WithoutMagnet(TypeAniRun mode) => mode switch
    {
        TypeAniRun.runMagnet => TypeAniRun.runNormal,
        TypeAniRun.runSkisMagnet => TypeAniRun.runSkis,
        TypeAniRun.runRocketMagnet => TypeAniRun.runRocket,
        TypeAniRun.runCableMagnet => TypeAniRun.runCable,
        _ => mode,
    };
}
