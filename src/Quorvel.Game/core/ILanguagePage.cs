namespace Quorvel.Game;

/// <summary>
/// A page or dialog whose texts follow the current language. A component that implements it is
/// relabelled by <see cref="LanguageRefresh.Apply"/> whenever the language changes, open or not.
/// </summary>
public interface ILanguagePage
{
    /// <summary>Sets the page's texts (and fonts) from the text tables at <c>Modules.indexLanguage</c>.</summary>
    void ChangeAllLanguage();
}
