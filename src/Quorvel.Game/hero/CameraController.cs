using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Follows the hero once the camera's authored transition into the run view has ended, easing
/// position and angles towards fixed offsets; lowers itself under tunnel ceilings, and can be parked.
/// </summary>
public sealed class CameraController : Component
{
    // The transition animation hands over when it reaches this state.
    public const string stateMenuRun = "CameraMenuRun";
    private const float pollTime = 0.1f;

    public float timeFollow = 0.25f;
    public float originTimeFollow = 0.25f;
    public Vector3 originPoint;
    public Vector3 originAngle;
    public Vector3 originDeltaPoint;
    public Vector3 deltaPoint;
    public Vector3 deltaAngle;
    public bool mesStartFollow;
    public Vector3 velocityPoint;
    public Vector3 velocityRotate;
    public GameObject? objectFollow;
    public float heightBasic = -1.0f;
    public float heightUnder = -20.7f;
    public float numConver = 2.5f;
    public float heightMaxAllow = 15.0f;
    public bool allowFollow = true;

    [CloneIgnore] private GameObject? cachedFollow;
    [CloneIgnore] private HeroController? cachedHero;

    protected override void Start()
    {
        allowFollow = true;
        originTimeFollow = timeFollow;
    }

    protected override void OnEnable()
    {
        CancelInvoke();
        Invoke(nameof(CheckDoneAnimation), pollTime);
    }

    protected override void OnDisable() => CancelInvoke();

    /// <summary>Back to the menu view's start: the run view's place, no offsets, polling for the hand-over.</summary>
    public void CallStart()
    {
        CancelInvoke();
        deltaPoint = Vector3.Zero;
        deltaAngle = Vector3.Zero;
        allowFollow = true;
        ResetPointAngle();
        timeFollow = originTimeFollow;
        Invoke(nameof(CheckDoneAnimation), pollTime);
    }

    public void ResetPointAngle()
    {
        transform.position = originPoint;
        transform.eulerAngles = originAngle;
    }

    public void ResetTimeFollow() => timeFollow = originTimeFollow;

    public void ResetDeltaPoint() => deltaPoint = originDeltaPoint;

    public void UpdateDeltaPoint(Vector3 addMore) => deltaPoint += addMore;

    public void SetObjectFollow(GameObject? newObject) => objectFollow = newObject;

    /// <summary>Parks the camera at a point for <paramref name="timeStay"/> seconds, then eases back with the new smoothing time.</summary>
    public void SetPointAngle(Vector3 newPoint, Vector3 newAngle, float timeStay, float newTimeFollow)
    {
        allowFollow = false;
        timeFollow = newTimeFollow;
        transform.position = newPoint;
        transform.eulerAngles = newAngle;
        Invoke(nameof(StartAllowFollow), timeStay);
    }

    public void StartAllowFollow() => allowFollow = true;

    public void CheckDoneAnimation()
    {
        var animator = GetComponent<Animator>();
        if (animator != null && animator.enabled && !animator.GetCurrentAnimatorStateInfo(0).IsName(stateMenuRun))
        {
            Invoke(nameof(CheckDoneAnimation), pollTime);
            return;
        }
        objectFollow = Modules.mainCharacter;
        if (animator != null) animator.enabled = false;
        mesStartFollow = true;
        deltaPoint = originPoint;
        originDeltaPoint = originPoint;
        deltaAngle = originAngle;
    }

    // After every update, so that the camera sees where the hero ended this frame.
    protected override void LateUpdate()
    {
        if (!mesStartFollow || !allowFollow || objectFollow == null || objectFollow.IsDestroyed) return;
        var target = objectFollow.transform;
        var offset = deltaPoint;
        offset.Y = HeightOffset(target.position.Y);
        var dt = Time.deltaTime;
        transform.position = Vectors.SmoothDamp(transform.position, target.position + offset, ref velocityPoint, timeFollow, dt);
        var angles = Vectors.SmoothDamp(Signed(transform.eulerAngles), Signed(target.eulerAngles) + deltaAngle, ref velocityRotate, timeFollow, dt);
        transform.eulerAngles = angles;
    }

    /// <summary>
    /// The height offset for a followed hero at height <paramref name="h"/>: under a ceiling (the
    /// hoverbike is locked) the camera comes down as the hero climbs, until it is far above ground level.
    /// </summary>
    public float HeightOffset(float h)
    {
        if (Modules.useJumper || Modules.useRocket || Modules.useCable || Modules.statusGame == StatusGame.flyScene) return deltaPoint.Y;
        if (Modules.allowUseHoverbike) return deltaPoint.Y;
        var hero = FollowedHero();
        if (hero == null || hero.hideMeshBonus) return deltaPoint.Y;
        var g = h < heightBasic ? heightUnder : heightBasic;
        return h < g + heightMaxAllow ? deltaPoint.Y - (h - g) / numConver : deltaPoint.Y;
    }

    private HeroController? FollowedHero()
    {
        if (objectFollow != cachedFollow)
        {
            cachedFollow = objectFollow;
            cachedHero = objectFollow?.GetComponent<HeroController>();
        }
        return cachedHero;
    }

    // Angles as plain degrees around zero, so that a pitch of -1 is not eased from 359.
    private static Vector3 Signed(Vector3 e) => new(Signed(e.X), Signed(e.Y), Signed(e.Z));

    private static float Signed(float a) => a > 180f ? a - 360f : a;
}
