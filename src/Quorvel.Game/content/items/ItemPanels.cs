/*
 * Builds the item widgets of the run screen in code. PanelTemplate and ButtonTemplate each return
 * an inactive template, a root with a back image and named children, meant to be copied and then
 * activated. SkisButton instead puts a live button straight under the given parent, and its click
 * enters the game as a RunInputs command. Children come from Widget in a fixed order, and that
 * order matters because later siblings are drawn over earlier ones.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The in-run item widgets: the left and right column panel templates (icon, emptying bar, number)
/// and the button template of the head start and score booster (icon, number, lock).
/// </summary>
public static class ItemPanels
{
    public static readonly Vector2 panelSize = new(112, 52);
    public static readonly Vector2 buttonSize = new(100, 100);

    // The slot positions are fixed; the templates' anchoring puts the two columns side by side in
    // the holder's left part, above the hero and the chaser.
    public static readonly Vector2 leftOffset = new(-PanelShowUseItem.leftX, 250);
    /// <summary>
    /// The 118 is the panel width of 112 plus a gap of 6, so a change to panelSize.X needs the same
    /// change here or the two columns overlap or drift apart.
    /// </summary>
    public static readonly Vector2 rightOffset = new(118 - PanelShowUseItem.rightX, 250);

    public static GameObject PanelTemplate(bool left)
    {
        var root = GameObject.CreateTemplate(left ? "PanelShowEatItemsLeft" : "PanelShowEatItemsRight");
        root.SetActive(false);
        var rt = root.AddComponent<RectTransform>();
        // With anchors and pivot all at zero, anchoredPosition measures from the parent's lower
        // left corner to the panel's lower left corner.
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.sizeDelta = panelSize;
        rt.anchoredPosition = left ? leftOffset : rightOffset;
        root.AddComponent<Image>().color = ItemPalette.panelBack;
        // Child positions count from the panel's centre: the icon spans x -52 to -8 and the bar -6
        // to 50, both inside the half width of 56.
        var icon = Widget(root.transform, "Icon", new Vector2(-30, 0), new Vector2(44, 44)).AddComponent<Image>();
        icon.preserveAspect = true;
        Widget(root.transform, "BarBack", new Vector2(22, -12), new Vector2(56, 10)).AddComponent<Image>().color = ItemPalette.barBack;
        // Same place and size as BarBack and created after it, so the dark back shows through as
        // the bar empties.
        var bar = Widget(root.transform, "RunTime", new Vector2(22, -12), new Vector2(56, 10)).AddComponent<Image>();
        bar.color = ItemPalette.bar;
        // fillAmount only has an effect on a Filled image; with another type the bar would stay
        // full width.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 1f;
        var number = Widget(root.transform, "Number", new Vector2(22, 10), new Vector2(56, 24)).AddComponent<Text>();
        number.fontSize = 18;
        number.alignment = TextAnchor.MiddleCenter;
        number.color = Color.white;
        return root;
    }

    public static GameObject ButtonTemplate()
    {
        var root = GameObject.CreateTemplate("PanelShowBuyItems");
        root.SetActive(false);
        var rt = root.AddComponent<RectTransform>();
        rt.sizeDelta = buttonSize;
        var back = root.AddComponent<Image>();
        back.color = ItemPalette.panelBack;
        root.AddComponent<Button>();
        root.AddComponent<ButtonItemBuy>();
        var icon = Widget(root.transform, "Icon", new Vector2(0, 8), new Vector2(72, 72)).AddComponent<Image>();
        icon.preserveAspect = true;
        // The decorations ignore the pointer, so a tap anywhere on the button reaches the back
        // image on the root, where the Button sits.
        icon.raycastTarget = false;
        var number = Widget(root.transform, "Number", new Vector2(28, -34), new Vector2(44, 28)).AddComponent<Text>();
        number.fontSize = 22;
        number.alignment = TextAnchor.MiddleCenter;
        number.color = Color.white;
        number.raycastTarget = false;
        // Covers the whole button and is created last, so it dims both icon and number when shown.
        var lockIcon = Widget(root.transform, "IconLock", Vector2.Zero, buttonSize).AddComponent<Image>();
        lockIcon.color = new Color(0, 0, 0, 0.55f);
        lockIcon.raycastTarget = false;
        lockIcon.enabled = false;
        var bolt = Widget(lockIcon.transform, "Padlock", new Vector2(0, 0), new Vector2(30, 26)).AddComponent<Image>();
        bolt.color = ItemPalette.metal;
        bolt.raycastTarget = false;
        // Disabling the lock's Image does not hide its children, so the padlock has its own
        // switch. Showing or clearing the lock takes both: the Image's enabled flag and this
        // object's active state.
        bolt.gameObject.SetActive(false);
        return root;
    }

    /// <summary>The hoverboard button of the run screen; Space does the same on the desktop.</summary>
    public static GameObject SkisButton(Transform parent, Vector2 position)
    {
        var go = Widget(parent, "ButtonSkis", position, new Vector2(84, 84));
        var image = go.AddComponent<Image>();
        image.sprite = Sprite.Create(ItemIcons.Items[0]);
        image.preserveAspect = true;
        var control = go.AddComponent<HoverboardControl>();
        // The click only issues the command; whether a board can be used at that moment is not
        // decided here.
        go.AddComponent<Button>().onClick.AddListener(() => RunInputs.Press(RunCommand.hoverboard));
        return go;
    }

    /// <summary>
    /// Leaves anchors and pivot at the RectTransform's defaults and adds no visual; the caller adds
    /// the Image or Text to the returned object.
    /// </summary>
    private static GameObject Widget(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rt = go.AddComponent<RectTransform>();
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }
}
