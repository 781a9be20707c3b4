using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A timed free reward of the main screen: once the cooldown since the last claim has passed, a
/// watched advert pays the reward. The cooldown restarts only when an advert is watched to the end;
/// a clock set back restarts it and takes nothing from the player.
/// </summary>
public abstract class CooldownBox : Component, ILanguagePage
{
    public int secondsCooldown = 15;
    // The progress on the menu and in the box.
    public Image? runProgress, boxProgress;
    public Text? textNumMenu;
    public GameObject? messageBox;
    public bool allowClick;
    public Text? textTitle, textInfo, textStatus;
    // The menu button's and the advert button's labels.
    public Text? textFree, textButton;
    // An advert asked for by this box is running; a second press opens no second advert.
    public bool waitingAdvert;

    protected abstract string MomentKey { get; }
    protected abstract string RewardName { get; }
    protected abstract StockKind Stock { get; }
    protected abstract List<string> TitleKey { get; }
    protected abstract List<string> InfoKey { get; }

    public float timeUpdate = 1.0f;
    // Seconds to the next update; the menu's bar keeps counting while the box is shut.
    public float timeNextUpdate;

    // An update of its own rather than a repeating call: it rests, costing nothing, while a run hides the menu.
    protected override void Update()
    {
        if (messageBox != null && messageBox.activeInHierarchy && BackKey.Take()) ButtonCloseClick();
        timeNextUpdate -= Time.unscaledDeltaTime;
        if (timeNextUpdate > 0f) return;
        timeNextUpdate = timeUpdate;
        UpdateTime();
    }

    public void ShowMessageBox()
    {
        DialogAnimation.Open(messageBox);
        ChangeAllLanguage();
        timeNextUpdate = timeUpdate;
    }

    public void ChangeAllLanguage()
    {
        var lang = Modules.indexLanguage;
        if (textTitle != null) textTitle.text = AllLanguages.Get(TitleKey, lang);
        if (textInfo != null) textInfo.text = AllLanguages.Get(InfoKey, lang);
        if (textFree != null) textFree.text = AllLanguages.Get(AllLanguages.menuGetFree, lang);
        if (textButton != null) textButton.text = AllLanguages.Get(AllLanguages.menuGetFree, lang);
        ShowStatus();
        UpdateTime();
    }

    /// <summary>The fraction of the cooldown passed (1 when ready); a clock earlier than the stored moment restarts it.</summary>
    public float Progress()
    {
        var now = Modules.rewardClock();
        var elapsed = (now - Moment()).TotalSeconds;
        if (elapsed < 0)
        {
            Modules.SaveRewardMoment(MomentKey);
            elapsed = 0;
        }
        if (secondsCooldown <= 0) return 1f;
        return (float)Math.Min(1.0, elapsed / secondsCooldown);
    }

    // The stored moment, read again only when the store has changed: the menu asks every second.
    private SettingsStore? momentStore;
    private long momentChanges = -1;
    private DateTime moment;

    private DateTime Moment()
    {
        var store = SettingsStore.Current;
        if (!ReferenceEquals(store, momentStore) || store.Changes != momentChanges)
        {
            moment = Modules.LoadRewardMoment(MomentKey);
            momentStore = store;
            momentChanges = store.Changes;
        }
        return moment;
    }

    public void UpdateTime()
    {
        // Nothing to show while a run hides the menu and the box is shut.
        if (!gameObject.activeInHierarchy && (messageBox == null || !messageBox.activeInHierarchy)) return;
        var f = Progress();
        allowClick = f >= 1f;
        if (runProgress != null) runProgress.fillAmount = f;
        if (boxProgress != null) boxProgress.fillAmount = f;
        ShowStatus();
        textNumMenu?.SetNumber(Modules.Balance(Stock));
    }

    private void ShowStatus()
    {
        if (textStatus != null) textStatus.text = AllLanguages.Get(allowClick ? AllLanguages.menuClickView : AllLanguages.menuPleaseWait, Modules.indexLanguage);
    }

    public void ButtonViewAdsClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        UpdateTime();
        if (!allowClick || waitingAdvert) return;
        waitingAdvert = true;
        Modules.itemBonusViewAds = RewardName;
        RewardedAdvert.Show(CallReward);
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        DialogAnimation.Close(messageBox);
    }

    /// <summary>The advert's answer: a watched advert pays this box's reward once and restarts its cooldown.</summary>
    public void CallReward(bool rewarded)
    {
        if (!waitingAdvert) return;
        waitingAdvert = false;
        if (!rewarded) return;
        Modules.SaveRewardMoment(MomentKey);
        Modules.itemBonusViewAds = RewardName;
        Modules.RewardKeysSkis();
        UpdateTime();
        Modules.MainPage()?.UpdateTotalsTexts();
    }
}
