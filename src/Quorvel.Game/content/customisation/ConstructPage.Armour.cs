using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The Armour tab: the armour's name (one display object per digit), arrows, description and price.
public static partial class ConstructPage
{
    private static GameObject Armour(Transform canvas, PageConstructHero page)
    {
        var panel = UiKit.Layer(canvas, "PanelArmor", false);
        var t = panel.transform;
        for (var d = 0; d < Modules.armorCount; d++)
        {
            var shown = UiKit.Group(t, "Armor_" + d, new Vector2(0, 250), new Vector2(320, 36));
            UiKit.Label(shown.transform, "Name", Vector2.Zero, new Vector2(320, 36), 26, "", TextAnchor.MiddleCenter, UiKit.gold);
            shown.SetActive(d == 0);
            page.objects[d] = shown;
        }
        Arrows(t, page.LeftButton, page.RightButton);
        page.textValueArmor = PriceButton(t, "ButtonCoinArmor", page.ButtonCoinArmorClick);
        var text = UiKit.Panel(t, "PanelTextArmor", new Vector2(0, -172), new Vector2(460, 100), UiKit.panel, false);
        // The page writes the description into the first child.
        UiKit.Label(text.transform, "TextArmor", Vector2.Zero, new Vector2(430, 90), 20, "", TextAnchor.MiddleCenter, Color.white, false);
        page.panelTextArmor = text.gameObject;
        return panel;
    }
}
