/*
 * Works the settings dialog and its language list by pressing their buttons, moving sliders and
 * sending keys, then checks three places: the shared values in Modules, the text on screen and the
 * stored setting. Restart imitates a new process by putting a new settings store on the same file
 * and resetting Modules, so what survives has to come from disk. The dialog and list are fetched
 * from the current page on each use, since a restart replaces the scenes. Values written straight
 * to Modules skip the store, and some tests rely on that to tell showing from saving.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The settings dialog and the language list as a player uses them: buttons pressed, keys typed, the game restarted.
public class SettingsDialogTests : GameSceneScope
{
    private MessageSetting dialog => page.mesSetting!.GetComponent<MessageSetting>()!;
    private MessageListLanguage list => page.listLanguageBox!.GetComponent<MessageListLanguage>()!;

    /// <summary>
    /// Gives the stored text of a setting, which is an empty string when that setting has not been
    /// stored.
    /// </summary>
    private static string Stored(string key) => SaveLoadData.LoadData(key, true);

    /// <summary>
    /// Buttons are found by their object name under the dialog's Card, so renaming or moving one in
    /// the hierarchy makes these tests throw.
    /// </summary>
    private Button Control(string name) => page.mesSetting!.transform.Find("Card/" + name)!.GetComponent<Button>()!;

    /// <summary>
    /// Presses a dialog button and runs one frame, so that changes made by the frame update are in
    /// place before the next check.
    /// </summary>
    private void Press(string name)
    {
        Control(name).Press();
        host.RunFrame();
    }

    private void OpenDialog()
    {
        page.ButtonSettingClick();
        host.RunFrame();
        Assert.True(page.mesSetting!.activeSelf);
    }

    [Fact]
    public void The_menu_button_opens_the_dialog_and_the_effects_level_cycles_low_medium_high_storing_each()
    {
        BootToMenu();
        page.containUIMenu!.transform.Find("ButtonSetting")!.GetComponent<Button>()!.Press();
        host.RunFrame();
        Assert.True(page.mesSetting!.activeSelf);
        Assert.False(page.containUIMenu.activeSelf);
        Assert.Equal("HIGH", dialog.valueReducedEffect!.text);

        var seen = new List<(int, string, string)>();
        for (var i = 0; i < 3; i++)
        {
            Press("ButtonReducedEffect");
            seen.Add((Modules.reducedEffect, Stored("SaveReducedEffect"), dialog.valueReducedEffect.text));
        }

        // The stored number runs against the label: 2 is LOW, 1 is MEDIUM and 0 is HIGH. From the
        // initial HIGH, three presses therefore give 2, 1 and 0, and the cycle is back where it
        // began.
        Assert.Equal([(2, "2", "LOW"), (1, "1", "MEDIUM"), (0, "0", "HIGH")], seen);
    }

    /// <summary>
    /// The value is the slider times 100, and the swipe threshold falls from 60 to 40 as the slider
    /// rises: 60 - 20 x 0.6 = 48. A higher sensitivity means that a shorter swipe is enough.
    /// </summary>
    [Theory]
    [InlineData(0.6f, 60, 48f)]
    [InlineData(1f, 100, 40f)]
    [InlineData(0f, 0, 60f)]
    public void The_sensitivity_slider_sets_the_value_and_the_swipe_thresholds(float slider, int value, float threshold)
    {
        BootToMenu();
        // The slider starts elsewhere, so moving it is a change.
        Modules.valueSensitivity = 33;
        OpenDialog();

        dialog.sliderSensitivity!.value = slider;

        Assert.Equal(value, Modules.valueSensitivity);
        Assert.Equal(threshold, page.minSwipeDistX);
        Assert.Equal(threshold, page.minSwipeDistY);
        // The stored text is the same under any system language, so the setting can be read back
        // after the regional settings change.
        Assert.Equal(value.ToString(System.Globalization.CultureInfo.InvariantCulture), Stored("SaveSensitivity"));
    }

    [Fact]
    public void Opening_the_dialog_shows_the_shared_state_and_stores_nothing()
    {
        BootToMenu();
        // These values differ from the stored ones on purpose. If opening the dialog saved what it
        // shows, they would end up in the file.
        Modules.reducedEffect = 1;
        Modules.countryEnemy = 0;
        Modules.valueSensitivity = 20;
        // Flushes what the boot left pending, so that the snapshot taken next differs later only
        // if the dialog itself writes.
        SettingsStore.Current.SaveIfDirty();
        var afterBoot = File.ReadAllText(SettingsFile(dataDir));

        OpenDialog();
        // Without this second flush a write could still be waiting in memory and the file
        // comparison would miss it.
        SettingsStore.Current.SaveIfDirty();

        Assert.Equal("MEDIUM", dialog.valueReducedEffect!.text);
        Assert.Equal("FRIENDS", dialog.valueCountryEnemy!.text);
        // Moving the slider to 0.2 must not count as the player changing it, though that is the
        // same property a player's drag changes.
        Assert.Equal(0.2f, dialog.sliderSensitivity!.value, 3);
        Assert.Equal(20, Modules.valueSensitivity);
        Assert.Equal(afterBoot, File.ReadAllText(SettingsFile(dataDir)));
        // Empty means that the setting was not stored, even though Modules holds 1.
        Assert.Equal("", Stored("SaveReducedEffect"));
    }

    [Fact]
    public void The_list_offers_english_and_spanish_and_espanol_relabels_the_pause_box_and_the_main_screen_at_once()
    {
        BootToMenu();
        Assert.Equal(AllLanguages.indexEnglish, Modules.indexLanguage);
        OpenDialog();
        Press("ButtonLanguage");
        Assert.True(page.listLanguageBox!.activeSelf);
        // The dialog's own close button is hidden while the list lies on top, and returns when the
        // list closes.
        Assert.False(dialog.buttonCloseSettings!.activeSelf);
        var names = list.contentList!.GetComponentsInChildren<ButtonLanguage>()
            .Select(b => (b.indexLang, b.transform.Find("Name")!.GetComponent<Quorvel.Engine.Text>()!.text)).ToList();
        // The list shows two languages, yet Spanish keeps its index 4 in the text tables. Position
        // in the list and language index are not interchangeable.
        Assert.Equal([(0, "English"), (4, "Español")], names);
        Assert.All(list.contentList.GetComponentsInChildren<ButtonLanguage>(),
            b => Assert.NotNull(b.transform.Find("Avatar")!.GetComponent<Image>()!.sprite));

        var pause = page.mesPauseGame!.GetComponent<MessagePauseGame>()!;
        // Compared in upper case, so the test does not depend on how the table writes the word.
        Assert.Equal("PAUSED", pause.textSetting!.text.ToUpperInvariant());
        list.contentList.GetComponentsInChildren<ButtonLanguage>().Single(b => b.indexLang == 4).GetComponent<Button>()!.Press();
        host.RunFrame();

        Assert.Equal(AllLanguages.indexSpanish, Modules.indexLanguage);
        // The language is stored as a code, not as its index.
        Assert.Equal("ES", Stored("SaveSetLanguage"));
        // The pause box has not been opened in this test, so its label must be changed by the
        // language switch and not when the box is shown.
        Assert.Equal(AllLanguages.playSetting[AllLanguages.indexSpanish], pause.textSetting.text);
        Assert.Equal("Toque para jugar", page.textTapToPlay!.text);
        Assert.Equal("AJUSTES", page.textSettings!.text);
        Assert.Equal("AJUSTES", dialog.textTitle!.text);
        Assert.Equal("Español", dialog.valueLanguage!.text);
        Assert.False(page.listLanguageBox.activeSelf);
        Assert.True(dialog.buttonCloseSettings.activeSelf);
    }

    [Fact]
    public void A_language_change_relabels_the_pages_built_before_it_the_result_page_and_the_crash_boxes_too()
    {
        BootToMenu();
        var result = Modules.containAchievement!;
        Quorvel.Engine.Text Label(GameObject root, string path) => root.transform.Find(path)!.GetComponent<Quorvel.Engine.Text>()!;
        var canvas = result.transform.Find("CanvasAchievement")!.gameObject;
        Assert.Equal("PLAY", Label(canvas, "ButtonPlay/Label").text);

        // Called directly on the list without opening the dialog, since only the relabelling
        // matters here.
        list.ChangeLanguage(AllLanguages.indexSpanish);

        Assert.Equal(AllLanguages.menuPlay[AllLanguages.indexSpanish], Label(canvas, "ButtonPlay/Label").text);
        Assert.Equal(AllLanguages.topTopMultiplayer[AllLanguages.indexSpanish], Label(canvas, "PanelRankings/TabMultiplayer/Label").text);
        Assert.Equal("Salvame!", Modules.mesSaveMeBox!.GetComponent<MessageSaveMe>()!.textSaveMe!.text);
        // Inactive objects are included, because most of these pages and boxes are hidden at this
        // point.
        var joined = GameObject.FindObjectsOfType<TableLabel>(true);
        // Assert.All passes on an empty collection, so the labels must be shown to exist first.
        Assert.NotEmpty(joined);
        // A label's text is its table entry plus its own suffix, and a language change has to keep
        // that suffix.
        Assert.All(joined, l => Assert.Equal(AllLanguages.Get(l.key!, AllLanguages.indexSpanish) + l.suffix, l.GetComponent<Quorvel.Engine.Text>()!.text));
    }

    [Fact]
    public void After_espanol_no_label_shown_on_the_menu_keeps_an_english_table_text()
    {
        BootToMenu();
        // The set leaves out keys whose English and Spanish texts are equal, as such a label would
        // look untranslated when it is correct.
        var english = TextKeysEnglishOnly();

        list.ChangeLanguage(AllLanguages.indexSpanish);
        host.RunFrames(2);

        // The search starts at the parent of the menu and skips inactive objects, so it covers
        // what is shown around the menu as well. Any leftovers are listed by object name and text,
        // which tells the failing label from the message.
        var left = page.containUIMenu!.transform.parent!.gameObject.GetComponentsInChildren<Quorvel.Engine.Text>()
            .Where(t => english.Contains(t.text)).Select(t => t.gameObject.name + ": " + t.text).ToList();
        Assert.Empty(left);
    }

    // English texts of the keys whose Spanish differs.
    private static HashSet<string> TextKeysEnglishOnly() =>
        typeof(AllLanguages).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.FieldType == typeof(List<string>))
            .Select(f => (List<string>)f.GetValue(null)!)
            .Where(k => k.Count == AllLanguages.countLanguage && k[AllLanguages.indexEnglish] != k[AllLanguages.indexSpanish])
            .Select(k => k[AllLanguages.indexEnglish]).ToHashSet();

    [Fact]
    public void The_back_key_closes_only_the_topmost_box()
    {
        BootToMenu();
        // On the bare menu the same key opens the settings, so the test starts from the key
        // itself.
        host.PressKey(KeyCode.Escape);
        Assert.True(page.mesSetting!.activeSelf);
        Press("ButtonLanguage");

        // The list lies over the dialog, so the first press may close only the list. The dialog
        // must stay open with its close button back.
        host.PressKey(KeyCode.Escape);
        Assert.False(page.listLanguageBox!.activeSelf);
        Assert.True(page.mesSetting.activeSelf);
        Assert.True(dialog.buttonCloseSettings!.activeSelf);

        // Opened again, the list is rebuilt rather than grown.
        Press("ButtonLanguage");
        host.RunFrame();
        Assert.Equal(2, list.contentList!.GetComponentsInChildren<ButtonLanguage>().Length);
        host.PressKey(KeyCode.Escape);
        Assert.False(page.listLanguageBox.activeSelf);

        host.PressKey(KeyCode.Escape);
        Assert.False(page.mesSetting.activeSelf);
        Assert.True(page.containUIMenu!.activeSelf);
    }

    [Fact]
    public void Music_off_mutes_the_one_menu_source_and_the_stored_value_is_applied_at_the_next_start()
    {
        BootToMenu();
        var music = page.AudioMainMenu!;
        Assert.True(music.GetComponent<AudioSource>()!.volume > 0f);
        OpenDialog();

        Press("ButtonVolumeBG");

        // With a second source on the object, muting the first would leave music playing while
        // this test still read zero.
        Assert.Single(music.GetComponents<AudioSource>());
        Assert.Equal(0f, music.GetComponent<AudioSource>()!.volume);
        Assert.Equal("0", Stored("SaveSetVolumeBG"));
        Assert.Equal("OFF", dialog.valueVolumeBG!.text);

        Restart();
        Assert.Equal(0, Modules.volumeBackground);
        // The source is fetched again because the page now belongs to the newly booted scene.
        Assert.Equal(0f, page.AudioMainMenu!.GetComponent<AudioSource>()!.volume);
    }

    [Fact]
    public void The_volume_sliders_set_the_music_and_the_sounds_loudness_under_their_switches()
    {
        BootToMenu();
        var music = page.AudioMainMenu!.GetComponent<AudioSource>()!;
        OpenDialog();

        dialog.sliderMusicLevel!.value = 0.4f;
        Assert.Equal(40, Modules.musicLevel);
        // The level scales the menu's own volume and does not replace it, so 40 gives 0.4 of
        // volumeMenuMusic.
        Assert.Equal(page.volumeMenuMusic * 0.4f, music.volume, 4);
        Assert.Equal("40", dialog.valueMusicLevel!.text);

        dialog.sliderSoundLevel!.value = 0.25f;
        Modules.PlayAudioClipFree(Modules.audioButton);
        // Sounds play on one of several shared sources, so the test looks for whichever is playing
        // this clip. The small tolerance allows for rounding in the float volume.
        Assert.Contains(Modules.audioSource, s => s.isPlaying && s.clip == Modules.audioButton && Math.Abs(s.volume - 0.25f) < 1e-4f);

        Press("ButtonVolumeBG");
        Assert.Equal(0f, music.volume);
        // Switching the music back on must return to the chosen level of 40, not to full volume.
        Press("ButtonVolumeBG");
        Assert.Equal(page.volumeMenuMusic * 0.4f, music.volume, 4);
    }

    [Fact]
    public void Every_setting_is_back_after_a_restart()
    {
        BootToMenu();
        OpenDialog();
        // Each setting is moved away from its starting value. One left at its default would pass
        // after the restart even if it had not been saved.
        Press("ButtonVolumeAT");
        Press("ButtonReducedEffect");
        Press("ButtonCountryEnemy");
        Press("ButtonCurvedWorld");
        Press("ButtonColourSafe");
        Press("ButtonReducedMotion");
        Press("ButtonFullScreen");
        dialog.sliderSensitivity!.value = 0.3f;
        dialog.sliderMusicLevel!.value = 0.45f;
        dialog.sliderSoundLevel!.value = 0.7f;
        // Move 0 is the left one. The dialog then waits, and the next key pressed becomes its
        // binding.
        dialog.ButtonMoveKey(0);
        host.PressKey(KeyCode.J);
        Press("ButtonLanguage");
        list.ChangeLanguage(AllLanguages.indexSpanish);

        Restart();

        // One press takes the effects level from 0 to 2, the first step of its cycle, while the
        // other buttons switch between 0 and 1.
        Assert.Equal((0, 2, 0, 0, 1, 1, 1), (Modules.volumeAction, Modules.reducedEffect, Modules.countryEnemy, Modules.curvedWorld,
            Modules.colourSafe, Modules.reducedMotion, Modules.fullScreen));
        Assert.Equal((30, 45, 70), (Modules.valueSensitivity, Modules.musicLevel, Modules.soundLevel));
        Assert.Equal(KeyCode.J, Modules.keyLeft);
        Assert.Equal(AllLanguages.indexSpanish, Modules.indexLanguage);
        Assert.True(Screen.fullScreen);
        OpenDialog();
        // "BAJO" is Spanish for low, so this one label shows that both the effects level and the
        // language were loaded.
        Assert.Equal("BAJO", dialog.valueReducedEffect!.text);
        Assert.Equal(0.3f, dialog.sliderSensitivity!.value, 3);
        Assert.Equal("45", dialog.valueMusicLevel!.text);
    }

    [Fact]
    public void Curved_world_off_straightens_the_street_at_once()
    {
        BootToMenu();
        // The search includes inactive objects, so the controller is found whatever state the
        // setting left it in. The same reference then serves for both presses.
        var bend = GameObject.FindObjectOfType<CurvedWorldController>(true)!;
        Assert.True(bend.isActiveAndEnabled);
        OpenDialog();

        Press("ButtonCurvedWorld");
        // No frame or restart beyond the one in Press is allowed: the running scene must react,
        // not just the stored value.
        Assert.False(bend.isActiveAndEnabled);
        Assert.False(dialog.curvedWorld!.activeSelf);

        Press("ButtonCurvedWorld");
        Assert.True(bend.isActiveAndEnabled);
    }

    [Fact]
    public void A_remapped_key_steers_the_hero_and_the_old_one_no_longer_does()
    {
        BootToMenu();
        OpenDialog();
        Press("ButtonKeyleft");
        Assert.Equal("Press a key", dialog.textMoveKeys[0].text);
        host.PressKey(KeyCode.P);
        // P is the pause key: refused, the move still waits for its key.
        Assert.Equal(0, dialog.waitingMove);
        Assert.Equal(KeyCode.A, Modules.keyLeft);
        host.PressKey(KeyCode.D);
        // D belonged to the right move, so giving it to the left one makes the two keys change
        // places. Neither move is left without a key, and no key serves two moves.
        Assert.Equal((KeyCode.D, KeyCode.A), (Modules.keyLeft, Modules.keyRight));
        Assert.Equal("LEFT: ← / D", dialog.textMoveKeys[0].text);
        Press("ButtonClose");

        StartRun();
        host.PressKey(KeyCode.D);
        host.RunFrames(30);
        // D used to steer right, and now it takes the hero from lane 0 to lane -1. A then steers
        // right and brings him back to 0.
        Assert.Equal(-1, hero.numberLaneNew);
        host.PressKey(KeyCode.A);
        host.RunFrames(30);
        Assert.Equal(0, hero.numberLaneNew);
    }

    [Fact]
    public void P_pauses_a_run_and_again_resumes_it_through_the_countdown()
    {
        BootToMenu();
        StartRun();

        host.PressKey(KeyCode.P);
        Assert.True(page.mesPauseGame!.activeSelf);
        // The pause works by stopping game time, so whatever runs in the pause box cannot depend
        // on scaled time.
        Assert.Equal(0f, Time.timeScale);
        var keys = page.mesPauseGame.GetComponent<MessagePauseGame>()!.textKeys!.text;
        Assert.Contains("P / Esc", keys);
        // The help text lists the arrow key next to the letter for each move, so it has to show
        // the current bindings.
        Assert.Contains("← / A", keys);
        Assert.Contains("↓ / S", keys);

        host.PressKey(KeyCode.P);
        Assert.False(page.mesPauseGame.activeSelf);
        Assert.True(page.mesCountTime!.activeSelf);
        // Resuming goes through the countdown, and the time scale is checked after it has closed.
        // The limit of 400 frames turns a stuck countdown into a failure.
        Assert.True(host.RunUntil(() => !page.mesCountTime.activeSelf, 400), "the countdown never ended");
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }

    [Fact]
    public void F11_toggles_full_screen_and_stores_it()
    {
        BootToMenu();
        // Sent from the menu with no dialog open, so the key must work by itself and store each
        // change just as the dialog's button does.
        host.PressKey(KeyCode.F11);
        Assert.True(Screen.fullScreen);
        Assert.Equal("1", Stored("SaveFullScreen"));
        host.PressKey(KeyCode.F11);
        Assert.False(Screen.fullScreen);
        Assert.Equal("0", Stored("SaveFullScreen"));
    }

    [Fact]
    public void Quit_asks_the_loop_to_stop()
    {
        BootToMenu();
        OpenDialog();
        Press("ButtonQuitGame");
        // The button only sets a request on the loop. Stopping is left to the loop, which is why
        // the test can carry on and read the flag.
        Assert.True(host.Loop.QuitRequested);
    }

    // A new process on the same data folder.
    private void Restart()
    {
        // The order matters. Pending changes go to disk first, then the new store takes over the
        // same file, and then the static values are reset, so the boot can find the player's
        // choices only in that file.
        SettingsStore.Current.SaveIfDirty();
        SettingsStore.Current = new SettingsStore(SettingsFile(dataDir));
        Modules.ResetToDefaults();
        BootToMenu();
    }
}
