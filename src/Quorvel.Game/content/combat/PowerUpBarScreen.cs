/*
 * Builds the power-up bar under the play layer and ties it to one PowerUpsScript: each button
 * calls a method of the script, and the button's count label goes back into a script field so that
 * the script can update it. The eight buttons are split over two pages in the same place, and
 * SwitchPowers gets both pages so its button can flip between them. CombatContent calls Build once
 * the script is on the camera.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The power-up bar of the run layer: a column of four round buttons on each of two pages, with a
/// switch below. Each button: its icon (first child), a count globe, and the count label in the globe.
/// </summary>
public static class PowerUpBarScreen
{
    public static readonly Vector2 barPosition = new(196, 120);
    public const float buttonSize = 64f;
    /// <summary>
    /// Distance between button centres; with 64-unit buttons it leaves a gap of 10.
    /// </summary>
    public const float spacing = 74f;

    public static GameObject Build(Transform playLayer, PowerUpsScript powers)
    {
        var bar = UiKit.Group(playLayer, "PowerUpBar", barPosition, new Vector2(80, 4 * spacing + 70));
        bar.AddComponent<PowerUpBarShown>().powers = powers;
        var page1 = UiKit.Group(bar.transform, "PowersPage_1", Vector2.Zero, new Vector2(80, 4 * spacing));
        var page2 = UiKit.Group(bar.transform, "PowersPage_2", Vector2.Zero, new Vector2(80, 4 * spacing));
        // Icons are matched by position only, so the order of PowerUpIcons.All must stay in step
        // with the calls below; a swap would show the wrong picture without an error.
        var icons = PowerUpIcons.All;
        powers.textGlobeWings = PowerButton(page1.transform, 0, "ButtonWings", icons[0], powers.ButtonWings);
        powers.textGlobeShields = PowerButton(page1.transform, 1, "ButtonShield", icons[1], powers.ButtonShield);
        powers.textGlobeArmageddons = PowerButton(page1.transform, 2, "ButtonArmageddon", icons[2], powers.ButtonArmageddon);
        powers.textGlobeFireballs = PowerButton(page1.transform, 3, "ButtonFireballs", icons[3], powers.ButtonFireballs);
        powers.textGlobeSuperPunchs = PowerButton(page2.transform, 0, "ButtonSuperPunch", icons[4], powers.ButtonSuperPunch);
        powers.textGlobeCurveBall = PowerButton(page2.transform, 1, "ButtonCurveBall", icons[5], powers.ButtonCurveBall);
        powers.textGlobeSuperKick = PowerButton(page2.transform, 2, "ButtonSuperKick", icons[6], powers.ButtonSuperKick);
        powers.textGlobeSavior = PowerButton(page2.transform, 3, "ButtonSavior", icons[7], powers.ButtonSavior);

        var switcher = bar.AddComponent<SwitchPowers>();
        switcher.powersPage_1 = page1;
        switcher.powersPage_2 = page2;
        // The centre lies at -166 and the top edge at -149, just under the lowest power button,
        // which ends at -143.
        var flip = UiKit.Button(bar.transform, "ButtonSwitchPowers", new Vector2(0, -2 * spacing - 18), new Vector2(60, 34), UiKit.ink.WithAlpha(0.85f), "1/2", 18, switcher.SwitchPowersPages);
        _ = flip;
        // Both pages sit at the same position, so the second starts hidden and the bar opens on
        // the first.
        page2.SetActive(false);
        return bar;
    }

    // Top button first; returns the count label.
    private static Text PowerButton(Transform page, int row, string name, Texture2D icon, Action onClick)
    {
        // Centres the four rows on the page: 111, 37, -37 and -111 for rows 0 to 3.
        var y = 1.5f * spacing - row * spacing;
        // The back is fully transparent and only carries the button; the visible icon is set as
        // the target graphic, so it shows the button's state changes.
        var back = UiKit.Panel(page, name, new Vector2(0, y), new Vector2(buttonSize, buttonSize), new Color(0f, 0f, 0f, 0f));
        var button = back.gameObject.AddComponent<Button>();
        var picture = UiKit.Panel(back.transform, "Icon", Vector2.Zero, new Vector2(buttonSize, buttonSize), Color.white, false);
        picture.sprite = Sprite.Create(icon);
        button.targetGraphic = picture;
        button.onClick.AddListener(onClick);
        // Sits on the icon's lower right corner, reaching 5 units past its right edge and 2 below
        // it.
        var globe = UiKit.Panel(back.transform, "Globe", new Vector2(22, -22), new Vector2(30, 24), new Color(0.05f, 0.08f, 0.16f, 0.85f), false);
        var label = UiKit.Label(globe.transform, "TextCount", Vector2.Zero, new Vector2(30, 24), 16, "0", TextAnchor.MiddleCenter, PowerUpsScript.labelOn, shadow: false);
        return label;
    }
}
