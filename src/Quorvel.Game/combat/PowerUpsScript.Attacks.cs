/*
 * Fires the six attacks. Each button first calls StartAttack, which spends one item through Take,
 * starts the power pose and hands out the hero's position; only then does Launcher place the
 * projectiles. Two steps come later: punchAt and powerOffAt hold due times that the class's Update
 * polls, calling StartPunch and clearing "Power".
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The six attacks: projectiles from fixed places with one push each; they do not lock the bar.
public sealed partial class PowerUpsScript
{
    /// <summary>
    /// World x positions: the hero's own x is not added, so the spread is the same from any lane.
    /// </summary>
    public static readonly float[] fireballLanes = [-6f, -4f, -1f, 1f, 4f, 6f];
    public const float punchSide = 0.75f;

    public void ButtonArmageddon()
    {
        if (!StartAttack(StockKind.armageddons, "armageddon fired", out var h)) return;
        Launcher.Fire(arrowArmageddon, new Vector3(h.X, h.Y + 1.8f, 5f), new Vector3(0f, 0f, 2000f));
    }

    public void ButtonFireballs()
    {
        if (!StartAttack(StockKind.fireballs, "fireballs fired", out var h)) return;
        for (var i = 0; i < fireballLanes.Length; i++)
        {
            Launcher.Fire(arrowFireballs, new Vector3(fireballLanes[i], h.Y + 1.8f, 0f), new Vector3(0f, 0f, 2500f));
        }
    }

    public void ButtonSuperPunch()
    {
        if (!StartAttack(StockKind.superPunch, "super punch fired", out var h)) return;
        Punch_1 = Launcher.Fire(arrowSuperPunch, new Vector3(h.X - punchSide, h.Y + 1.8f, 0f), new Vector3(0f, 0f, 300f));
        Punch_2 = Launcher.Fire(arrowSuperPunch, new Vector3(h.X + punchSide, h.Y + 1.8f, 0f), new Vector3(0f, 0f, 300f));
        punchAt = After(0.35f);
    }

    /// <summary>The fists' second push, 0.35 s after the first.</summary>
    public void StartPunch()
    {
        Push(Punch_1, 1100f);
        Push(Punch_2, 1100f);
    }

    public void ButtonCurveBall()
    {
        if (!StartAttack(StockKind.curveBall, "curve ball fired", out var h)) return;
        Launcher.Fire(arrowCurveBall, new Vector3(h.X, h.Y + 2.5f, 5f), Vector3.Zero);
    }

    public void ButtonSuperKick()
    {
        if (!StartAttack(StockKind.superKick, "super kick fired", out var h)) return;
        Launcher.Fire(arrowSuperKick, new Vector3(h.X, h.Y + 2.0f, 5f), new Vector3(0f, 500f, 400f));
    }

    public void ButtonSavior()
    {
        if (!StartAttack(StockKind.savior, "savior fired", out var h)) return;
        Launcher.Fire(arrowSavior, new Vector3(h.X, h.Y + 1.8f, 5f), new Vector3(0f, 0f, 4000f));
    }

    // The guard and spending, then the hero's power pose and the throw sound; the hero's place comes out.
    private bool StartAttack(StockKind kind, string reason, out Vector3 hero)
    {
        // Stays zero when there is no hero object, so a shot then starts from x 0 with only its
        // own height offset.
        hero = Vector3.Zero;
        if (!Take(kind, reason)) return false;
        var heroObject = Modules.mainCharacter;
        if (heroObject != null) hero = heroObject.transform.position;
        SetModelBool("Power", true);
        // Each attack re-arms the timer: fired at 10.0 s and again at 10.3 s, the pose ends at
        // 10.8 s.
        DeactivePower();
        Modules.PlayAudioClipFree(Modules.audioSwipeDown);
        return true;
    }

    /// <summary>"Power" goes off 0.5 s later.</summary>
    public void DeactivePower() => powerOffAt = After(0.5f);

    /// <summary>
    /// A fist that is gone or inactive gets no second push; otherwise the force adds to the
    /// launch's 300, 1400 in all.
    /// </summary>
    private static void Push(GameObject? fist, float force)
    {
        if (fist == null || !fist.activeInHierarchy) return;
        var body = fist.GetComponent<Rigidbody>();
        body?.AddForce(new Vector3(0f, 0f, force));
    }
}
