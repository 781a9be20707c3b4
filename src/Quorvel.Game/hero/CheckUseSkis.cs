using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On a displayed hero: the board under its feet shows while one is in stock and none is attached.</summary>
public sealed class CheckUseSkis : Component
{
    public GameObject? boneControllSkis;
    public GameObject? meshShowSkis;

    protected override void FixedUpdate()
    {
        if (boneControllSkis == null || meshShowSkis == null) return;
        if (boneControllSkis.transform.childCount == 0)
        {
            if (Modules.totalSkis > 0 && !meshShowSkis.activeSelf) meshShowSkis.SetActive(true);
        }
        else if (meshShowSkis.activeSelf)
        {
            meshShowSkis.SetActive(false);
        }
    }
}
