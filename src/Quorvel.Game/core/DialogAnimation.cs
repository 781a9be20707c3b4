using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Dialogs open with the trigger "TriOpen" and close with "TriClose". A dialog's closing clip ends by
/// switching the dialog off; here the dialog is switched off with the trigger, so a closed dialog never
/// lingers (nor blocks the back key) whatever its animator does.
/// </summary>
public static class DialogAnimation
{
    public const string triOpen = "TriOpen";
    public const string triClose = "TriClose";

    public static void Open(GameObject? box)
    {
        if (box == null) return;
        box.SetActive(true);
        box.GetComponent<Animator>()?.SetTrigger(triOpen);
    }

    public static void Close(GameObject? box)
    {
        if (box == null) return;
        box.GetComponent<Animator>()?.SetTrigger(triClose);
        box.SetActive(false);
    }
}
