using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    public const string codeHeadStart = "headStart";

    /// <summary>Allows or forbids the head-start button; while forbidden, its lock is shown.</summary>
    public static void SetAllowHoverbike(bool valueSet)
    {
        if (allowUseHoverbike == valueSet)
        {
            return;
        }
        allowUseHoverbike = valueSet;
        if (containButtonBuy == null)
        {
            return;
        }
        var locked = !allowUseHoverbike;
        foreach (var button in containButtonBuy.GetComponentsInChildren<ButtonItemBuy>(true))
        {
            if (button.codeItem != codeHeadStart)
            {
                continue;
            }
            var icon = button.transform.Find("IconLock");
            if (icon == null)
            {
                continue;
            }
            var picture = icon.GetComponent<Image>();
            if (picture != null)
            {
                picture.enabled = locked;
            }
            for (var i = 0; i < icon.childCount; i++)
            {
                icon.GetChild(i).gameObject.SetActive(locked);
            }
        }
    }
}
