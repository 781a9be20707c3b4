using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The character the player steers. It only moves sideways and up and down (the track streams past
/// it): movement, jumps and bounce-backs are in the partial files by concern, contacts and death in
/// Contacts/Triggers/Death, the animation parameters and menu display in Animation.
/// </summary>
public sealed partial class HeroController : Component, IGroundProbe
{
    // Editor values of the template.
    public float moveLeftRight = 5.0f;
    public float speedMoveLeftRight = 1.0f;
    public float speedMoveBack = 1.0f;
    public float jumpNormalHeight = 5.0f;
    public float speedJumpNormal = 1.0f;
    public float jumpPowerHeight = 7.0f;
    public float speedJumpPower = 1.0f;
    public float jumpRocketHeight = 20.0f;
    public float speedJumpRocket = 1.0f;
    public float jumpJumperHeight = 20.0f;
    public float speedJumpJumper = 1.0f;
    public float jumpCableHeight = 20.0f;
    public float speedJumpCable = 1.0f;
    public float jumpBonusHeight = 10.0f;
    public float speedJumpBonus = 1.0f;
    public float numSpeedAct = 2.0f;
    public GameObject? pointCheckRay;
    public GameObject? myCollider;

    // Catalogue values (construction page).
    public string idHero = "0010";
    public string codeBody = "N01";
    public float costHero;
    // Sale badge of the catalogue entry; none for the heroes at their normal price.
    public Texture2D? iconSale;
    public GameObject? mySkis;
    // Where the hero stands on the main screen before a run.
    public GameObject? pointShowHero;
    public List<GameObject> listObjectHide = [];

    // Movement state.
    public StatusHero statusHero = StatusHero.run;
    public int numberLaneOld;
    public int numberLaneNew;
    public Vector3 oldPointBefore;
    public float speedMove = 1.0f;
    public bool mesStartMove;
    public bool doneMoveLeftRight = true;
    public bool stopMoveLeftRight;
    public int sightCheckMove = 1;
    public float speedJump = 1.0f;
    public bool mesStartJump;
    public bool doneJumpHero = true;
    public bool checkFalling;
    public float timeLerpJump = 100f;
    public float maxHeightJump = 100f;
    public float timeBeginJump = 1.0f;
    public float timeFallJumper = 2.0f;
    public float countTimeFallJumper;
    public float timeFallPower = 0.3f;
    public float countTimeFallPower;
    public float timeFallNormal = 0.2f;
    public float countTimeFallNormal;
    public bool mesStartBack;
    public bool doneBackHero = true;
    public float speedBack = 1.0f;
    public int sightCheckBack = 1;
    public int handleJumpSkisWall;
    public int addMoreMove;
    public List<Collider> listCollCheck = [];
    public int onlyShowMenu;
    public bool overBonusRoad;
    public bool hideMeshBonus;

    // Contact state.
    public TypeCollider typeCollider = TypeCollider.front;
    // The object the hero last stood on (an object reference stands in for an instance id).
    public GameObject? checkEnterExitCol;
    public GameObject? itemCamera;
    public string valueChallenge = "";
    public int indexChallenge = -1;
    public GameObject? myHotAirBalloon;
    public GameObject? skisNow;
    public GameObject? skisHide;
    // The chaser's object, set by whoever creates the chaser; it is told where to stand on a catch.
    public GameObject? myEnemy;

    [CloneIgnore] private Rigidbody? body;
    [CloneIgnore] private Animator? aniModel;
    [CloneIgnore] private CameraController? cameraController;
    [CloneIgnore] private Collider[]? overlapBuffer;

    private Collider[] OverlapBuffer => overlapBuffer ??= new Collider[64];

    // The hero's delayed calls, readied with the hero: a multiplier first taken late in a session calls at once.
    private static readonly string[] invokedByName =
    [
        nameof(AudoHideChallenge), nameof(CheckCeintBlock), nameof(CheckEffectBonusDone), nameof(RemoveGuide),
        nameof(SetBackObjectFollow), nameof(UpdateFarEnemy), nameof(UpdateXPoint),
    ];

    protected override void Awake()
    {
        PrepareInvokes(invokedByName);
        body = GetComponent<Rigidbody>();
        aniModel = transform.childCount > 5 ? transform.GetChild(5).GetComponent<Animator>() : null;
    }

    protected override void Start()
    {
        FindCamera();
    }

    protected override void OnCloned(Component original)
    {
        listCollCheck = [];
        listObjectHide = [.. listObjectHide];
    }

    protected override void Update()
    {
        RunTimedParameters();
        RunSlowRecovery();
        if (onlyShowMenu >= 1 || Modules.statusGame == StatusGame.stop) return;
        RunMoveHero();
        RunJumpHero();
        RunBackHero();
        ItemFlyBalloon();
        ShowRunMode();
        if (body != null && body.IsSleeping()) body.WakeUp();
        if (Modules.statusGame != StatusGame.play) return;
        var p = transform.position;
        if (Modules.useBonus && p.Y < -5.0f)
        {
            ItemDownBonusRoad(0);
            return;
        }
        if (p.Y < -50.0f || p.X > 10.0f || p.X < -10.0f)
        {
            Modules.startViewOnline = false;
            Modules.statusGame = StatusGame.over;
            HeroRunLinks.HandleGameOver();
        }
    }

    /// <summary>The hero model's animation controller (on the sixth child), if the template has one.</summary>
    public Animator? ModelAnimator => aniModel;

    /// <summary>The follow camera; found on the main camera when first needed.</summary>
    public CameraController? CameraFollow => cameraController != null && !cameraController.IsDestroyed ? cameraController : FindCamera();

    private CameraController? FindCamera()
    {
        var cam = Camera.main;
        cameraController = cam != null ? cam.GetComponent<CameraController>() : null;
        if (cameraController == null)
        {
            cameraController = GameObject.FindWithTag(GameLayers.tagMainCamera)?.GetComponent<CameraController>();
        }
        return cameraController;
    }

    private void ResetCameraFollowTime()
    {
        var cam = CameraFollow;
        if (cam != null) cam.timeFollow = cam.originTimeFollow;
    }

    private void SetCameraFollowTime(float value)
    {
        var cam = CameraFollow;
        if (cam != null) cam.timeFollow = value;
    }

    private void SetModelBool(string parameter, bool value)
    {
        if (aniModel != null) aniModel.SetBool(parameter, value);
    }

    private bool FlyingItemActive => Modules.useJumper || Modules.useRocket || Modules.useCable;
}
