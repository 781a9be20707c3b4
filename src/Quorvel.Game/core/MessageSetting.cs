/*
 * Shows the settings held in Modules and writes the player's changes back. Opening the dialog or
 * changing the language goes through ChangeAllLanguage, which sets the labels and then calls
 * ShowValues and ShowKeys for the state. Most buttons change one value and end in Stored, which
 * saves, redraws and plays the sound; the sliders save by themselves without sound. Remapping a
 * key takes two steps: ButtonMoveKey marks the move in waitingMove, and Update waits for a usable
 * key or the back key.
 */
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The settings dialog: each switch changes the shared state at once, stores every setting and plays
/// the button sound. Opening it (and a language change) fills it from the stored settings without
/// storing anything again.
/// </summary>
public sealed class MessageSetting : Component, ILanguagePage
{
    // Value texts.
    public Text? valueLanguage, valueVolumeBG, valueVolumeAT, valueReducedEffect, valueSkyEffect, valueCountryEnemy, valueCurvedWorld;
    public Text? valueMusicLevel, valueSoundLevel, valueFullScreen, valueColourSafe, valueReducedMotion, valueReminders;
    public Image? iconFlag;
    public Slider? sliderSensitivity, sliderMusicLevel, sliderSoundLevel;
    public GameObject? listLanguages;
    // Shown while the curved world is on.
    public GameObject? curvedWorld;
    // Labels.
    public Text? textTitle, textLanguage, textBGMusic, textAGMusic, textLevelEffect, textSkyEffect, textSensitivity, textCompetitor,
        textCurvedWorld, textButtonPrivacyPolicy, textButtonQuitGame;
    public Text? textMusicLevel, textSoundLevel, textFullScreen, textColourSafe, textReducedMotion, textReminders, textKeys;
    // One label per move key, in KeyBindings.Moves order.
    public List<Text> textMoveKeys = [];
    /// <summary>
    /// Hidden while the language list is open; MessageListLanguage shows it again when it closes.
    /// </summary>
    public GameObject? buttonCloseSettings;

    // The move waiting for its new key, when a key button was pressed.
    public int waitingMove = -1;

    // Set while the dialog fills its own controls, so a slider moved there stores nothing.
    private bool filling;

    /// <summary>Fills labels and values from the stored settings and the current language.</summary>
    public void StartShowMessage()
    {
        // A remap left pending from an earlier opening must not catch the first key pressed now.
        waitingMove = -1;
        ChangeAllLanguage();
    }

    public void ChangeAllLanguage()
    {
        var lang = Modules.indexLanguage;
        Set(textTitle, AllLanguages.menuSetting);
        Set(textLanguage, AllLanguages.menuLanguage);
        Set(textBGMusic, AllLanguages.menuBGMusic);
        Set(textAGMusic, AllLanguages.menuActionSound);
        Set(textLevelEffect, AllLanguages.menuLevelEffect);
        Set(textSkyEffect, AllLanguages.menuSkyEffect);
        Set(textSensitivity, AllLanguages.menuSensitivity);
        Set(textCompetitor, AllLanguages.menuCompititor);
        Set(textCurvedWorld, AllLanguages.menuCurvedWorld);
        Set(textButtonPrivacyPolicy, AllLanguages.menuPrivacyPolicy);
        Set(textButtonQuitGame, AllLanguages.menuQuitGame);
        Set(textMusicLevel, AllLanguages.menuMusicVolume);
        Set(textSoundLevel, AllLanguages.menuSoundVolume);
        Set(textFullScreen, AllLanguages.menuFullScreen);
        Set(textColourSafe, AllLanguages.menuColourSafe);
        Set(textReducedMotion, AllLanguages.menuReducedMotion);
        Set(textReminders, AllLanguages.menuReminders);
        Set(textKeys, AllLanguages.menuKeysTitle);
        if (valueLanguage != null) valueLanguage.text = AllLanguages.Get(AllLanguages.listLanguage, lang);
        if (iconFlag != null)
        {
            // A language without a flag clears the sprite, so the flag of the previous language
            // does not stay beside the new name.
            var flag = AllLanguages.GetIconLang(lang);
            iconFlag.sprite = flag == null ? null : Sprite.Create(flag);
        }
        // The values need relabelling as well, because words such as on, off and high come from
        // the language tables.
        ShowValues();
    }

