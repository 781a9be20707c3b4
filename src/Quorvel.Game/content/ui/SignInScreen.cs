/*
 * Builds the hidden sign-in card with three panels stacked in the same place: entering a name,
 * entering a key, and showing the account key. Their references go to the SignInDialog component,
 * whose methods handle the clicks; no panel is switched off here, so choosing the visible one is
 * left to other code. The title, error line and cancel button hang on the card itself and so do
 * not vanish with a panel. Most captions are passed to OnlineWidgets.Live as functions instead of
 * fixed strings.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The sign-in dialog: a first name for a new account, or an account key to continue one.</summary>
public static class SignInScreen
{
    /// <summary>
    /// Returns the component, not the box; the caller reaches the inactive box through its
    /// gameObject.
    /// </summary>
    public static SignInDialog Build(Transform canvas)
    {
        var root = UiKit.Layer(canvas, "SignInDialog");
        var dialog = root.AddComponent<SignInDialog>();
        UiKit.Backdrop(root.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(root.transform, "Card", new Vector2(0, 40), new Vector2(440, 420), UiKit.blue).transform;
        OnlineWidgets.Live(UiKit.Label(card, "Title", new Vector2(0, 178), new Vector2(400, 50), 30, ""), () => OnlineTexts.SignIn);
        // The error line fills the gap between the lowest panel button, which ends at -92, and the
        // cancel button, which starts at -148.
        dialog.textError = UiKit.Label(card, "TextError", new Vector2(0, -120), new Vector2(400, 40), 16, "", TextAnchor.MiddleCenter, UiKit.red);

        var name = UiKit.Group(card, "PanelName", Vector2.Zero, new Vector2(440, 300)).transform;
        OnlineWidgets.Live(UiKit.Label(name, "Prompt", new Vector2(0, 100), new Vector2(400, 30), 20, ""), () => OnlineTexts.YourName);
        dialog.nameEntry = Entry(name, "EntryName", new Vector2(0, 55), 24);
        OnlineWidgets.Live(UiKit.Button(name, "ButtonCreateAccount", new Vector2(0, -10), new Vector2(300, 54), UiKit.green, "", 24, dialog.ButtonCreateClick), () => OnlineTexts.CreateAccount);
        OnlineWidgets.Live(UiKit.Button(name, "ButtonHaveKey", new Vector2(0, -70), new Vector2(300, 44), UiKit.grey, "", 18, dialog.ButtonHaveKeyClick), () => OnlineTexts.HaveKey);
        dialog.panelName = name.gameObject;

        var key = UiKit.Group(card, "PanelKey", Vector2.Zero, new Vector2(440, 300)).transform;
        OnlineWidgets.Live(UiKit.Label(key, "Prompt", new Vector2(0, 100), new Vector2(400, 30), 20, ""), () => OnlineTexts.AccountKey);
        // The key entry accepts up to 80, against 24 for the name.
        dialog.keyEntry = Entry(key, "EntryKey", new Vector2(0, 55), 80);
        OnlineWidgets.Live(UiKit.Button(key, "ButtonContinue", new Vector2(-70, -10), new Vector2(200, 54), UiKit.green, "", 24, dialog.ButtonContinueClick), () => OnlineTexts.Continue);
        OnlineWidgets.Live(UiKit.Button(key, "ButtonPasteKey", new Vector2(120, -10), new Vector2(140, 54), UiKit.blue, "", 20, dialog.ButtonPasteClick), () => OnlineTexts.Paste);
        dialog.panelKey = key.gameObject;

        var shown = UiKit.Group(card, "PanelShowKey", Vector2.Zero, new Vector2(440, 300)).transform;
        OnlineWidgets.Live(UiKit.Label(shown, "Note", new Vector2(0, 90), new Vector2(400, 70), 17, ""), () => OnlineTexts.KeyNote);
        // This label keeps the wrapping set by UiKit, so a key wider than 420 can continue on a
        // second line.
        dialog.textKey = UiKit.Label(shown, "TextAccountKey", new Vector2(0, 30), new Vector2(420, 40), 13, "", TextAnchor.MiddleCenter, UiKit.gold);
        OnlineWidgets.Live(UiKit.Button(shown, "ButtonCopyKey", new Vector2(-80, -30), new Vector2(140, 50), UiKit.blue, "", 22, dialog.ButtonCopyKeyClick), () => OnlineTexts.Copy);
        // The caption is passed directly, not through Live, so it stays "OK" in every language.
        UiKit.Button(shown, "ButtonKeyDone", new Vector2(80, -30), new Vector2(140, 50), UiKit.green, "OK", 22, dialog.ButtonDoneClick);
        dialog.panelShowKey = shown.gameObject;

        dialog.buttonCancel = OnlineWidgets.Live(UiKit.Button(card, "ButtonCancelSignIn", new Vector2(0, -172), new Vector2(200, 48), UiKit.red, "", 22, dialog.ButtonCancelClick), () => OnlineTexts.Cancel).gameObject;
        // The back key gets the same handler as the cancel button, so both leave the dialog by one
        // path.
        root.AddComponent<OnlineBackKey>().close = dialog.ButtonCancelClick;
        root.SetActive(false);
        return dialog;
    }

    /// <summary>
    /// Makes a white box that holds the TextEntry, its label and a Button, so a tap anywhere on the
    /// box focuses the entry.
    /// </summary>
    private static TextEntry Entry(Transform parent, string name, Vector2 position, int maxLength)
    {
        var box = UiKit.Panel(parent, name, position, new Vector2(380, 48), Color.white);
        var entry = box.gameObject.AddComponent<TextEntry>();
        entry.maxLength = maxLength;
        // Dark ink on white goes without the shadow, and the label takes no raycasts, so taps on
        // the text reach the box.
        entry.label = UiKit.Label(box.transform, "Text", Vector2.Zero, new Vector2(370, 44), 20, "", TextAnchor.MiddleLeft, UiKit.ink, false);
        var tap = box.gameObject.AddComponent<Button>();
        // Without a transition the box keeps its plain white when pressed.
        tap.transition = Selectable.Transition.None;
        tap.onClick.AddListener(entry.Focus);
        return entry;
    }
}
