using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The main screen's part of the game scene: the screen on the main camera with its menu, run layer
/// and dialogs, the result and high-score pages, the menu music object, the shared sounds and the
/// stand-in advert. It builds first, since other parts look for the screen on the main camera.
/// </summary>
public static class MainScreenContent
{
    public const int oneShotSources = 8;

    /// <summary>When set, the autopilot plays the game (the executable's --autoplay, benchmarks, soak tests).</summary>
    public static bool autoplay;
    /// <summary>A replay to play instead of the player's own input.</summary>
    public static Replay? replay;
    /// <summary>The autopilot's skill (0 to 1); below 1 it makes a player's mistakes.</summary>
    public static float autoplaySkill = 1f;
    /// <summary>With the autopilot: it plays online matches (the executable's --autoplay-matches).</summary>
    public static bool autoplayMatches;
    /// <summary>With the autopilot: it pays keys for revives (the executable's --autoplay-revives, long benchmark runs).</summary>
    public static bool autoplayRevives;

    /// <summary>The game's scenes with every part's content: what the executable, tests and benchmarks boot.</summary>
    public static void RegisterGame(GameLoop loop)
    {
        GameScenes.Register(loop);
        Register();
        HeroContent.Register();
        ChaserContent.Register();
        SceneryContent.Register();
        ItemContent.Register();
        CustomisationContent.Register();
        CombatContent.Register();
        OnlineContent.Register();
    }

    public static void Register()
    {
        if (!MainGameScene.Builders.Contains(Build)) MainGameScene.Builders.Insert(0, Build);
    }

    /// <summary>Takes the main screen out of the game scene again (tests that build the scene without it).</summary>
    public static void Unregister() => MainGameScene.Builders.Remove(Build);

    public static void Build(MainGameContext ctx)
    {
        MainScreenSounds.Create();
        var page = ctx.mainCamera.AddComponent<PageMainGame>();
        // The run starts when the camera's swing into the run view ends.
        page.timeTransitionPlay = CameraRig.transitionLength;

        // The camera rig: raised to the track's height for each run, and the holder of the run music.
        var rig = new GameObject("CameraRig");
        ctx.mainCamera.transform.SetParent(rig.transform, false);
        page.parentCam = rig;

        var container = new GameObject("ContainMainGame");
        // The street goes with the main screen: hidden behind the result page, so the stunned hero stands clear.
        container.AddComponent<CheckActiveMain>();
        new GameObject("CamContent", container.transform);
        page.containMainGame = container;
        var canvas = UiKit.Canvas("CanvasMainGame", 0, container.transform).transform;
        page.containUIMenu = MenuScreen.Build(canvas, page);
        page.containUIPlay = PlayScreen.Build(canvas, page);
        var terrain = ctx.mainCamera.GetComponent<TerrainController>();
        if (terrain != null) ScoreBeatenBadge.Build(page.containUIPlay.transform, terrain);
        BonusRoadPanels.Build(canvas, page);
        RunParticles.Build(ctx.world.transform, page);
        GoalPanels.Build(page.containUIPlay.transform, page);
        GoalBoxes.Build(canvas, page.containUIMenu.transform, page);
        CrashDialogs.Build(canvas, page);
        MatchScreens.Build(canvas, page);
        PauseDialogs.Build(canvas, page);
        SettingsDialog.Build(canvas, page);
        AllLanguages.listIconLang = FlagPictures.Build();
        new GameObject("CallNotifications").AddComponent<CallNotifications>();
        page.rateBox = RateBox.Build(canvas);
        BuildStorageNotice(canvas);
        page.rateBox.GetComponent<MessageRate>()!.StartShowMessage();

        TimedRewardBoxes.Build(page.containUIMenu.transform, canvas, page);
        page.containAchievement = ResultPage.Build();
        page.containHighScore = HighScorePage.Build();
        page.containShopItem = ShopPage.Build();
        page.containOpenBox = MysteryBoxPage.Build();
        AdvertScreen.Build();

        var music = new GameObject("AudioMainMenu");
        var source = music.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.volume = page.volumeMenuMusic;
        page.AudioMainMenu = music;

        var resources = new GameObject("ListResourcesGame");
        var list = resources.AddComponent<ListResourcesGame>();
        resources.AddComponent<LoadDataGame>().listResources = resources;
        for (var i = 0; i < oneShotSources; i++)
        {
            var one = resources.AddComponent<AudioSource>();
            one.playOnAwake = false;
            list.audioSource.Add(one);
        }

        // The page publishes its references on waking; it must hand on the world's city backdrop, not a missing one.
        page.panelFakeCity = Modules.panelFakeCity;

        ConnectLinks(page);
        // A replay takes the autopilot's place, so its inputs come in at the same point of the frame.
        if (replay != null) ctx.mainCamera.AddComponent<ReplayPlayer>().replay = replay;
        else if (autoplay)
        {
            var pilot = ctx.mainCamera.AddComponent<Autopilot>();
            pilot.skill = autoplaySkill;
            pilot.playMatches = autoplayMatches;
            pilot.useRevives = autoplayRevives;
        }
    }

    private static void BuildStorageNotice(Transform canvas)
    {
        var strip = UiKit.Panel(canvas, "StorageNotice", new System.Numerics.Vector2(0, -40), new System.Numerics.Vector2(460, 70), UiKit.red.WithAlpha(0.92f), false);
        UiKit.Anchor(strip.gameObject, new System.Numerics.Vector2(0.5f, 1f));
        // On the canvas, which stays active while the strip is hidden.
        var notice = canvas.gameObject.AddComponent<StorageNotice>();
        notice.strip = strip.gameObject;
        notice.label = UiKit.Label(strip.transform, "Text", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(440, 64), 18);
        strip.gameObject.SetActive(false);
    }

    // The hero hands the end of a run and its tutorial texts over to the lifecycle here.
    private static void ConnectLinks(PageMainGame page)
    {
        HeroRunLinks.handleGameOver = Modules.HandleGameOver;
        HeroRunLinks.setText = static (label, value) =>
        {
            var text = label.GetComponent<Text>();
            if (text != null) text.text = value;
        };
        HeroRunLinks.releaseActions = () => page.blockActions = false;
    }
}
