using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The chaser behind the hero. It replays the hero's track a few physics steps late, stands near
/// (visible) or far (hidden) by the shared distance stage, and reacts once when a run ends in a
/// death. Clips, stage moves and the end of the run are in the partial files by concern.
/// </summary>
public sealed partial class EnemyController : Component
{
    // Clips, played by the named-clip player.
    public Animation? aniEnemy;
    public AnimationClip? aniRun;
    public AnimationClip? aniJump;
    public AnimationClip? aniFall;
    public AnimationClip? aniStan;
    public AnimationClip? aniAttack;
    public AnimationClip? aniIdleStart;
    public float numEditSpeed = 0.75f;
    public StatusHero mesRunAniNow = StatusHero.run;
    public StatusHero mesRunAniOld = StatusHero.run;

    // The delayed track.
    public Vector3 detalPoint;
    public int timeDelayFollow = 10;
    public List<Vector3> stepHero = [];
    public List<StatusHero> aniHero = [];
    public Vector3 pointNewEnemy;

    // Near and far.
    public bool playAudio = true;
    public int speedMoveNearFar = 15;
    public float pointZNear;
    public float pointZFar;
    public float pointX;
    public int oldDistanceEnemy = 1;
    public bool mesMoveNearFar;
    public float speedMove = 1.0f;
    public float pointFinalMove = 1.0f;
    public int sightCheckMove = 1;

    public bool overGame;
    public HeroController? myHero;

    // The state machine with "Run" and "Arrest", on the chaser's own object.
    [CloneIgnore] private Animator? aniController;

    protected override void OnCloned(Component original)
    {
        // Each chaser records its own track.
        stepHero = [];
        aniHero = [];
    }

    protected override void Start()
    {
        CallAniNew(aniIdleStart, StatusHero.idle, true, 1.0f, 0f, -1f);
    }

    /// <summary>A new chase: run start and revive.</summary>
    public void ReStart(bool firstStart = false)
    {
        overGame = false;
        stepHero.Clear();
        aniHero.Clear();
        // Room for the whole delay now, so the recording grows no list during the chase.
        stepHero.EnsureCapacity(timeDelayFollow + 1);
        aniHero.EnsureCapacity(timeDelayFollow + 1);
        // The hero may be a new object since the last run, so it is looked up before the placement.
        myHero = Modules.mainCharacter != null ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        // The hero places its chaser on a catch.
        if (myHero != null) myHero.myEnemy = gameObject;
        SetNearFarPoint(true);
        detalPoint = myHero != null ? myHero.transform.position - transform.position : Vector3.Zero;
        if (firstStart) return;
        CallAniNew(aniRun, StatusHero.run, true, 1.0f, Modules.moreSpeedAni, Modules.maxSpeedAni);
        // A revive after a catch must not leave the chaser in its arrest pose.
        SetAnimatorBool("Arrest", false);
        SetAnimatorBool("Run", true);
    }

    protected override void FixedUpdate()
    {
        if (Paused()) return;
        FollowDelayed();
    }

    protected override void Update()
    {
        if (Paused()) return;
        CheckOverGame();
        if (Modules.distanceEnemy != oldDistanceEnemy && Modules.distanceEnemy != 0)
        {
            oldDistanceEnemy = Modules.distanceEnemy;
            MoveNearFarFollow();
        }
        RunMoveNearFarFollow();
        var p = transform.position;
        transform.position = Vector3.Lerp(p, new Vector3(pointNewEnemy.X, pointNewEnemy.Y, p.Z), MathF.Min(1f, 20f * Time.deltaTime));
        if (mesRunAniNow != mesRunAniOld && Modules.statusGame == StatusGame.play)
        {
            PlayAnimation();
            mesRunAniOld = mesRunAniNow;
        }
        ReturnRunBasic();
    }

    private static bool Paused() =>
        Time.timeScale == 0f || Modules.statusGame is StatusGame.menu or StatusGame.start or StatusGame.pause;

    // Records the hero's position and state each physics step; the oldest record becomes the x/y target.
    private void FollowDelayed()
    {
        if (myHero == null || myHero.IsDestroyed) return;
        stepHero.Add(myHero.transform.position);
        aniHero.Add(myHero.statusHero);
        if (stepHero.Count < timeDelayFollow) return;
        var p = stepHero[0];
        // After the end the hero may still slide sideways; the chaser keeps to the lane it died in.
        var x = Modules.statusGame == StatusGame.over ? myHero.oldPointBefore.X : p.X - detalPoint.X;
        pointNewEnemy = new Vector3(x, p.Y - detalPoint.Y, transform.position.Z);
        mesRunAniNow = aniHero[0];
        stepHero.RemoveAt(0);
        aniHero.RemoveAt(0);
    }

    private Animator? Controller => aniController != null ? aniController : aniController = GetComponent<Animator>();

    private void SetAnimatorBool(string parameter, bool value) => Controller?.SetBool(parameter, value);
}
