/*
 * Casts a ray down on each Update and keeps one disc, shadowShow, at the point it hits. The disc
 * is created from fakeShadow on the first hit, then moved, hidden or shown again. Nothing happens
 * unless the run screen or the high score screen is active, and the disc becomes a child of that
 * screen.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A flat shadow under the hero on whatever ground carries it, within 50 units below.</summary>
public sealed class ShadowFixed : Component
{
    private const float reach = 50f;

    public GameObject? fakeShadow;
    public GameObject? pointRaycast;
    /// <summary>
    /// Layers that can carry the shadow; trigger volumes are ignored in the cast, so pick-up
    /// triggers don't catch it.
    /// </summary>
    public LayerMask colliderAllow = Physics.DefaultRaycastLayers;
    public GameObject? shadowShow;

    protected override void Update()
    {
        var main = Modules.containMainGame;
        var high = Modules.containHighScore;
        var highShown = high != null && high.activeInHierarchy;
        if (!highShown && (main == null || !main.activeInHierarchy)) return;
        if (Modules.statusGame == StatusGame.bonusEffect)
        {
            SetActiveShadow(false);
            return;
        }
        var from = pointRaycast != null ? pointRaycast.transform.position : transform.position;
        if (!Physics.Raycast(from, -Vector3.UnitY, out var hit, reach, colliderAllow, QueryTriggerInteraction.Ignore))
        {
            SetActiveShadow(false);
            return;
        }
        if (shadowShow == null || shadowShow.IsDestroyed)
        {
            if (fakeShadow == null) return;
            // The check at the top of Update guarantees main is set here when the high score
            // screen is not shown.
            var parent = highShown ? high!.transform : main!.transform;
            shadowShow = GameObject.Instantiate(fakeShadow, hit.point, Quaternion.Identity, parent);
        }
        else if (!shadowShow.activeSelf)
        {
            shadowShow.SetActive(true);
        }
        // Raised 0.1 above the hit so the disc does not coincide with the ground surface.
        shadowShow.transform.position = new Vector3(hit.point.X, hit.point.Y + 0.1f, hit.point.Z);
    }

    // The disc lives under the run screen, not under the hero: it goes with the hero it follows.
    protected override void OnDestroy() => RemoveShadow();

    /// <summary>
    /// Hiding lasts only until an Update finds ground again.
    /// </summary>
    public void SetActiveShadow(bool value)
    {
        if (shadowShow != null && !shadowShow.IsDestroyed) shadowShow.SetActive(value);
    }

    public void RemoveShadow()
    {
        if (shadowShow != null && !shadowShow.IsDestroyed) GameObject.Destroy(shadowShow);
        // With the reference cleared, a later Update that hits ground builds a new disc.
        shadowShow = null;
    }
}