    /// <summary>The value texts and controls as the shared state holds them.</summary>
    public void ShowValues()
    {
        // Only 1 counts as on; any other stored number is shown as off, and the next click turns
        // it into 1.
        ShowOnOff(valueVolumeBG, Modules.volumeBackground == 1);
        ShowOnOff(valueVolumeAT, Modules.volumeAction == 1);
        // The number tells how far effects are reduced, so 2 reads as low and 0, or any unknown
        // value, as high.
        Set(valueReducedEffect, Modules.reducedEffect switch { 2 => AllLanguages.menuLow, 1 => AllLanguages.menuMedium, _ => AllLanguages.menuHigh });
        ShowOnOff(valueSkyEffect, Modules.skyEffect == 1);
        Set(valueCountryEnemy, Modules.countryEnemy != 0 ? AllLanguages.menuCountry : AllLanguages.menuFriend);
        ShowOnOff(valueCurvedWorld, Modules.curvedWorld == 1);
        curvedWorld?.SetActive(Modules.curvedWorld == 1);
        ShowOnOff(valueFullScreen, Modules.fullScreen == 1);
        ShowOnOff(valueColourSafe, Modules.colourSafe == 1);
        ShowOnOff(valueReducedMotion, Modules.reducedMotion == 1);
        ShowOnOff(valueReminders, Modules.remindersOn == 1);
        if (valueMusicLevel != null) valueMusicLevel.text = Number(Modules.musicLevel);
        if (valueSoundLevel != null) valueSoundLevel.text = Number(Modules.soundLevel);
        filling = true;
        // Modules keeps whole percents and the sliders take fractions: 65 becomes 0.65.
        sliderSensitivity?.SetValueWithoutNotify(Modules.valueSensitivity / 100f);
        sliderMusicLevel?.SetValueWithoutNotify(Modules.musicLevel / 100f);
        sliderSoundLevel?.SetValueWithoutNotify(Modules.soundLevel / 100f);
        filling = false;
        ShowKeys();
    }

    public void ShowKeys()
    {
        // Bounded by both lengths, so a dialog with fewer labels than moves still works.
        for (var i = 0; i < textMoveKeys.Count && i < KeyBindings.Moves.Length; i++)
        {
            var move = KeyBindings.Moves[i];
            // The waiting move shows the prompt in place of its keys until Update ends the wait
            // and calls this again.
            textMoveKeys[i].text = i == waitingMove
                ? AllLanguages.Get(AllLanguages.menuPressKey, Modules.indexLanguage)
                : MoveLabel(move) + ": " + KeyBindings.Name(KeyBindings.Arrow(move)) + " / " + KeyBindings.Name(KeyBindings.Chosen(move));
        }
    }

    /// <summary>
    /// Static because the pause box builds its key list with the same labels.
    /// </summary>
    public static string MoveLabel(KeyBindings.Move move) => AllLanguages.Get(move switch
    {
        KeyBindings.Move.left => AllLanguages.menuKeyLeft,
        KeyBindings.Move.right => AllLanguages.menuKeyRight,
        KeyBindings.Move.jump => AllLanguages.menuKeyJump,
        _ => AllLanguages.menuKeyRoll,
    }, Modules.indexLanguage);

    public void ButtonVolumeBGClick()
    {
        var page = Modules.MainPage();
        if (page != null) page.SetMusicOn(Modules.volumeBackground != 1);
        else
        {
            // Without a main screen there is no SetMusicOn to go through, so the flag is flipped
            // and saved here.
            Modules.volumeBackground = Modules.volumeBackground == 1 ? 0 : 1;
            Modules.SaveSettingValue();
        }
        Done();
    }

    public void ButtonVolumeATClick()
    {
        Modules.volumeAction = Modules.volumeAction == 1 ? 0 : 1;
        Stored();
    }

    /// <summary>Low, then medium, then high, then low again.</summary>
    public void ButtonReducedEffects()
    {
        // Steps 2, 1, 0 and back to 2; an unknown value, shown as high, also goes on to 2.
        Modules.reducedEffect = Modules.reducedEffect switch { 2 => 1, 1 => 0, _ => 2 };
        Stored();
    }

    public void SliderSensitivity()
    {
        // Ignores changes made while ShowValues fills the controls; otherwise showing a setting
        // would store it again.
        if (filling || sliderSensitivity == null) return;
        // Halves round away from zero: a slider at 0.125 gives 12.5 and is stored as 13, where the
        // default rounding would give 12.
        Modules.valueSensitivity = (int)MathF.Round(sliderSensitivity.value * 100f, MidpointRounding.AwayFromZero);
        Modules.UpdateValueSensitivity();
        Modules.SaveSettingValue();
    }

    public void SliderMusicLevel()
    {
        if (filling || sliderMusicLevel == null) return;
        // The clamp keeps the stored level within 0 to 100 whatever range the slider is given.
        Modules.musicLevel = Math.Clamp((int)MathF.Round(sliderMusicLevel.value * 100f, MidpointRounding.AwayFromZero), 0, 100);
        // Comes after the new level is in Modules and is skipped when there is no main screen; the
        // level is saved either way.
        Modules.MainPage()?.ApplyMusicVolume();
        Modules.SaveSettingValue();
        // Only this number is redrawn. Going through Done would play the button sound at every
        // step of a drag.
        if (valueMusicLevel != null) valueMusicLevel.text = Number(Modules.musicLevel);
    }

    public void SliderSoundLevel()
    {
        if (filling || sliderSoundLevel == null) return;
        Modules.soundLevel = Math.Clamp((int)MathF.Round(sliderSoundLevel.value * 100f, MidpointRounding.AwayFromZero), 0, 100);
        Modules.SaveSettingValue();
        if (valueSoundLevel != null) valueSoundLevel.text = Number(Modules.soundLevel);
    }

