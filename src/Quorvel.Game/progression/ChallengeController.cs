using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The word-challenge box of the menu: offers the next word of the rotation, applies or cancels it.
/// A completed word fetches the next one at once.
/// </summary>
public sealed class ChallengeController : GoalBox
{
    public Text? textValueText;
    // The reward of the word on offer ("+200", or "+min-max" for a range).
    public Text? textReward;
    public string _resuilt = "";
    // Position in the word rotation.
    public int countWord
    {
        get => Modules.challengeWordTurn;
        set => Modules.challengeWordTurn = value;
    }

    protected override List<string> TitleKey => AllLanguages.menuChallenge;
    protected override List<string> InfoKey => AllLanguages.menuTitleChallenge;
    protected override List<string> NoteKey => AllLanguages.menuNoteChallenge;
    protected override List<string> NoContentKey => AllLanguages.menuNoChallenge;
    protected override bool GoalActive => Modules.dataChallengeUse.Length > 0;

    public void StartShowMessage(bool updateLanguages)
    {
        if (updateLanguages) UpdateLanguage();
        HandleFailLoad();
        if (Modules.dataChallengeUse.Length == 0)
        {
            Refetch(GetValueChallenge);
            return;
        }
        Modules.autoGetChallenge = false;
        ShowOffer();
        SetValueContent(Modules.dataChallengeUse);
        ShowButton(true);
        Modules.ResetChallenge();
    }

    public void SetValueContent(string text)
    {
        if (!GoalText.TryChallenge(text, out var word, out _, out var min, out var max)) return;
        if (textValueText != null) textValueText.text = word;
        if (textReward != null) textReward.text = "+" + Number(min) + (max > min ? "-" + Number(max) : "");
        Log.Info(text);
    }

    /// <summary>Offers the word at the rotation's position; a word refused (the one finished today) passes to the next.</summary>
    public IEnumerator GetValueChallenge()
    {
        yield return null;
        fetching = null;
        var words = ChallengeWords.texts;
        for (var tries = 0; tries < words.Length; tries++)
        {
            countWord = Math.Clamp(countWord, 0, words.Length - 1);
            _resuilt = words[countWord];
            Log.Info(countWord + "   " + _resuilt);
            var accepted = Acceptable(_resuilt);
            var position = countWord;
            countWord = (countWord + 1) % words.Length;
            if (!accepted) continue;
            Modules.dataChallengeNew = _resuilt;
            ShowOffer();
            SetValueContent(_resuilt);
            ShowButton(false);
            if (Modules.autoGetChallenge) GetNewChallenge();
            // The fifth word is taken at once.
            if (position == words.Length - 1 && !GoalActive) GetNewChallenge();
            yield break;
        }
        HandleFailLoad();
    }

    /// <summary>Can be bound to a control: offers the next word.</summary>
    public void GetValueFuntiion() => Refetch(GetValueChallenge);

    public void GetNewChallenge()
    {
        ShowButton(true);
        Modules.dataChallengeUse = Modules.dataChallengeNew;
        Modules.SaveDataChallenge();
        Modules.ResetChallenge();
        Modules.autoGetChallenge = false;
        Log.Info("GetNewChallenge");
    }

    public override void ButtonApplyCancelClick()
    {
        if (ButtonSaysCancel())
        {
            ShowButton(false);
            Modules.dataChallengeUse = "";
            Modules.SaveDataChallenge();
            Refetch(GetValueChallenge);
            return;
        }
        if (!ShowsNoContent)
        {
            GetNewChallenge();
            return;
        }
        SaveActive();
        Modules.PlayAudioClipFree(Modules.audioButton);
        DialogAnimation.Close(messageBox);
    }

    /// <summary>A letter met on the track while no word runs: a word on offer is taken, mid-run, without a button sound.</summary>
    public void PressFromTrack()
    {
        if (GoalActive || ShowsNoContent || Modules.dataChallengeNew.Length == 0) return;
        GetNewChallenge();
    }

    private static string Number(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static bool Acceptable(string text) =>
        GoalText.TryChallenge(text, out _, out _, out _, out _) && (Modules.newChallenge || text != Modules.dataChallengeOld);

    private protected override void SaveActive() => Modules.SaveDataChallenge();

    protected override void OnDestroy() => StopFetch();
}
