using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The main screen on the main camera object: the menu between runs, the in-run overlay, the touch
/// input that steers the hero, the run start and the score-to-beat panel.
/// </summary>
public sealed partial class PageMainGame : Component, ILanguagePage
{
    // Scene references handed to the shared state when the screen is created.
    public GameObject? containMainGame, containHeroConstruct, containAchievement, containShopItem, containHighScore, containOpenBox;
    public Text? textCoinPlay, textScorePlay, textXPointPlay, textHighScore;
    public GameObject? containMesItems, containButtonBuy, containEffectAddPoint;
    public GameObject? panelShowEatItemsLeft, panelShowEatItemsRight, panelEffectAddPoint, panelHighScoreNow, panelViewEnemy,
        panelGameGuide, panelMissions, panelChallenge, panelBonus, panelCrackGlass, panelBGEffectBonus, panelTextEffectBonus,
        panelTextEffectWinLose, parentResultOnline, panelFakeCity;
    public GameObject? itemShoeLeft, itemShoeRight, itemMagnet, itemRocket, itemCable;
    public GameObject? parSpeedFly, parReborn, parSkisCollider;

    // Layers of the screen.
    public GameObject? containUIMenu, containUIPlay;
    public GameObject? buttonPause;
    public GameObject? AudioMainMenu;

    // Dialogs of the screen.
    public GameObject? mesSetting, mesRanking, mesPrivacy, mesConditions, mesNewChanllenge, listLanguageBox, rateBox, mesCountTime,
        missionsBox, challengeBox, getSkisBox, getKeysBox, shareFBBox, inviteFBBox, networkBox, roomBox, findOpponentsBox,
        bonusFirstBox, resultOnlineBox, mesPauseGame, mesSaveMeBox, mesNotEnoughKey;
    public GameObject? panelSorry;
    // The game's own sign-in dialog.
    public GameObject? signInBox;

    // Run start.
    public GameObject? parentCam;
    public GameObject? enemyLeft;
    public GameObject? createEnemyLeft;
    public Vector3 pointStartEnemyLeft = new(0, 0, -6);
    public GameObject? policeCar;
    public GameObject? carPolice;
    public Vector3 pointPoliceCar = new(3, 0, -3);
    public bool mesAniStart;
    public float timeAniStart;
    public float runTimeAniStart;
    public Vector3 pointHeroTarget;
    public Vector3 pointEnemyLeftTarget;
    // Length of the camera move from the menu view to the run view; it ends in StartMainGame.
    public float timeTransitionPlay = 0.6f;
    // Speed at which hero and chaser walk to their places during the start animation.
    public float speedAniStart = 7.5f;

    // Swipes, in reference pixels.
    public Vector2 startPos;
    public Vector2 oldTap = new(-1000, -1000);
    public float minSwipeDistX = 50;
    public float minSwipeDistY = 50;
    public float originSwipeDistX = 50;
    public float originSwipeDistY = 50;
    public bool firstSwipe;
    public bool blockActions;
    public string oldSwipe = "";

    // Menu totals.
    public int oldValueSkis;
    public int oldValueKeys;
    public Text? textTotalSkis, textTotalKeys, textSkis, textKey;
    public GameObject? parentSkis, parentKey;
    public Text? textNeedKeys, textTotalKeySave;

    // Score to beat.
    public int maxTime = 5;
    public int Runtime;

    // Record-and-share button.
    public Image? imgRecordIcon;
    public Color colorRecordStop = new(1, 1, 1, 1);
    public Color colorRecordStart = new(1, 0.2f, 0.2f, 1);
    public int statusRecord;

    public string urlTerms = "";
    public string urlPrivacity = "";

    // Menu labels filled in the current language.
    public Text? textTapToPlay;

    protected override void Awake()
    {
        Modules.mainPage = this;
        PublishReferences();
        originSwipeDistX = minSwipeDistX;
        originSwipeDistY = minSwipeDistY;
        Modules.UpdateValueSensitivity(this);
        WindowSettings.Apply();
    }

    protected override void Start()
    {
        if (Modules.faceId.Length > 0) StartCoroutine(GetUIDataFromServer());
        AudioMainMenu ??= GameObject.Find("AudioMainMenu");
        oldValueSkis = Modules.totalSkis;
        oldValueKeys = Modules.totalKey;
        InvokeRepeating(nameof(EffectAddSkisKeys), 2f, 2f);
        ChangeAllLanguage();
        ApplyMusicVolume();
        // The score-to-beat panel's placeholder picture is made now, and the run screen's pictures are
        // uploaded, not when they first show in a run.
        OnlinePictures.Placeholder();
        if (containUIPlay != null) GameLoop.Current?.Service<RenderWorld>().PreloadPictures(containUIPlay);
        ResetGame();
    }

    protected override void OnDestroy()
    {
        if (Modules.mainPage == this) Modules.mainPage = null;
    }

    private void PublishReferences()
    {
        Modules.containMainGame = containMainGame;
        Modules.containHeroConstruct = containHeroConstruct;
        Modules.containAchievement = containAchievement;
        Modules.containShopItem = containShopItem;
        Modules.containHighScore = containHighScore;
        Modules.containOpenBox = containOpenBox;
        Modules.textCoinPlay = textCoinPlay;
        Modules.textScorePlay = textScorePlay;
        Modules.textXPointPlay = textXPointPlay;
        Modules.textHighScore = textHighScore;
        Modules.containMesItems = containMesItems;
        Modules.containButtonBuy = containButtonBuy;
        Modules.containEffectAddPoint = containEffectAddPoint;
        Modules.panelShowEatItemsLeft = panelShowEatItemsLeft;
        Modules.panelShowEatItemsRight = panelShowEatItemsRight;
        Modules.panelEffectAddPoint = panelEffectAddPoint;
        Modules.panelHighScoreNow = panelHighScoreNow;
        Modules.panelViewEnemy = panelViewEnemy;
        Modules.panelGameGuide = panelGameGuide;
        Modules.panelMissions = panelMissions;
        Modules.panelChallenge = panelChallenge;
        Modules.panelBonus = panelBonus;
        Modules.panelCrackGlass = panelCrackGlass;
        Modules.panelBGEffectBonus = panelBGEffectBonus;
        Modules.panelTextEffectBonus = panelTextEffectBonus;
        Modules.panelTextEffectWinLose = panelTextEffectWinLose;
        Modules.parentResultOnline = parentResultOnline;
        Modules.panelFakeCity = panelFakeCity;
        Modules.mesSaveMeBox = mesSaveMeBox;
        Modules.mesNotEnoughKey = mesNotEnoughKey;
        Modules.bonusFirstBox = bonusFirstBox;
        Modules.resultOnlineBox = resultOnlineBox;
        Modules.itemShoeLeft = itemShoeLeft;
        Modules.itemShoeRight = itemShoeRight;
        Modules.itemMagnet = itemMagnet;
        Modules.itemRocket = itemRocket;
        Modules.itemCable = itemCable;
        Modules.parSpeedFly = parSpeedFly;
        Modules.parReborn = parReborn;
        Modules.parSkisCollider = parSkisCollider;
    }
}
