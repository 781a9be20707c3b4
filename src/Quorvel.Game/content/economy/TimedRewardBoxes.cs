/*
 * Builds the two timed-reward widgets from the economy data and hands them to the main page. Build
 * first takes over the bonus ranges, then calls Make once per reward. Make assembles the round
 * button on the menu and attaches the cooldown component, and Dialog builds that reward's hidden
 * box on the canvas. Both write the images and labels they create into the component's fields, so
 * the component can update them later without searching the scene. The page must exist beforehand,
 * because its click handlers are bound while the buttons are built.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The menu's two timed free rewards: a round button each on the left edge, its ring filling as the
/// cooldown passes, and the box it opens with the title, note, progress, status and the advert button.
/// </summary>
public static class TimedRewardBoxes
{
    public static void Build(Transform menu, Transform canvas, PageMainGame page)
    {
        var data = EconomyLibrary.Data;
        // The current value is passed as the fallback, so data with too few numbers leaves the
        // built-in bonus unchanged.
        Modules.numberKeyBonus = Pair(data.numberKeyBonus, Modules.numberKeyBonus);
        Modules.numberSkisBonus = Pair(data.numberSkisBonus, Modules.numberSkisBonus);
        var key = Make<CooldownKey>(menu, canvas, "GetKeysBox", new Vector2(-188, 150), EconomyIcons.Kind.key, UiKit.blue, data.secondsCooldownKey, page.ButtonKeyMenuClick);
        var skis = Make<CooldownSkis>(menu, canvas, "GetSkisBox", new Vector2(-188, 40), EconomyIcons.Kind.hoverboard, UiKit.green, data.secondsCooldownSkis, page.ButtonSkisMenuClick);
        // The page gets the same instances that own the widgets, and their dialogs, so its
        // handlers and the boxes work on shared state.
        page.cooldownKey = key;
        page.cooldownSkis = skis;
        page.getKeysBox = key.messageBox;
        page.getSkisBox = skis.messageBox;
    }

    /// <summary>
    /// The type argument picks which cooldown runs the widget; everything else that differs between
    /// the two rewards comes in as arguments.
    /// </summary>
    private static T Make<T>(Transform menu, Transform canvas, string name, Vector2 position, EconomyIcons.Kind icon, Color colour, int seconds, Action open)
        where T : CooldownBox, new()
    {
        var group = UiKit.Group(menu, name, position, new Vector2(96, 112));
        var box = group.AddComponent<T>();
        box.secondsCooldown = seconds;
        var g = group.transform;
        // Added before the progress disc and of the same size, so it stays visible as the dark
        // track wherever the gold has not yet filled.
        var ring = Square(g, "Ring", new Vector2(0, 10), 88, new Color(0, 0, 0, 0.5f));
        _ = ring;
        var progress = Square(g, "RunProgress", new Vector2(0, 10), 88, UiKit.gold);
        progress.fillOrigin = (int)Image.Origin360.Top;
        progress.fillAmount = 0f;
        box.runProgress = progress;
        // At 72 across on an 88 disc, the face leaves a band 8 wide around it, which turns the
        // filled disc below into a ring.
        var face = Square(g, "Face", new Vector2(0, 10), 72, UiKit.Darker(colour, 0.35f));
        var button = face.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        button.onClick.AddListener(open);
        // The button is clicked through this image, so it has to accept raycasts.
        face.raycastTarget = true;
        EconomyIcons.Build(face.transform, "Icon", icon, Vector2.Zero, 52);
        box.textFree = UiKit.FromTable(UiKit.OneLine(UiKit.Label(g, "TextFree", new Vector2(0, -44), new Vector2(110, 24), 14, "", TextAnchor.MiddleCenter, UiKit.gold), 9), AllLanguages.menuGetFree);
        box.textNumMenu = UiKit.Label(g, "TextNumMenu", new Vector2(28, 38), new Vector2(44, 24), 16, "0", TextAnchor.MiddleCenter);

        // Comes after the component is added, since the dialog binds its buttons to the
        // component's methods and fills in its labels.
        box.messageBox = Dialog(canvas, name + "Message", box, icon, colour);
        return box;
    }

    private static GameObject Dialog(Transform canvas, string name, CooldownBox box, EconomyIcons.Kind icon, Color colour)
    {
        var dialog = UiKit.Layer(canvas, name);
        var outside = UiKit.Backdrop(dialog.transform, "Outside", UiKit.shade).gameObject.AddComponent<Button>();
        outside.transition = Selectable.Transition.None;
        outside.onClick.AddListener(box.ButtonCloseClick);
        var card = UiKit.Card(dialog.transform, "Card", new Vector2(0, 20), new Vector2(380, 400), colour);
        var c = card.transform;
        box.textTitle = UiKit.OneLine(UiKit.Label(c, "TextTitle", new Vector2(-18, 168), new Vector2(290, 56), 26, ""), 16);
        UiKit.Button(c, "ButtonClose", new Vector2(160, 168), new Vector2(44, 44), UiKit.red, "X", 24, box.ButtonCloseClick);
        EconomyIcons.Build(c, "Icon", icon, new Vector2(0, 70), 110);
        box.textInfo = UiKit.Label(c, "TextInfo", new Vector2(0, -20), new Vector2(340, 56), 19, "");
        UiKit.Panel(c, "ProgressBack", new Vector2(0, -66), new Vector2(300, 18), new Color(1, 1, 1, 0.15f), false);
        var bar = UiKit.Panel(c, "BoxProgress", new Vector2(0, -66), new Vector2(296, 14), UiKit.gold, false);
        // As a horizontal fill, the bar shows a share of its 296 width: a fillAmount of 0.5 shows
        // 148.
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0f;
        box.boxProgress = bar;
        box.textStatus = UiKit.Label(c, "TextStatus", new Vector2(0, -96), new Vector2(340, 30), 18, "", TextAnchor.MiddleCenter, UiKit.gold);
        box.textButton = UiKit.FromTable(UiKit.OneLine(UiKit.LabelOf(UiKit.Button(c, "ButtonViewAds", new Vector2(0, -152), new Vector2(240, 62), UiKit.green, "", 26, box.ButtonViewAdsClick)), 14), AllLanguages.menuGetFree);
        // The box is complete before it is hidden, and stays closed until something activates it.
        dialog.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Starts as a full disc; a caller that wants a gauge sets fillAmount itself, where 0.25 shows
    /// a quarter turn.
    /// </summary>
    private static Image Square(Transform parent, string name, Vector2 position, float size, Color colour)
    {
        var disc = UiKit.Panel(parent, name, position, new Vector2(size, size), colour, false);
        disc.type = Image.Type.Filled;
        disc.fillMethod = Image.FillMethod.Radial360;
        disc.fillAmount = 1f;
        return disc;
    }

    /// <summary>
    /// Needs at least two numbers; a shorter list gives the fallback, and numbers after the second
    /// are ignored.
    /// </summary>
    private static Vector2 Pair(float[] values, Vector2 fallback) => values.Length >= 2 ? new Vector2(values[0], values[1]) : fallback;
}
