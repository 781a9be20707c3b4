using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Flies a pulled coin into its attractor and counts it there. Coins carry one switched off, so a
/// pull only switches it on: "being pulled" is this component being enabled.
/// </summary>
public sealed class MoveToMagnet : Component
{
    public GameObject? myMagnet;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public Transform? oldParent;

    /// <summary>Whether the object is being pulled by an attractor.</summary>
    public static bool IsPulled(GameObject obj)
    {
        var m = obj.GetComponent<MoveToMagnet>();
        return m != null && m.enabled;
    }

    // Added (switched on): out of the chunk into world space, and untouchable, so it is counted only on arrival.
    protected override void OnEnable()
    {
        oldParent = transform.parent;
        transform.SetParent(null, true);
        GetComponent<ItemInformation>()?.SetCollider(false);
    }

    protected override void FixedUpdate()
    {
        var target = myMagnet;
        if (target == null || target.IsDestroyed || !target.activeInHierarchy || Modules.statusGame == StatusGame.over)
        {
            DestroyMe();
            return;
        }
        var t = transform;
        var p = t.position;
        var to = target.transform.position - p;
        var d = to.Length();
        if (d > radiusEnd)
        {
            var dir = to / d;
            t.rotation = Rotations.LookRotation(dir);
            t.position = p + dir * MathF.Min(speedMove, d);
            return;
        }
        HighItemsController.Current?.PlayEffectEatCoins(p);
        Modules.EarnRunCoins(1);
        if (Modules.textCoinPlay != null) Modules.textCoinPlay.text = ItemInformation.CountText(Modules.coinPlayer);
        DestroyMe();
    }

    /// <summary>Puts the pick-up back: under its old parent, touchable again, reset and hidden.</summary>
    public void DestroyMe()
    {
        var t = transform;
        if (oldParent != null && !oldParent.IsDestroyed) t.SetParent(oldParent, true);
        t.localRotation = Quaternion.Identity;
        oldParent = null;
        myMagnet = null;
        enabled = false;
        var info = GetComponent<ItemInformation>();
        if (info != null)
        {
            info.SetCollider(true);
            info.ResetItem();
        }
        gameObject.SetActive(false);
    }
}
