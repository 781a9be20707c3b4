/*
 * Handles the main screen's buttons, its labels for totals, and the volume of the menu and run
 * music. The totals live in Modules, and the methods here copy them into the texts, either at once
 * or after a short gain effect. Music goes through one switch, volumeBackground, and one level,
 * musicLevel; ApplyMusicVolume turns both into the volume of the two sources, so it has to run
 * after either changes. Dialog buttons open their box and leave the rest to the component on it.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// Menu buttons, totals and music of the main screen.
public sealed partial class PageMainGame
{
    /// <summary>
    /// Volumes at music level 100; ApplyMusicVolume scales them down from here.
    /// </summary>
    public float volumeMenuMusic = 0.25f;
    public float volumeRunMusic = 0.3f;

    /// <summary>
    /// Shows what was gained or spent since the last call as a flying number. With oldValueSkis 5
    /// and totalSkis 8 the effect gets 3, and the label changes 0.3 seconds later, reading the
    /// total as it is then.
    /// </summary>
    public void EffectAddSkisKeys()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        if (Modules.totalSkis != oldValueSkis)
        {
            Modules.ShowPanelEffectAddPoint(Modules.totalSkis - oldValueSkis, default, parentSkis?.transform, 0.3f);
            Invoke(nameof(UpdateNewTotalSkis), 0.3f);
            // Moved on at once, not with the label, so a second call within the 0.3 seconds does
            // not show the same gain again.
            oldValueSkis = Modules.totalSkis;
        }
        if (Modules.totalKey != oldValueKeys)
        {
            Modules.ShowPanelEffectAddPoint(Modules.totalKey - oldValueKeys, default, parentKey?.transform, 0.3f);
            Invoke(nameof(UpdateNewTotalKey), 0.3f);
            oldValueKeys = Modules.totalKey;
        }
    }

    public void UpdateNewTotalSkis()
    {
        if (textSkis != null) textSkis.text = Modules.totalSkis.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void UpdateNewTotalKey()
    {
        if (textKey != null) textKey.text = Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The totals shown on the menu and in the not-enough-keys box.</summary>
    public void UpdateTotalsTexts()
    {
        // Writes the labels without an effect. The old values are not moved here, so a later
        // EffectAddSkisKeys still shows its difference.
        if (textTotalSkis != null) textTotalSkis.text = Number(Modules.totalSkis);
        if (textTotalKeys != null) textTotalKeys.text = Number(Modules.totalKey);
        UpdateNewTotalSkis();
        UpdateNewTotalKey();
        if (textMenuCoins != null) textMenuCoins.text = Number(Modules.totalCoin);
        // The score is a float and is shown as a whole number; a half goes to the even neighbour,
        // so 2.5 shows as 2.
        if (textMenuBest != null) textMenuBest.text = Number((int)MathF.Round(Modules.totalScore));
        MainScreenLinks.Call(MainScreenLinks.refreshBoxes, nameof(MainScreenLinks.refreshBoxes));
    }

    // Coins and best score on the menu bar.
    public Text? textMenuCoins, textMenuBest;

    public void UpdateKeys()
    {
        if (textTotalKeySave != null) textTotalKeySave.text = Number(Modules.totalKey);
    }

    public void UpdateNeedKeys(float total)
    {
        if (textNeedKeys != null) textNeedKeys.text = AllLanguages.Get(AllLanguages.playKeyNeed, Modules.indexLanguage) + " " + Number((int)MathF.Round(total));
    }

    /// <summary>The mission and challenge panels at the start of a run, when there are goals.</summary>
    public void ShowMissionsChallenge()
    {
        if (Modules.dataMissionsUse.Length > 0)
        {
            // Values are refreshed before the panel is switched on, so it does not open with old
            // ones.
            MainScreenLinks.Call(MainScreenLinks.updateValueMissions, nameof(MainScreenLinks.updateValueMissions));
            panelMissions?.SetActive(true);
        }
        if (Modules.dataChallengeUse.Length > 0)
        {
            MainScreenLinks.Call(MainScreenLinks.updateValueChallenge, nameof(MainScreenLinks.updateValueChallenge));
            panelChallenge?.SetActive(true);
            // The challenge panel is hidden again after two seconds; the mission panel gets no
            // such timer here.
            Invoke(nameof(AudoHideChallenge), 2f);
        }
    }

    public void AudoHideChallenge() => panelChallenge?.SetActive(false);

    public void ButtonMissionsClick() => GetComponent<MissionsController>()?.Open();

    public void ButtonChallengeClick() => GetComponent<ChallengeController>()?.Open();

    /// <summary>The hero button: the construction page takes the screen.</summary>
    public void ButtonHeroClick()
    {
        if (containHeroConstruct == null || Modules.statusGame != StatusGame.menu) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        containMainGame?.SetActive(false);
        containHeroConstruct.SetActive(true);
        // The page's component sits on the child named MainCamera, and is started once its
        // container is active.
        Modules.GetChildObject(containHeroConstruct.transform, "MainCamera")?.GetComponent<PageConstructHero>()?.CallStart();
    }

    public void ButtonSettingClick()
    {
        if (mesSetting == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        mesSetting.SetActive(true);
        // With the menu hidden, Enter and Space cannot start a run behind the dialog, since
        // PollStartKeys needs this object active.
        containUIMenu?.SetActive(false);
        mesSetting.GetComponent<MessageSetting>()?.StartShowMessage();
        DialogAnimation.Open(mesSetting);
    }

    public void ButtonPauseGameClick()
    {
        // There is no pause while viewing online, nor before the start animation has ended, as
        // containUIPlay is shown at that point.
        if (Modules.startViewOnline || containUIPlay == null || !containUIPlay.activeSelf) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        DialogAnimation.Open(mesPauseGame);
        mesPauseGame?.GetComponent<MessagePauseGame>()?.ShowMessageBox();
    }

    /// <summary>The menu's music switch: the same stored setting as the settings dialog's.</summary>
    public void NewButtonMusicOnOffClick()
    {
        // Any stored value other than 1 counts as off, so the press turns the music on.
        SetMusicOn(Modules.volumeBackground != 1);
        Modules.PlayAudioClipFree(Modules.audioButton);
    }

    /// <summary>Music on or off, stored; it acts on the one menu source and the run source, never starting a second copy.</summary>
    public void SetMusicOn(bool on)
    {
        Modules.volumeBackground = on ? 1 : 0;
        Modules.SaveSettingValue();
        ApplyMusicVolume();
        var menu = MenuMusicSource();
        // Switching off sets the volumes to 0 and stops no source, so switching on mostly needs
        // just the volume. The clip is started here if the menu is showing and its source is not
        // playing.
        if (on && menu != null && !menu.isPlaying && Modules.statusGame == StatusGame.menu && AudioMainMenu != null)
        {
            Modules.PlayAudioClipLoop(Modules.audioBackgrond, AudioMainMenu.transform);
        }
        MenuScreen.ShowMusic(this);
    }

    /// <summary>Loudness of both music sources from the switch and the music level.</summary>
    public void ApplyMusicVolume()
    {
        // The level is held within 0 to 100 before scaling. At level 50 the menu gets 0.25 * 0.5 =
        // 0.125 and the run 0.3 * 0.5 = 0.15; with the switch off both get 0.
        var level = Modules.volumeBackground == 1 ? Math.Clamp(Modules.musicLevel, 0, 100) / 100f : 0f;
        var menu = MenuMusicSource();
        var run = RunMusicSource();
        if (menu != null) menu.volume = volumeMenuMusic * level;
        if (run != null) run.volume = volumeRunMusic * level;
    }

    public void OpenTerms() => OpenAddress(urlTerms);
    public void OpenPrivacity() => OpenAddress(urlPrivacity);

    private static void OpenAddress(string url)
    {
        // An empty address opens nothing, so the button is then without effect.
        if (url.Length > 0) Application.OpenURL(url);
    }

    // Buttons with nothing behind them.
    public void ButtonRankingClick() { }
    public void ButtonOnlineClick() { }
    public void ButtonRateClick() { }

    /// <summary>Menu texts in the current language.</summary>
    public void ChangeAllLanguage()
    {
        var lang = Modules.indexLanguage;
        if (textTapToPlay != null) textTapToPlay.text = AllLanguages.Get(AllLanguages.menuTapToPlay, lang);
        if (textSettings != null) textSettings.text = AllLanguages.Get(AllLanguages.TitleTextSettings, lang);
        if (textButTopRun != null) textButTopRun.text = AllLanguages.Get(AllLanguages.menuTopRun, lang);
        if (textHero != null) textHero.text = AllLanguages.Get(AllLanguages.menuHero, lang);
        MenuScreen.ShowMusic(this);
    }

    // Menu labels that follow the language.
    public Text? textSettings, textButTopRun, textMusic, textHero;

    /// <summary>Menu music; it stays silent when the music was switched off.</summary>
    private void PlayMenuMusic()
    {
        if (AudioMainMenu == null) return;
        Modules.PlayAudioClipLoop(Modules.audioBackgrond, AudioMainMenu.transform);
        // Applied after the start, so the source ends up at the volume the switch and level ask
        // for.
        ApplyMusicVolume();
    }

    private AudioSource? MenuMusicSource() => AudioMainMenu?.GetComponent<AudioSource>();

    /// <summary>
    /// The run music plays from the parent object's source. Callers must allow for null, when there
    /// is no parent or it has no source.
    /// </summary>
    private AudioSource? RunMusicSource() => transform.parent?.GetComponent<AudioSource>();

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
