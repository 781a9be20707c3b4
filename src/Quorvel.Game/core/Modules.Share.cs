using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>"I scored N points" in the current language.</summary>
    public static string ShareScoreLine() =>
        AllLanguages.Get(AllLanguages.menuInforStart, indexLanguage) + " " + totalScore.ToString(System.Globalization.CultureInfo.InvariantCulture)
        + " " + AllLanguages.Get(AllLanguages.menuInforEnd, indexLanguage);

    public static string ShareText() => AllLanguages.Get(AllLanguages.menuInforDetail, indexLanguage) + ". " + ShareScoreLine();

    /// <summary>Shares the best score: the text goes to the clipboard, the game's page opens in the browser.</summary>
    public static void ClickShareFB()
    {
        var text = ShareText();
        Clipboard.text = text;
        Application.OpenURL(linkChange + linkStoreGame);
    }
}
