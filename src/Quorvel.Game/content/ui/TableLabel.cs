using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A label whose text is one text-table key (and a fixed ending): it shows the current language's
/// entry and joins the language relabel, so pages built once need no relabel code of their own.
/// </summary>
public sealed class TableLabel : Component, ILanguagePage
{
    public List<string>? key;
    public string suffix = "";

    public void ChangeAllLanguage()
    {
        var text = GetComponent<Text>();
        if (text != null && key != null) text.text = AllLanguages.Get(key, Modules.indexLanguage) + suffix;
    }
}
