/*
 * Writes the text to its label when one is set.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TextLoading
{
    public Text? textLoading;

    private void ShowText(string text)
    {
        if (textLoading != null) textLoading.text = text;
    }
}
