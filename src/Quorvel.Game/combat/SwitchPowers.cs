/*
 * Shows one page of the bar at a time, starting with the first; a missing page is skipped.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Flips the power-up bar between its two pages of four buttons.</summary>
public sealed class SwitchPowers : Component
{
    public GameObject? powersPage_1;
    public GameObject? powersPage_2;

    protected override void Start()
    {
        powersPage_1?.SetActive(true);
        powersPage_2?.SetActive(false);
    }

    public void SwitchPowersPages()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        // Read before either page changes, since both new states derive from it; false when the
        // first page is missing.
        var firstShown = powersPage_1 != null && powersPage_1.activeInHierarchy;
        powersPage_1?.SetActive(!firstShown);
        powersPage_2?.SetActive(firstShown);
    }
}
