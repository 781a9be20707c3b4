using Quorvel.Engine;

namespace Quorvel.Game;

// The run lifecycle: reset before a run, revive, first-run gift and the end of a run.
public static partial class Modules
{
    // In-run labels and the placeholder avatar, copied in by the main screen.
    public static Text? textCoinPlay;
    public static Text? textScorePlay;
    public static Text? textXPointPlay;
    public static Text? textHighScore;
    public static Texture2D? iconAvatarNull;
    public static Texture2D? fbMyAvatar;
    public static Texture2D? fbEnemyAvatar;
    public static Text? textDebug;

    // Colliders around the hero looked at when a revive clears the way; reused, so a revive allocates nothing.
    private static readonly Collider[] rebornHits = new Collider[256];

    /// <summary>Puts the per-run state back for the next run.</summary>
    public static void ResetGame()
    {
        statusGame = StatusGame.menu;
        startBonusRoad = false;
        speedGame = 0.7f;
        speedAddMoreUse = 1.0f;
        coinPlayer = 0;
        scorePlayer = 0;
        xPointPlayer = 1;
        numberXpoint = 1;
        ClearItemUse();
        allowUseHoverbike = true;
        distanceEnemy = 1;
        timeSaveMe = 0;
        runBooked = false;
        pitchCoin = 0.95f;
        oldTime = 0;
        showScorePlay = false;
        runGameOverEffect = false;
        getPointFirst = false;

        ResetMissions();
        ResetChallenge();
        // The letter labels of the word are made now, so a letter picked up in the run clones none.
        UpdateValueChallenge();

        panelCrackGlass?.SetActive(false);
        panelHighScoreNow?.SetActive(false);
        panelViewEnemy?.SetActive(false);
        panelBonus?.SetActive(false);
        panelBGEffectBonus?.SetActive(false);
        panelTextEffectBonus?.SetActive(false);
        panelTextEffectWinLose?.SetActive(false);
        parentResultOnline?.SetActive(false);

        if (gameGuide == "YES" && panelGameGuide != null)
        {
            stepGuide = 0;
            var guide = panelGameGuide.transform;
            for (var i = 0; i < guide.childCount; i++) guide.GetChild(i).gameObject.SetActive(true);
            SetText(GetChildObject(guide, "TextGuide"), "Swipe left");
            var arrow = GetChildObject(guide, "ArrowGuide");
            if (arrow != null) arrow.localEulerAngles = System.Numerics.Vector3.Zero;
            var icon = GetChildObject(guide, "IconItemBuy")?.GetComponent<Image>();
            if (icon != null) icon.enabled = false;
        }

        DestroyChildren(containButtonBuy);
        KeepItemPanels(containMesItems);
        if (textXPointPlay != null) textXPointPlay.text = "x" + xPointPlayer;
        MainScreenLinks.Call(MainScreenLinks.resetAllItems, nameof(MainScreenLinks.resetAllItems));
        startViewOnline = false;
        matchRun = false;
    }

    /// <summary>Books the run (coins, best score, resume point) and opens the result page.</summary>
    public static void HandleGameOver()
    {
        Log.Info("HandleGameOver desde Modules");
        CheckShowAds();
        UpdateIndexRunTerrain();
        showScorePlay = true;
        BookRun("game over");
        // Boxes picked up are opened first; the box page then leads on to the result page.
        if (totalMysteryBox >= 1 && containOpenBox != null)
        {
            containMainGame?.SetActive(false);
            PageOpenMysteryBox.OpenFrom(PageOpenMysteryBox.fromRun, null);
            return;
        }
        if (containAchievement == null) return;
        containAchievement.SetActive(true);
        containMainGame?.SetActive(false);
        PageAchievementOf(containAchievement)?.CallStart();
    }

    /// <summary>Pays for a revive with keys (1, 2, 4 … within a run) and revives the hero; false when keys are short.</summary>
    public static bool HandleReborn()
    {
        var price = RebornPrice();
        if (Spend(StockKind.key, price, "revive") != LedgerRefusal.none) return false;

        var hero = mainCharacter != null ? mainCharacter.GetComponent<HeroController>() : null;
        // The items in use end with the crash; the hero's item states answer this by name.
        if (hero != null) hero.SendMessage("ResetItemUse");
        RebornGame();
        hero?.ReStart();
        parReborn?.GetComponent<ParticleSystem>()?.Play();
        PlayAudioClipFree(audioParReborn);

        if (mainCharacter != null) ClearWayAround(mainCharacter.transform.position);

        var page = MainPage();
        var chaser = page?.createEnemyLeft?.GetComponent<EnemyController>();
        chaser?.ReStart();
        if (hero != null) hero.statusHero = StatusHero.run;
        return true;
    }

    /// <summary>The price of the next revive in this run: 2 to the power of the revives bought.</summary>
    public static int RebornPrice() => 1 << Math.Clamp(timeSaveMe, 0, 30);

    /// <summary>The run goes on after a revive.</summary>
    public static void RebornGame()
    {
        statusGame = StatusGame.play;
        speedAddMoreUse = 1.0f;
        ClearItemUse();
        distanceEnemy = 2;
        timeSaveMe += 1;
        panelCrackGlass?.SetActive(false);
        runGameOverEffect = false;
        getPointFirst = false;
    }

