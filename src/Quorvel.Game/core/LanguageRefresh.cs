using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The one relabel after a language change: every page of the loaded scenes that joined it, hidden ones too.</summary>
public static class LanguageRefresh
{
    public static void Apply()
    {
        foreach (var page in GameObject.FindObjectsOfType<ILanguagePage>(true)) page.ChangeAllLanguage();
    }
}
