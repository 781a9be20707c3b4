/*
 * Fills the rate box's texts on opening; the rate button opens the store address, records the
 * click and closes the box, while the close button records nothing.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The rate box: opens the store page through the link service, once rated it stays rated.</summary>
public sealed class MessageRate : Component
{
    public Text? textTitle;
    public Text? textNote;
    public Text? textButton;

    public void StartShowMessage()
    {
        var lang = Modules.indexLanguage;
        if (textTitle != null) textTitle.text = AllLanguages.Get(AllLanguages.menuRate, lang);
        if (textNote != null) textNote.text = AllLanguages.Get(AllLanguages.menuNoteRate, lang);
        if (textButton != null) textButton.text = AllLanguages.Get(AllLanguages.menuButtonRate, lang);
    }

    public void ButtonRateClick()
    {
        Application.OpenURL(Modules.linkChange + Modules.linkStoreGame);
        // Set and saved on the click itself: nothing here learns whether a rating was really
        // given.
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        DialogAnimation.Close(gameObject);
    }

    public void ButtonCloseClick()
    {
        DialogAnimation.Close(gameObject);
        Modules.PlayAudioClipFree(Modules.audioButton);
    }
}
