/*
 * Computes the chaser's poses directly from clip time, with no stored keyframes. Each body clip
 * calls its own Pose method, which turns seconds into a few angles and offsets and passes them to
 * Pose, the one place that writes the model, legs, torso, head and arms. The three beacon clips go
 * to PoseProps instead, which writes only scales. BuildEnemy adds the body clips to the Animation
 * player and BuildController gives the beacon clips to the state machine. Parts are found by the
 * child indices declared beside the model.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The chaser's clips as pose functions of time. The named-clip player poses the body; the state
// machine poses only the beacon and the cuffs, so the two never fight over a part.
public static partial class ChaserContent
{
    /// <summary>
    /// Each length here is repeated as a divisor in the matching pose method or lambda; change
    /// both, or a loop will no longer end where it begins.
    /// </summary>
    private static readonly AnimationClip idleClip = new("EnemyIdle", 2.0f, static (t, s) => PoseIdle(t, s), WrapMode.Loop);
    private static readonly AnimationClip runClip = new("EnemyRun", 0.6f, static (t, s) => PoseRun(t, s), WrapMode.Loop);
    private static readonly AnimationClip jumpClip = new("EnemyJump", 0.8f, static (t, s) => PoseJump(t, s), WrapMode.Once);
    private static readonly AnimationClip fallClip = new("EnemyFall", 0.6f, static (t, s) => PoseFall(t, s), WrapMode.Once);
    private static readonly AnimationClip stunClip = new("EnemyStan", 1.5f, static (t, s) => PoseStun(t, s), WrapMode.Once);
    private static readonly AnimationClip attackClip = new("EnemyAttack", 1.0f, static (t, s) => PoseAttack(t, s), WrapMode.Once);

    private static readonly AnimationClip beaconIdleClip = new("BeaconIdle", 1.0f, static (t, s) => PoseProps(t, 0f, false, false), WrapMode.Loop);
    private static readonly AnimationClip beaconRunClip = new("BeaconRun", 0.5f, static (t, s) => PoseProps(t, s / 0.5f, true, false), WrapMode.Loop);
    private static readonly AnimationClip beaconArrestClip = new("BeaconArrest", 0.25f, static (t, s) => PoseProps(t, s / 0.25f, true, true), WrapMode.Loop);

    /// <summary>The clips of the named-clip player, for tests and the menu.</summary>
    public static IReadOnlyList<AnimationClip> BodyClips => [idleClip, runClip, jumpClip, fallClip, stunClip, attackClip];

    private static void PoseIdle(Transform root, float s)
    {
        // One full breath fills the 2 second loop. The head turns at half that rate, so within the
        // clip it swings to 12 degrees at 1 second and is back at 0 at the end.
        var breath = MathF.Sin(s / 2.0f * MathF.Tau);
        Pose(root, lean: 2f, bob: 0.015f * breath, legSwing: 0f, legSpread: 0f, armSwing: 4f * breath, armSpread: 6f, headTurn: 12f * MathF.Sin(s / 2.0f * MathF.Tau * 0.5f), forward: 0f);
    }

    private static void PoseRun(Transform root, float s)
    {
        var phase = s / 0.6f * MathF.Tau;
        var swing = MathF.Sin(phase);
        // Arms take the opposite sign to the legs, as in a real stride. The absolute cosine lifts
        // the body twice per cycle, as the legs pass each other: at 0.15 s the legs are at ±48
        // degrees and the bob is 0.
        Pose(root, lean: 14f, bob: 0.09f * MathF.Abs(MathF.Cos(phase)), legSwing: 48f * swing, legSpread: 0f, armSwing: -55f * swing, armSpread: 8f, headTurn: 0f, forward: 0f);
    }

    private static void PoseJump(Transform root, float s)
    {
        // Tuck up, then reach down for the landing.
        var k = MathF.Sin(Mathf.Clamp01(s / 0.8f) * MathF.PI);
        Pose(root, lean: 8f, bob: 0.25f * k, legSwing: -50f * k, legSpread: 0f, armSwing: -150f * k, armSpread: 18f, headTurn: 0f, forward: 0f, bothLegs: true, bothArms: true);
    }

    private static void PoseFall(Transform root, float s)
    {
        // Two flails fit in the 0.6 seconds, swinging the left arm between -185 and -135 degrees;
        // Pose mirrors the right one.
        var flail = MathF.Sin(s / 0.6f * MathF.Tau * 2f);
        Pose(root, lean: -6f, bob: 0f, legSwing: 20f * flail, legSpread: 14f, armSwing: -160f + 25f * flail, armSpread: 30f, headTurn: 0f, forward: 0f);
    }

    private static void PoseStun(Transform root, float s)
    {
        // Stumbles back and sways, dizzy.
        var k = Mathf.Clamp01(s / 0.4f);
        // The sway fades to half strength by 1.5 s, while k brings in the backward lean over the
        // first 0.4 s.
        var sway = MathF.Sin(s * 9f) * (1f - Mathf.Clamp01(s / 1.5f) * 0.5f);
        Pose(root, lean: -18f * k, bob: -0.1f * k, legSwing: 14f * sway, legSpread: 10f * k, armSwing: 10f, armSpread: 40f * k, headTurn: 30f * sway, forward: -0.5f * k);
    }

    private static void PoseAttack(Transform root, float s)
    {
        // A lunge with both arms out to grab, held at the end.
        var k = Mathf.Clamp01(s / 0.45f);
        // Smoothstep, so the lunge starts and stops gently: k = 0.5 gives 0.5. It is complete at
        // 0.45 s and the clamp holds it for the rest of the 1 second clip.
        var e = k * k * (3f - 2f * k);
        Pose(root, lean: 28f * e, bob: -0.12f * e, legSwing: -30f * e, legSpread: 0f, armSwing: -95f * e, armSpread: -8f * e, headTurn: 0f, forward: 1.4f * e,
            bothArms: true);
    }

    /// <summary>
    /// Sets absolute values for every part it poses, so nothing carries over from the previous
    /// clip. Left and right swing in opposition unless bothLegs or bothArms is set.
    /// </summary>
    private static void Pose(Transform root, float lean, float bob, float legSwing, float legSpread, float armSwing, float armSpread, float headTurn, float forward,
        bool bothLegs = false, bool bothArms = false)
    {
        if (root.childCount == 0) return;
        var model = root.GetChild(0);
        // Having a torso, index 2, implies that both legs exist; a root without a complete model
        // is left alone.
        if (model.childCount <= torso) return;
        model.localPosition = new Vector3(0f, bob, forward);
        model.GetChild(legL).localRotation = Rotations.Euler(legSwing, 0f, -legSpread);
        model.GetChild(legR).localRotation = Rotations.Euler(bothLegs ? legSwing : -legSwing, 0f, legSpread);
        var body = model.GetChild(torso);
        // Only the torso leans; the head and arms are its children and follow, while the legs keep
        // their own angles.
        body.localRotation = Rotations.Euler(lean, 0f, 0f);
        body.GetChild(head).localRotation = Rotations.Euler(0f, headTurn, 0f);
        body.GetChild(armL).localRotation = Rotations.Euler(armSwing, 0f, -armSpread);
        body.GetChild(armR).localRotation = Rotations.Euler(bothArms ? armSwing : -armSwing, 0f, armSpread);
    }

    // Beacon: red and blue take turns over one cycle; off (both dim) in the menu. Cuffs only for the arrest.
    private static void PoseProps(Transform root, float cycle, bool flashing, bool arrest)
    {
        if (root.childCount == 0) return;
        var model = root.GetChild(0);
        if (model.childCount <= torso) return;
        var body = model.GetChild(torso);
        var b = body.GetChild(beacon);
        // A cycle is one loop of the clip, so each colour holds for 0.25 s in the run and 0.125 s
        // in the arrest.
        var redOn = flashing && cycle % 1f < 0.5f;
        b.GetChild(0).localScale = new Vector3(beaconSize * (redOn ? 1.4f : 0.6f));
        // Testing flashing again keeps blue dim when the beacon is off; !redOn alone would light
        // it.
        b.GetChild(1).localScale = new Vector3(beaconSize * (flashing && !redOn ? 1.4f : 0.6f));
        // The cuffs are hidden by shrinking them to the same 0.001 scale they are built with.
        body.GetChild(armR).GetChild(cuffs).localScale = new Vector3(arrest ? 1f : 0.001f);
    }
}
