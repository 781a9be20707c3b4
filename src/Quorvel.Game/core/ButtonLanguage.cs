/*
 * A click sends indexLang by message to ChangeLanguage on the list box, then switches on the
 * settings close button.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>One entry of the language list.</summary>
public sealed class ButtonLanguage : Component
{
    public int indexLang;
    public GameObject? listLanguageBox;
    public GameObject? closeSettingsButton;

    public void ClickButton()
    {
        listLanguageBox?.SendMessage(nameof(MessageListLanguage.ChangeLanguage), indexLang);
        closeSettingsButton?.SetActive(true);
    }
}
