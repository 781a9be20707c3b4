using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// What the mission box and the challenge box share: the texts, the apply/cancel button with its
/// two tints, the no-content state, and the open and close of the box.
/// </summary>
public abstract class GoalBox : Component
{
    public GameObject? messageBox;
    public GameObject? parentContent;
    public Image? imageButApplyCancel;
    public Color colorApply = new(0.25f, 0.75f, 0.35f, 1f);
    public Color colorCancel = new(0.88f, 0.28f, 0.24f, 1f);
    public float requestTime = 0.1f;
    public float maxTime = 10f;
    public Text? textTitle, textInfo, textNote, textNoContent, textApplyCancel;

    // The running fetch, so that a new one replaces it instead of racing it.
    private protected Coroutine? fetching;

    protected abstract List<string> TitleKey { get; }
    protected abstract List<string> InfoKey { get; }
    protected abstract List<string> NoteKey { get; }
    protected abstract List<string> NoContentKey { get; }
    protected abstract bool GoalActive { get; }

    public void UpdateLanguage()
    {
        SetText(textTitle, TitleKey, true);
        SetText(textInfo, InfoKey, false);
        SetText(textNote, NoteKey, false);
        SetText(textNoContent, NoContentKey, true);
        SetText(textApplyCancel, GoalActive ? AllLanguages.menuCancel : AllLanguages.menuApply, true);
    }

    /// <summary>Nothing on offer: the apply label and tint, and the no-content text.</summary>
    public void HandleFailLoad()
    {
        ShowButton(false);
        textNoContent?.gameObject.SetActive(true);
        parentContent?.SetActive(false);
    }

    public void ButtonCloseClick()
    {
        SaveActive();
        Modules.PlayAudioClipFree(Modules.audioButton);
        DialogAnimation.Close(messageBox);
    }

    /// <summary>Opens the box from the menu.</summary>
    public void Open()
    {
        if (messageBox == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        DialogAnimation.Open(messageBox);
    }

    /// <summary>A fetch is under way.</summary>
    public bool Fetching => fetching != null;

    public bool ShowsNoContent => textNoContent != null && textNoContent.gameObject.activeSelf;

    // The button shows cancel while a goal is active, apply otherwise.
    private protected void ShowButton(bool cancel)
    {
        if (textApplyCancel != null) textApplyCancel.text = AllLanguages.Get(cancel ? AllLanguages.menuCancel : AllLanguages.menuApply, Modules.indexLanguage);
        if (imageButApplyCancel != null) imageButApplyCancel.color = cancel ? colorCancel : colorApply;
    }

    private protected void ShowOffer()
    {
        textNoContent?.gameObject.SetActive(false);
        parentContent?.SetActive(true);
    }

    // The label is the cancel text of some language (the language may have changed since).
    private protected bool ButtonSaysCancel()
    {
        if (textApplyCancel == null) return GoalActive;
        var label = textApplyCancel.text;
        foreach (var t in AllLanguages.menuCancel)
        {
            if (t == label) return true;
        }
        return false;
    }

    private protected void Refetch(Func<System.Collections.IEnumerator> routine)
    {
        StopFetch();
        fetching = StartCoroutine(routine());
    }

    private protected virtual void StopFetch()
    {
        if (fetching != null) StopCoroutine(fetching);
        fetching = null;
    }

    private protected abstract void SaveActive();

    /// <summary>Apply the goal on offer, cancel the active one, or close the box when nothing is on offer.</summary>
    public abstract void ButtonApplyCancelClick();

    private static void SetText(Text? text, List<string> key, bool fontA)
    {
        if (text == null) return;
        var lang = Modules.indexLanguage;
        text.text = AllLanguages.Get(key, lang);
        text.font = fontA ? AllLanguages.GetFontA(lang) : AllLanguages.GetFontB(lang);
    }
}
