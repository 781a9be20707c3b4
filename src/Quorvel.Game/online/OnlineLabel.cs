using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A label of the online pages that follows the language: it joins the language relabel with its own text.</summary>
public sealed class OnlineLabel : Component, ILanguagePage
{
    public Func<string>? text;

    public void ChangeAllLanguage()
    {
        var label = GetComponent<Text>();
        if (label != null && text != null) label.text = text();
    }
}
