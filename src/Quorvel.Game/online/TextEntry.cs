/*
 * Keeps the typed text in value and draws it on the label through Show, which Update, Focus and
 * Set call after changing the state.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A one-line text box: typed characters go in while it has the focus, Backspace takes one out.</summary>
public sealed class TextEntry : Component
{
    public Text? label;
    public string value = "";
    public int maxLength = 32;
    public bool focused;
    public string placeholder = "";

    protected override void Update()
    {
        if (!focused) return;
        var typed = Input.inputString;
        var changed = false;
        if (typed.Length > 0)
        {
            foreach (var c in typed)
            {
                // At 30 of 32 characters, five typed ones add two; the rest are dropped.
                if (value.Length < maxLength) value += c;
            }
            changed = true;
        }
        // Runs after the typed characters, so Backspace in the same frame removes the newest.
        if (Input.GetKeyDown(KeyCode.Backspace) && value.Length > 0)
        {
            value = value[..^1];
            changed = true;
        }
        if (changed) Show();
    }

    public void Focus()
    {
        focused = true;
        Show();
    }

    public void Set(string text)
    {
        value = text.Length > maxLength ? text[..maxLength] : text;
        Show();
    }

    public void Show()
    {
        if (label == null) return;
        // With focus, "ab" shows as "ab_"; the underscore never enters value.
        label.text = value.Length == 0 && !focused ? placeholder : value + (focused ? "_" : "");
    }
}
