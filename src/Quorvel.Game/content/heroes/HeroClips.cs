/*
 * Computes the hero's animations in code instead of loading keyframes. Each clip turns its time
 * into a phase, asks a pose function for a HeroPose and lets HeroRig.Pose apply it to the model.
 * The pose functions keep no state, so the same time gives the same pose and a clip can be sampled
 * at any point. Wave drives the cyclic motions and Ease the one-way ones. HeroAnimator builds its
 * run, jump, fall, attack, trampoline and death states from these clips, and its attack copy
 * reuses the sampler with an added event.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The procedural clips every hero shares; each is a pose function of time over the rig.</summary>
public static class HeroClips
{
    /// <summary>
    /// These names serve both as clip names and, in HeroAnimator, as state names, so names used on
    /// one layer have to differ.
    /// </summary>
    public const string run = "Run";
    public const string jump = "Jump";
    public const string fall = "Fall";
    public const string attack = "Attack";
    public const string trampoline = "Trampoline";
    public const string dieFront = "DieFront";
    public const string dieBackScene = "DieBackScene";
    public const string dieCatch = "DieCatch";
    public const string idleMenu = "IdleMenu";
    public const string actionMenu = "ActionMenu";
    public const string ohNo = "OhNo";
    public const string runSkis = "RunSkis";
    public const string idleStun = "IdleStun";

    /// <summary>
    /// The length appears twice, as the clip's length and as the divisor that brings time to 0 to
    /// 1. Change both together, or the motion stops short or overruns its cycle.
    /// </summary>
    public static readonly AnimationClip Run = new(run, 0.5f, static (t, time) => HeroRig.Pose(t, RunPose(time / 0.5f)), WrapMode.Loop);
    public static readonly AnimationClip Jump = new(jump, 0.5f, static (t, time) => HeroRig.Pose(t, JumpPose(time / 0.5f)), WrapMode.Once);
    public static readonly AnimationClip Fall = new(fall, 0.6f, static (t, time) => HeroRig.Pose(t, FallPose(time / 0.6f)), WrapMode.Loop);
    public static readonly AnimationClip Attack = new(attack, 0.5f, static (t, time) => HeroRig.Pose(t, AttackPose(time / 0.5f)), WrapMode.Once);
    /// <summary>
    /// The clip lasts one second, so time already runs from 0 to 1 and needs no division.
    /// </summary>
    public static readonly AnimationClip Trampoline = new(trampoline, 1.0f, static (t, time) => HeroRig.Pose(t, FlipPose(time)), WrapMode.Once);
    public static readonly AnimationClip DieFront = new(dieFront, 0.8f, static (t, time) => HeroRig.Pose(t, DieFrontPose(time / 0.8f)), WrapMode.Once);
    public static readonly AnimationClip DieBackScene = new(dieBackScene, 0.8f, static (t, time) => HeroRig.Pose(t, DieSidePose(time / 0.8f)), WrapMode.Once);
    public static readonly AnimationClip DieCatch = new(dieCatch, 1.0f, static (t, time) => HeroRig.Pose(t, DieCatchPose(time)), WrapMode.Once);
    public static readonly AnimationClip IdleMenu = new(idleMenu, 2.0f, static (t, time) => HeroRig.Pose(t, IdlePose(time / 2f)), WrapMode.Loop);
    public static readonly AnimationClip ActionMenu = new(actionMenu, 1.6f, static (t, time) => HeroRig.Pose(t, ActionPose(time / 1.6f)), WrapMode.Loop);
    public static readonly AnimationClip OhNo = new(ohNo, 1.2f, static (t, time) => HeroRig.Pose(t, OhNoPose(time / 1.2f)), WrapMode.Once);
    public static readonly AnimationClip RunSkis = new(runSkis, 0.8f, static (t, time) => HeroRig.Pose(t, SkisPose(time / 0.8f)), WrapMode.Loop);
    /// <summary>
    /// Takes the transform rather than returning a pose, because it also turns the stars, which are
    /// not part of a HeroPose.
    /// </summary>
    public static readonly AnimationClip IdleStun = new(idleStun, 1.5f, static (t, time) => StunPose(t, time / 1.5f), WrapMode.Loop);

    /// <summary>
    /// One full sine per unit of u: 0, 1, 0, -1 at 0, 0.25, 0.5 and 0.75. Whole cycles end where
    /// they began, so loops join without a jump.
    /// </summary>
    private static float Wave(float u) => MathF.Sin(u * MathF.Tau);

    /// <summary>
    /// Smooth step with flat ends, clamped outside 0 to 1: 0.25 gives about 0.156 and 0.5 gives
    /// 0.5. Callers rely on the clamp to delay a move or to finish it early.
    /// </summary>
    private static float Ease(float u) => u <= 0f ? 0f : u >= 1f ? 1f : u * u * (3f - 2f * u);

    /// <summary>
    /// Each arm swings against the leg on its own side: at u 0.25 the left arm is at 45 and the
    /// left leg at -40. The absolute cosine lifts the body twice per cycle, once for each step, and
    /// is lowest when the legs are widest apart.
    /// </summary>
    public static HeroPose RunPose(float u)
    {
        var s = Wave(u);
        return new HeroPose
        {
            bob = 0.08f * MathF.Abs(MathF.Cos(u * MathF.Tau)),
            lean = 12f,
            twist = 6f * s,
            nod = -6f,
            armLeft = 45f * s,
            armRight = -45f * s,
            armLeftOut = 8f,
            armRightOut = 8f,
            legLeft = -40f * s,
            legRight = 40f * s,
        };
    }

    /// <summary>
    /// Doubling u completes the move halfway through, at 0.25 seconds, and the clamp in Ease holds
    /// the pose for the rest. At u 0.25 the arms are at -75.
    /// </summary>
    public static HeroPose JumpPose(float u)
    {
        var k = Ease(u * 2f);
        return new HeroPose
        {
            lean = 10f,
            armLeft = -150f * k,
            armRight = -150f * k,
            armLeftOut = 25f,
            armRightOut = 25f,
            legLeft = -70f * k,
            legRight = -20f * k,
        };
    }

    /// <summary>
    /// Left and right get the wave with opposite signs, so the limbs flail in turn; the arms range
    /// between 95 and 125.
    /// </summary>
    public static HeroPose FallPose(float u)
    {
        var s = Wave(u);
        return new HeroPose
        {
            lean = -5f,
            armLeftOut = 110f + 15f * s,
            armRightOut = 110f - 15f * s,
            legLeft = -15f + 10f * s,
            legRight = -15f - 10f * s,
            legLeftOut = 8f,
            legRightOut = 8f,
        };
    }

    /// <summary>
    /// The tuck is full from u 0.15 to 0.85, while the roll runs from 0.1 to 0.9. HeroAnimator
    /// fires the weapon event at half the clip, when the roll has reached 180 degrees and the hero
    /// is upside down.
    /// </summary>
    public static HeroPose AttackPose(float u)
    {
        // The down move: a tuck and one forward roll about the hips, back on the feet at the end.
        var tuck = Ease(u / 0.15f) * (1f - Ease((u - 0.85f) / 0.15f));
        // A full 360 looks the same as 0, so the clip ends upright without having to unwind.
        return new HeroPose
        {
            rootPivot = 0.55f,
            rootPitch = 360f * Ease((u - 0.1f) / 0.8f),
            rootY = -0.35f * tuck,
            lean = 40f * tuck,
            nod = 30f * tuck,
            armLeft = -110f * tuck,
            armRight = -110f * tuck,
            legLeft = -100f * tuck,
            legRight = -100f * tuck,
        };
    }

    /// <summary>
    /// Turns the opposite way to the attack roll. Eased time drives both height and turn, so the
    /// top, 1.0 up, falls at the half turn of -180. The limbs hold one tucked pose throughout.
    /// </summary>
    public static HeroPose FlipPose(float time)
    {
        var u = Ease(time);
        return new HeroPose
        {
            rootY = 1.0f * MathF.Sin(u * MathF.PI),
            rootPitch = -360f * u,
            armLeft = -160f,
            armRight = -160f,
            legLeft = -80f,
            legRight = -80f,
        };
    }

    /// <summary>
    /// The sine of k gives a small hop that peaks at 0.2 halfway and is back to 0 when the body
    /// lies at -85 degrees.
    /// </summary>
    public static HeroPose DieFrontPose(float u)
    {
        // Struck head-on: thrown onto the back.
        var k = Ease(u);
        return new HeroPose
        {
            rootY = 0.2f * MathF.Sin(k * MathF.PI),
            rootPitch = -85f * k,
            armLeftOut = 80f * k,
            armRightOut = 80f * k,
            armLeft = -30f * k,
            armRight = -30f * k,
            legLeft = -25f * k,
            nod = 20f * k,
        };
    }

    /// <summary>
    /// Yaw and roll share one eased value, so the spin and the fall finish together; the arms open
    /// unevenly, 150 against 30.
    /// </summary>
    public static HeroPose DieSidePose(float u)
    {
        // Knocked against a side: spun round and down onto the flank.
        var k = Ease(u);
        return new HeroPose
        {
            rootYaw = 70f * k,
            rootRoll = 88f * k,
            armLeftOut = 150f * k,
            armRightOut = 30f * k,
            legLeftOut = 25f * k,
            nod = -25f * k,
        };
    }

    /// <summary>
    /// Takes seconds, not a phase: the kneel is done at 0.6 and the head shake fills the remaining
    /// 0.4.
    /// </summary>
    public static HeroPose DieCatchPose(float time)
    {
        // Caught: down on the knees with the hands up.
        var k = Ease(time / 0.6f);
        // 30 radians a second is nearly five shakes a second, up to 4 degrees either way, added to
        // the nod.
        var shake = time > 0.6f ? 4f * MathF.Sin(time * 30f) : 0f;
        return new HeroPose
        {
            rootY = -0.45f * k,
            lean = -8f * k,
            nod = 10f * k + shake,
            armLeft = -170f * k,
            armRight = -170f * k,
            armLeftOut = 15f,
            armRightOut = 15f,
            legLeft = -90f * k,
            legRight = -90f * k,
        };
    }

    /// <summary>
    /// Small amplitudes on a single slow wave, so the hero seems to breathe and the loop closes
    /// unseen.
    /// </summary>
    public static HeroPose IdlePose(float u)
    {
        var s = Wave(u);
        return new HeroPose
        {
            bob = 0.02f * s,
            nod = 3f * s,
            armLeftOut = 6f + 2f * s,
            armRightOut = 6f + 2f * s,
            legLeftOut = 3f,
            legRightOut = 3f,
        };
    }

    /// <summary>
    /// The doubled wave still makes whole cycles, so the loop joins. Its absolute value gives four
    /// hops per loop, one each 0.4 seconds, while the twist sways just once.
    /// </summary>
    public static HeroPose ActionPose(float u)
    {
        // Waiting for the start: bouncing on the toes and waving.
        var s = Wave(u * 2f);
        return new HeroPose
        {
            rootY = 0.06f * MathF.Abs(s),
            twist = 10f * Wave(u),
            armRight = -150f,
            armRightOut = 25f + 25f * Wave(u * 2f),
            armLeft = 20f,
            armLeftOut = 10f,
            legLeft = -10f * s,
            legRight = 10f * s,
        };
    }

    /// <summary>
    /// The hands rise until u 0.3, stay up until 0.75 and are down at 1. The second lean term
    /// starts as they drop, taking the body from -15 back to a forward 10, close to the 12 of
    /// RunPose.
    /// </summary>
    public static HeroPose OhNoPose(float u)
    {
        // Hands to the head, a step back, then ready to run.
        var up = Ease(u / 0.3f) * (1f - Ease((u - 0.75f) / 0.25f));
        return new HeroPose
        {
            lean = -15f * up + 10f * Ease((u - 0.75f) / 0.25f),
            nod = -10f * up,
            armLeft = -140f * up,
            armRight = -140f * up,
            armLeftOut = 60f * up,
            armRightOut = 60f * up,
            legLeft = 15f * up,
        };
    }

    /// <summary>
    /// The constant -0.2 keeps the body crouched, moving between -0.25 and -0.15. The arms tip in
    /// opposite directions around 70, like someone balancing.
    /// </summary>
    public static HeroPose SkisPose(float u)
    {
        var s = Wave(u);
        return new HeroPose
        {
            rootYaw = 35f,
            bob = -0.2f + 0.05f * s,
            lean = 15f,
            twist = -25f + 5f * s,
            armLeftOut = 70f + 10f * s,
            armRightOut = 70f - 10f * s,
            legLeft = -25f,
            legRight = 15f,
            legLeftOut = 12f,
            legRightOut = 12f,
        };
    }

    // The stunned model sways with stars circling its head (the stars are the model's last child).
    private static void StunPose(Transform t, float u)
    {
        var s = Wave(u);
        HeroRig.Pose(t, new HeroPose
        {
            rootRoll = 6f * s,
            nod = 12f,
            twist = 8f * s,
            armLeftOut = 20f - 8f * s,
            armRightOut = 20f + 8f * s,
            legLeftOut = 6f,
            legRightOut = 6f,
        });
        var m = HeroRig.ModelOf(t);
        // A child beyond the joints means the model has stars. Without this check the turn would
        // land on a real joint and spoil the pose. One full turn per loop ends where it began.
        if (m.childCount > HeroRig.jointCount) m.GetChild(m.childCount - 1).localEulerAngles = new System.Numerics.Vector3(0, 360f * u, 0);
    }
}
