using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// On a model that attracts coins (magnet, sneakers, hoverboard): ten times a second it hands the
/// revealed coins within reach a flight into the attractor.
/// </summary>
public sealed class MagnetController : Component
{
    public const float scanPeriod = 0.1f;

    public float radiusMagnet = 10.0f;
    public float speedMove = 0.1f;
    public float radiusEnd = 0.1f;
    public TypeMagnet typeMagnet = TypeMagnet.magnet;
    public float oldTime = float.NegativeInfinity;

    // One buffer for every attractor: scans never overlap on the single game thread.
    private static readonly Collider[] hits = new Collider[256];

    protected override void OnEnable() => oldTime = float.NegativeInfinity;

    protected override void FixedUpdate()
    {
        var now = Time.time;
        if (now - oldTime < scanPeriod - 1e-4f) return;
        oldTime = now;
        if (typeMagnet == TypeMagnet.sneaker && Modules.useMagnet) return;
        if (typeMagnet == TypeMagnet.hoverboard && (Modules.useMagnet || Modules.usePower)) return;
        Scan();
    }

    private void Scan()
    {
        var hero = Modules.mainCharacter;
        var heroPos = hero != null && !hero.IsDestroyed ? hero.transform.position : Vector3.Zero;
        var n = Physics.OverlapSphereNonAlloc(transform.position, radiusMagnet, hits, ItemInformation.ItemMask, QueryTriggerInteraction.Collide);
        for (var i = 0; i < n; i++)
        {
            var c = hits[i];
            hits[i] = null!;
            var obj = c.gameObject;
            var info = obj.GetComponent<ItemInformation>();
            if (info == null || info.typeItem != TypeItems.coin || MoveToMagnet.IsPulled(obj) || !info.IsRevealed) continue;
            if (typeMagnet == TypeMagnet.magnet)
            {
                SetupCoins(obj, gameObject);
                continue;
            }
            if (hero == null) continue;
            var p = obj.transform.position;
            // Sneakers and board only take the coins the hero is passing over.
            if (MathF.Abs(heroPos.X - p.X) <= 0.5f && p.Y < heroPos.Y && p.Z < heroPos.Z) SetupCoins(obj, hero);
        }
    }

    /// <summary>Starts the pick-up's flight into <paramref name="target"/>.</summary>
    public void SetupCoins(GameObject item, GameObject target)
    {
        // Coins built without one get it here; adding switches it on at once.
        var move = item.GetComponent<MoveToMagnet>() ?? item.AddComponent<MoveToMagnet>();
        move.myMagnet = target;
        move.speedMove = speedMove;
        move.radiusEnd = radiusEnd;
        move.enabled = true;
    }
}
