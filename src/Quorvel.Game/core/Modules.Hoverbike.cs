using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    public const string codeHeadStart = "headStart";

    private static readonly List<ButtonItemBuy> buyButtons = new(8);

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
        // One list for every call: the bonus road switches the lock twice per road.
        buyButtons.Clear();
        containButtonBuy.GetComponentsInChildren(true, buyButtons);
        foreach (var button in buyButtons)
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
