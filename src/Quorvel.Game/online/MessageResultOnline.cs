using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The result box after a match; its button leaves the run as the Home button does.</summary>
public sealed class MessageResultOnline : Component
{
    public Text? textButton;
    public Image? avatarEnemy;
    public Text? nameEnemy;

    public void ShowMessageBox()
    {
        ShowEnemy();
        if (textButton == null) return;
        textButton.font = AllLanguages.GetFontA(Modules.indexLanguage);
        textButton.text = AllLanguages.Get(AllLanguages.playBonusButton, Modules.indexLanguage);
    }

    /// <summary>Who the match was against: the opponent's picture (or the placeholder) and name.</summary>
    public void ShowEnemy()
    {
        if (avatarEnemy != null) avatarEnemy.sprite = OnlinePictures.Badge(Modules.fbEnemyAvatar);
        if (nameEnemy != null) nameEnemy.text = Modules.listNamePlayer.Count >= 2 ? Modules.listNamePlayer[0] : "";
    }

    public void ButtonOkayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        gameObject.SetActive(false);
        Modules.parentResultOnline?.SetActive(false);
        Modules.panelTextEffectWinLose?.SetActive(false);
        Modules.containMainGame?.SetActive(true);
        Modules.containAchievement?.SetActive(false);
        // The run is over either way: a lost one is booked by the end of the run, a won one by the result.
        Modules.BookRun("match over");
        Modules.MainPage()?.ResetGame();
    }
}
