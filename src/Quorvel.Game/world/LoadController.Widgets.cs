/*
 * Puts the loading text and progress on two optional widgets, so loading still runs when either is
 * unset.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class LoadController
{
    public Image? imgProgress;
    public Text? textLoading;

    private void ShowLoadingText(string text)
    {
        if (textLoading != null) textLoading.text = text;
    }

    /// <summary>
    /// CheckProgress calls this on each poll, including the last one at 1.
    /// </summary>
    private void ShowProgress(float fill, Color colour)
    {
        if (imgProgress == null) return;
        imgProgress.fillAmount = fill;
        imgProgress.color = colour;
    }
}
