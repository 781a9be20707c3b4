using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The share dialog: the share text goes to the clipboard and the game's page opens in the browser.</summary>
public sealed class MessageShareFB : Component
{
    public Text? textTitle, textNote, textButton;

    public void StartShowMessage()
    {
        var lang = Modules.indexLanguage;
        if (textTitle != null) textTitle.text = AllLanguages.Get(AllLanguages.menuShare, lang);
        if (textNote != null) textNote.text = AllLanguages.Get(AllLanguages.menuNoteShare, lang);
        if (textButton != null) textButton.text = AllLanguages.Get(AllLanguages.menuButtonShare, lang);
        gameObject.SetActive(true);
    }

    public void ButtonShareClick()
    {
        Modules.ClickShareFB();
        ButtonCloseClick();
    }

    public void ButtonCloseClick()
    {
        GetComponent<Animator>()?.SetTrigger("TriClose");
        Modules.PlayAudioClipFree(Modules.audioButton);
        gameObject.SetActive(false);
    }
}