    /// <summary>The one-time gift of the first run that ends without a revive.</summary>
    public static void ShowBonusFirst()
    {
        Earn(StockKind.coin, 5000, "first run gift");
        if (!listSkisUnlock.Contains(codeSkisReward))
        {
            listSkisUnlock.Add(codeSkisReward);
            SaveListSkisUnlock();
        }
        bonusFirst = 1;
        SaveBonusWinFirst();
        DialogAnimation.Open(bonusFirstBox);
    }

    /// <summary>Asks the track where it stands and saves that as the point the next menu rebuilds from.</summary>
    public static void UpdateIndexRunTerrain()
    {
        var terrain = MainCamera()?.GetComponent<TerrainController>();
        if (terrain == null) return;
        var point = terrain.GetPointRunTerrain();
        var run = (int)MathF.Round(point.Y);
        if (run < 0) return;
        indexTypeTerrain = (int)MathF.Round(point.X);
        indexRunTerrain = run;
        pointRunTerrain = point.Z;
        pointHeroTerrain = point.W;
        listCodeTerrain = terrain.listCodeTerrain;
        SaveIndexTypeTerrain();
        SaveIndexRunTerrain();
        SavePointRunTerrain();
        SavePointHeroTerrain();
        SaveCodeRunTerrain();
    }

    /// <summary>Swipe thresholds from the sensitivity slider: 60 gives 48 reference pixels, 100 gives 40, 0 gives 60.</summary>
    public static void UpdateValueSensitivity() => UpdateValueSensitivity(MainPage());

    public static void UpdateValueSensitivity(PageMainGame? page)
    {
        if (page == null) return;
        var d = (int)MathF.Round(2f * (50 - valueSensitivity) / 10f, MidpointRounding.AwayFromZero);
        page.minSwipeDistX = page.originSwipeDistX + d;
        page.minSwipeDistY = page.originSwipeDistY + d;
    }

    /// <summary>The main screen: the page under "CamContent" of the main container.</summary>
    public static PageMainGame? MainPage()
    {
        if (mainPage != null && !mainPage.IsDestroyed && InRunningScene(mainPage.gameObject)) return mainPage;
        if (containMainGame == null) return null;
        var cam = GetChildObject(containMainGame.transform, "CamContent");
        return cam?.GetComponentInChildren<PageMainGame>(true) ?? containMainGame.GetComponentInChildren<PageMainGame>(true);
    }

    // A screen left behind by an earlier game loop (tests run many) is no longer the main screen.
    private static bool InRunningScene(GameObject go)
    {
        var scene = go.scene;
        var loop = GameLoop.Current;
        if (scene == null || loop == null) return false;
        var loaded = loop.Scenes.LoadedScenes;
        for (var i = 0; i < loaded.Count; i++)
        {
            if (loaded[i] == scene) return true;
        }
        return false;
    }

    // Set by the main screen when it is created: it sits on the main camera, outside the page containers.
    internal static PageMainGame? mainPage;

    /// <summary>The main camera object, where the main screen, the track and the power-ups sit.</summary>
    public static GameObject? MainCamera() => MainPage()?.gameObject;

    private static PageAchievement? PageAchievementOf(GameObject container)
    {
        var cam = GetChildObject(container.transform, "MainCamera");
        return cam?.GetComponent<PageAchievement>() ?? container.GetComponentInChildren<PageAchievement>(true);
    }

    private static void ClearItemUse()
    {
        useSkis = usePower = useMagnet = useRocket = useJumper = useXPoint = useCable = useBonus = false;
    }

    // Barriers and pick-ups close ahead would kill the revived hero again at once.
    private static void ClearWayAround(System.Numerics.Vector3 centre)
    {
        var count = Physics.OverlapSphereNonAlloc(centre, rangeReborn * speedGame, rebornHits, Physics.AllLayers, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            var hit = rebornHits[i];
            rebornHits[i] = null!;
            if (hit == null || hit.IsDestroyed) continue;
            var barrier = hit.GetComponent<BarrierInformation>();
            if (barrier != null && barrier.parentBarrier != null && !barrier.neverDestroy)
            {
                barrier.parentBarrier.GetComponent<BarrierController>()?.ResetBarrier();
                barrier.parentBarrier.SetActive(false);
            }
            var item = hit.GetComponent<ItemInformation>();
            if (item != null && item.typeItem is not (TypeItems.nextGate or TypeItems.startTunner or TypeItems.endTunner))
            {
                item.ResetItem();
                item.gameObject.SetActive(false);
            }
        }
    }

    // The run's item panels go back to the kept ones (the others are destroyed), so the next run clones none.
    internal static void KeepItemPanels(GameObject? holder)
    {
        if (holder == null) return;
        var t = holder.transform;
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            var panel = child.GetComponent<PanelShowUseItem>();
            if (panel != null) panel.Discard();
            else GameObject.Destroy(child);
        }
    }

    internal static void DestroyChildren(GameObject? holder)
    {
        if (holder == null) return;
        var t = holder.transform;
        for (var i = 0; i < t.childCount; i++) GameObject.Destroy(t.GetChild(i).gameObject);
    }

    private static void SetText(Transform? label, string value)
    {
        var text = label?.GetComponent<Text>();
        if (text != null) text.text = value;
    }
}
