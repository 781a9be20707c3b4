using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Pooled effects: the sparkle of a revealed coin and the bursts of collected pick-ups.
public sealed partial class HighItemsController
{
    /// <summary>The first idle sparkle, hung on the pick-up.</summary>
    public void PlayEffectCoin(GameObject parent)
    {
        var fx = FirstIdle(listParCoins);
        if (fx == null) return;
        var t = fx.transform;
        t.SetParent(parent.transform, false);
        t.localPosition = Vector3.Zero;
        Play(fx, false);
    }

    /// <summary>The coin burst at <paramref name="point"/>; its sound climbs the coin pitch ladder.</summary>
    public void PlayEffectEatCoins(Vector3 point) => PlayAt(listParEatCoins, point, true);

    public void PlayEffectEatItems(Vector3 point) => PlayAt(listParEatItems, point, false);

    private void PlayAt(List<GameObject> list, Vector3 point, bool isCoins)
    {
        var fx = FirstIdle(list);
        if (fx == null) return;
        var t = fx.transform;
        // Bursts stay in world space: the pick-up they mark is gone at once.
        t.SetParent(transform, false);
        t.position = point;
        Play(fx, isCoins);
    }

    private static void Play(GameObject fx, bool isCoins)
    {
        fx.SetActive(true);
        var pp = fx.GetComponent<PlayParticle>();
        if (pp != null) pp.Play(isCoins);
    }

    // Busy while the first child's particles play; with every one busy nothing is shown.
    private static GameObject? FirstIdle(List<GameObject> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var fx = list[i];
            if (fx == null || fx.IsDestroyed) continue;
            if (!fx.activeInHierarchy) return fx;
            var pp = fx.GetComponent<PlayParticle>();
            if (pp == null || !pp.IsPlay()) return fx;
        }
        return null;
    }
}
