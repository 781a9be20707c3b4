/*
 * Enable and Disable both go through Apply, which sets whether the button on this object reacts
 * and recolours its parts to match, skipping whichever are missing.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The look of a button that can be switched off (the pause button).</summary>
public sealed class ButtonStatus : Component
{
    public Image? myBackground;
    public Text? myText;
    public Image? myIcon;
    public Color enableColorBackground = Color.white;
    public Color disableColorBackground = new(0.55f, 0.55f, 0.55f, 1);
    public Color enableColorText = Color.white;
    public Color disableColorText = new(0.75f, 0.75f, 0.75f, 1);

    public void Enable() => Apply(true);
    public void Disable() => Apply(false);

    private void Apply(bool on)
    {
        var button = GetComponent<Button>();
        if (button != null) button.interactable = on;
        if (myBackground != null) myBackground.color = on ? enableColorBackground : disableColorBackground;
        if (myText != null) myText.color = on ? enableColorText : disableColorText;
        // The icon has no colours of its own: it follows the text's pair, so changing those fields
        // recolours both.
        if (myIcon != null) myIcon.color = on ? enableColorText : disableColorText;
    }
}