    public void ButtonCountryEnemy()
    {
        // Any nonzero value means country, matching the test in ShowValues, so each click swaps
        // the two words.
        Modules.countryEnemy = Modules.countryEnemy != 0 ? 0 : 1;
        Stored();
    }

    public void ButtonCurvedWorld()
    {
        // The search below includes inactive objects; without that, a bend switched off here could
        // not be found to be switched on again.
        Modules.curvedWorld = Modules.curvedWorld == 1 ? 0 : 1;
        // The bend's object goes off with the setting, so the street is straight at once.
        foreach (var bend in GameObject.FindObjectsOfType<CurvedWorldController>(true)) bend.gameObject.SetActive(Modules.curvedWorld == 1);
        Stored();
    }

    public void ButtonFullScreen()
    {
        Modules.fullScreen = Modules.fullScreen == 1 ? 0 : 1;
        // Applied at once from the new flag, so the window and the stored setting agree.
        Screen.fullScreen = Modules.fullScreen == 1;
        Stored();
    }

    public void ButtonColourSafe()
    {
        Modules.colourSafe = Modules.colourSafe == 1 ? 0 : 1;
        Stored();
    }

    public void ButtonReducedMotion()
    {
        Modules.reducedMotion = Modules.reducedMotion == 1 ? 0 : 1;
        Stored();
    }

    /// <summary>Reminders on schedule the next one at once; off cancels it.</summary>
    public void ButtonReminders()
    {
        Modules.remindersOn = Modules.remindersOn == 1 ? 0 : 1;
        Stored();
        // Called for both on and off, and only after the new flag is set and saved.
        CallNotifications.Reschedule();
    }

    /// <summary>The next letter or digit pressed becomes the move's key.</summary>
    public void ButtonMoveKey(int move)
    {
        // An index into KeyBindings.Moves, so it must be 0 to 3: Update uses it unchecked.
        // Pressing another key button meanwhile simply moves the wait to that move.
        waitingMove = move;
        ShowKeys();
        Modules.PlayAudioClipFree(Modules.audioButton);
    }

    public void ButtonLanguageClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        if (listLanguages == null) return;
        DialogAnimation.Open(listLanguages);
        listLanguages.GetComponent<MessageListLanguage>()?.StartShowMessage();
        // Leaves the language list as the only box to close; its CloseListLanguage shows this
        // button again.
        buttonCloseSettings?.SetActive(false);
    }

    public void ButtonQuitGame()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        Application.Quit();
    }

    public void ButtonCloseMessage()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        // Drops a remap still waiting, so a key pressed after closing is not taken for a move.
        waitingMove = -1;
        Modules.MainPage()?.containUIMenu?.SetActive(true);
        DialogAnimation.Close(gameObject);
    }

    // The dialog's own music, privacy and terms buttons: the main screen has its own.
    public void ButtonMusicOnOff() { }
    public void ButtonPrivacyPolicy() { }
    public void ButtonConditions() { }

    protected override void Update()
    {
        // While a move waits for its key this branch always returns, so the back key cannot reach
        // the closing test at the end.
        if (waitingMove >= 0)
        {
            if (BackKey.Take())
            {
                // Escape gives up the remap; it does not close the dialog as well.
                waitingMove = -1;
                ShowKeys();
                return;
            }
            var key = KeyBindings.PressedAssignable();
            // P, Space and other keys that cannot be assigned come back as None, so the wait goes
            // on. If the key belongs to another move, Remap swaps the two: giving A to jump while
            // left has A and jump has W leaves left on W.
            if (key != KeyCode.None && KeyBindings.Remap(KeyBindings.Moves[waitingMove], key))
            {
                waitingMove = -1;
                Modules.SaveSettingValue();
                // Redraws all the moves, since a swap may have changed a second label.
                ShowKeys();
            }
            return;
        }
        // The back key closes only the topmost box: the language list when it is open.
        if ((listLanguages == null || !listLanguages.activeSelf) && BackKey.Take()) ButtonCloseMessage();
    }

    /// <summary>
    /// For buttons that have only changed Modules: saves first, then redraws and plays the sound.
    /// ButtonVolumeBGClick calls Done directly because its saving is handled before that.
    /// </summary>
    private void Stored()
    {
        Modules.SaveSettingValue();
        Done();
    }

    private void Done()
    {
        ShowValues();
        Modules.PlayAudioClipFree(Modules.audioButton);
    }

    private static void ShowOnOff(Text? text, bool on) => Set(text, on ? AllLanguages.menuOn : AllLanguages.menuOff);

    /// <summary>
    /// The list holds one text per language and the current index picks the entry. A null text is
    /// skipped, so a dialog may leave out any label.
    /// </summary>
    private static void Set(Text? text, List<string> key)
    {
        if (text != null) text.text = AllLanguages.Get(key, Modules.indexLanguage);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
