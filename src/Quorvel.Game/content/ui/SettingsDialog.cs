/*
 * Builds two hidden boxes on one canvas, the settings card and the language list, and binds their
 * controls to the MessageSetting and MessageListLanguage components on them. Build fills the card
 * from the top with a running row number, which RowY turns into a height, and stores the widgets
 * in fields of the component. Captions start empty, apart from the X of the close button, and are
 * left for other code to fill through those fields. LanguageList runs last because it needs the
 * settings box, and the page receives both boxes.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The settings dialog and its language list, built hidden; the main screen opens them.</summary>
public static class SettingsDialog
{
    /// <summary>
    /// Rows 38 apart leave a gap of 6 between the 32-high value buttons.
    /// </summary>
    private const float rowStep = 38f;
    /// <summary>
    /// The button of row 0 reaches up to 308, just under the title band, whose lower edge is at
    /// 319.
    /// </summary>
    private const float firstRow = 292f;
    private static readonly Vector2 valueSize = new(176, 32);

    /// <summary>
    /// Set page.mesPauseGame before this call, because the language list copies it while it is
    /// being built.
    /// </summary>
    public static void Build(Transform canvas, PageMainGame page)
    {
        var box = UiKit.Layer(canvas, "MesSetting");
        // Added before the widgets, because their click handlers are methods of this instance.
        var setting = box.AddComponent<MessageSetting>();
        // Unscaled time keeps the animation going while the game's time is stopped.
        box.AddComponent<Animator>().updateMode = AnimatorUpdateMode.UnscaledTime;
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", Vector2.Zero, new Vector2(456, 766), UiKit.blue);
        var c = card.transform;
        // Height 351 is the centre of the card's 64-high band (766 / 2 - 32). The title is shifted
        // left so that its box ends at 160, before the close button begins at 172.
        setting.textTitle = UiKit.Label(c, "TextTitle", new Vector2(-20, 351), new Vector2(360, 56), 30);
        var close = UiKit.Button(c, "ButtonClose", new Vector2(196, 351), new Vector2(48, 44), UiKit.red, "X", 24, setting.ButtonCloseMessage);
        setting.buttonCloseSettings = close.gameObject;

        // Each row places its label with row and then its control with row++, so the label has to
        // come first. A setting added this way pushes down the rows and key buttons after it, but
        // the quit button has a fixed place.
        var row = 0;
        setting.textLanguage = RowLabel(c, "TextLanguage", row);
        var language = ValueButton(c, "ButtonLanguage", row++, UiKit.Darker(UiKit.gold, 0.8f), setting.ButtonLanguageClick);
        setting.valueLanguage = UiKit.LabelOf(language);
        // Moves the text right to make room for the flag; its shadow comes along through
        // TextShadowFollow.
        RectTransform.Of(setting.valueLanguage.gameObject).anchoredPosition = new Vector2(18, 0);
        setting.iconFlag = UiKit.Panel(language.transform, "IconFlag", new Vector2(-62, 0), new Vector2(36, 24), Color.white, false);

        setting.textBGMusic = RowLabel(c, "TextBGMusic", row);
        setting.valueVolumeBG = UiKit.LabelOf(ValueButton(c, "ButtonVolumeBG", row++, UiKit.blue, setting.ButtonVolumeBGClick));
        setting.textMusicLevel = RowLabel(c, "TextMusicLevel", row);
        (setting.sliderMusicLevel, setting.valueMusicLevel) = LevelSlider(c, "SliderMusicLevel", row++, setting.SliderMusicLevel);
        setting.textAGMusic = RowLabel(c, "TextAGMusic", row);
        setting.valueVolumeAT = UiKit.LabelOf(ValueButton(c, "ButtonVolumeAT", row++, UiKit.blue, setting.ButtonVolumeATClick));
        setting.textSoundLevel = RowLabel(c, "TextSoundLevel", row);
        (setting.sliderSoundLevel, setting.valueSoundLevel) = LevelSlider(c, "SliderSoundLevel", row++, setting.SliderSoundLevel);
        setting.textLevelEffect = RowLabel(c, "TextLevelEffect", row);
        setting.valueReducedEffect = UiKit.LabelOf(ValueButton(c, "ButtonReducedEffect", row++, UiKit.blue, setting.ButtonReducedEffects));
        // This slider shows no number, so the null value is discarded and the track is as wide as
        // a value button.
        setting.textSensitivity = RowLabel(c, "TextSensitivity", row);
        (setting.sliderSensitivity, _) = LevelSlider(c, "SliderSensitivity", row++, setting.SliderSensitivity, false);
        setting.textCompetitor = RowLabel(c, "TextCompetitor", row, 14);
        setting.valueCountryEnemy = UiKit.LabelOf(ValueButton(c, "ButtonCountryEnemy", row++, UiKit.blue, setting.ButtonCountryEnemy));
        setting.textCurvedWorld = RowLabel(c, "TextCurvedWorld", row);
        // The dot fits between the label box, which ends at x 12 - 6 = 6, and the button, which
        // starts at 32. It is placed before the button's row++ to land on the same row.
        setting.curvedWorld = UiKit.Panel(c, "CurvedWorldOn", new Vector2(12, RowY(row)), new Vector2(10, 10), UiKit.green, false).gameObject;
        setting.valueCurvedWorld = UiKit.LabelOf(ValueButton(c, "ButtonCurvedWorld", row++, UiKit.blue, setting.ButtonCurvedWorld));
        setting.textFullScreen = RowLabel(c, "TextFullScreen", row);
        setting.valueFullScreen = UiKit.LabelOf(ValueButton(c, "ButtonFullScreen", row++, UiKit.blue, setting.ButtonFullScreen));
        setting.textColourSafe = RowLabel(c, "TextColourSafe", row);
        setting.valueColourSafe = UiKit.LabelOf(ValueButton(c, "ButtonColourSafe", row++, UiKit.blue, setting.ButtonColourSafe));
        setting.textReducedMotion = RowLabel(c, "TextReducedMotion", row);
        setting.valueReducedMotion = UiKit.LabelOf(ValueButton(c, "ButtonReducedMotion", row++, UiKit.blue, setting.ButtonReducedMotion));
        setting.textReminders = RowLabel(c, "TextReminders", row);
        setting.valueReminders = UiKit.LabelOf(ValueButton(c, "ButtonReminders", row++, UiKit.blue, setting.ButtonReminders));

        setting.textKeys = UiKit.Label(c, "TextKeys", new Vector2(0, RowY(row) - 4), new Vector2(420, 30), 18, "", TextAnchor.MiddleCenter, UiKit.gold);
        // The thirteen rows above leave row at 13, so RowY gives -202, the heading stands at -206
        // and the first keys at -240.
        var keysTop = RowY(row) - 38;
        for (var i = 0; i < KeyBindings.Moves.Length; i++)
        {
            // The lambda needs its own copy: a for loop has one i for all its passes, so every
            // button would otherwise send Moves.Length.
            var move = i;
            var x = i % 2 == 0 ? -108f : 108f;
            // Integer division puts two keys on a line: 0 and 1 at -240, 2 and 3 at -278. A third
            // line at -316 would run into the quit button, whose top edge is at -319.
            var y = keysTop - (i / 2) * 38f;
            var key = UiKit.Button(c, "ButtonKey" + KeyBindings.Moves[i], new Vector2(x, y), new Vector2(206, 32), UiKit.grey, "", 16, () => setting.ButtonMoveKey(move));
            UiKit.OneLine(UiKit.LabelOf(key), 11);
            setting.textMoveKeys.Add(UiKit.LabelOf(key));
        }

        var quit = UiKit.Button(c, "ButtonQuitGame", new Vector2(0, -342), new Vector2(240, 46), UiKit.red, "", 20, setting.ButtonQuitGame);
        setting.textButtonQuitGame = UiKit.LabelOf(quit);

        box.SetActive(false);
        page.mesSetting = box;
        var list = LanguageList(canvas, page, box);
        setting.listLanguages = list;
        page.listLanguageBox = list;
    }

    private static GameObject LanguageList(Transform canvas, PageMainGame page, GameObject settingBox)
    {
        var box = UiKit.Layer(canvas, "ListLanguage");
        var list = box.AddComponent<MessageListLanguage>();
        box.AddComponent<Animator>().updateMode = AnimatorUpdateMode.UnscaledTime;
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 60), new Vector2(340, 240), UiKit.gold);
        list.textTitle = UiKit.Label(card.transform, "TextTitle", new Vector2(0, 88), new Vector2(320, 56), 30, "", TextAnchor.MiddleCenter, UiKit.ink, false);
        var content = UiKit.Group(card.transform, "ContentList", new Vector2(0, -30), new Vector2(300, 160));
        list.contentList = content;
        // UiKit.Button takes a handler, so an empty one is passed; the ButtonLanguage component is
        // added to the same object below.
        var item = UiKit.Button(content.transform, MessageListLanguage.itemName, new Vector2(0, 36), new Vector2(280, 60), UiKit.blue, "", 26, static () => { });
        // The entry's own label is its "Name"; the button's label would double it.
        var label = UiKit.LabelOf(item);
        // LabelOf searches for a child called "Label", so it has to run before this rename and
        // finds nothing on this button afterwards. The shadow holds a reference to the text, not
        // its name, and keeps following.
        label.gameObject.name = "Name";
        RectTransform.Of(label.gameObject).anchoredPosition = new Vector2(26, 0);
        UiKit.Panel(item.transform, "Avatar", new Vector2(-96, 0), new Vector2(54, 36), Color.white, false);
        item.gameObject.AddComponent<ButtonLanguage>();
        list.settingBox = settingBox;
        list.pauseBox = page.mesPauseGame;
        box.SetActive(false);
        return box;
    }

    /// <summary>
    /// Row 12, for example, gives 292 - 12 * 38 = -164.
    /// </summary>
    private static float RowY(int row) => firstRow - row * rowStep;

    // The two-line competitor label wraps; every other label stays on one line, smaller if a language needs it.
    private static Text RowLabel(Transform card, string name, int row, int fontSize = 17)
    {
        var label = UiKit.Label(card, name, new Vector2(-104, RowY(row)), new Vector2(220, 36), fontSize, "", TextAnchor.MiddleLeft);
        // Size 17 doubles as the switch for one line: any other size passed in also turns the
        // shrinking off.
        return fontSize == 17 ? UiKit.OneLine(label, 12) : label;
    }

    private static Button ValueButton(Transform card, string name, int row, Color colour, Action onClick)
    {
        var button = UiKit.Button(card, name, new Vector2(120, RowY(row)), valueSize, colour, "", 16, onClick);
        // The text may shrink from 16 down to 11 before it runs past the button.
        UiKit.OneLine(UiKit.LabelOf(button), 11);
        return button;
    }

    // A 0..1 slider with a fill and a handle, and the number beside it when asked.
    private static (Slider slider, Text? value) LevelSlider(Transform card, string name, int row, Action changed, bool withValue = true)
    {
        // With a number, the track spans x 32 to 168 and the number 172 to 216. Without one, the
        // track spans 32 to 208, in line with the value buttons.
        var back = UiKit.Panel(card, name, new Vector2(withValue ? 100 : 120, RowY(row)), new Vector2(withValue ? 136 : 176, 14), new Color(1, 1, 1, 0.25f));
        var slider = back.gameObject.AddComponent<Slider>();
        var fillArea = UiKit.Layer(back.transform, "FillArea");
        // Fill and handle take no raycasts, so a press lands on the track, which carries the
        // Slider.
        var fill = UiKit.Panel(fillArea.transform, "Fill", Vector2.Zero, Vector2.Zero, UiKit.green, false);
        slider.fillRect = fill.rectTransform;
        var handleArea = UiKit.Layer(back.transform, "HandleArea");
        var handle = UiKit.Panel(handleArea.transform, "Handle", Vector2.Zero, new Vector2(18, 26), Color.white, false);
        slider.handleRect = handle.rectTransform;
        slider.targetGraphic = back;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        // Added after the range is set, so the setup cannot reach the handler while the caller's
        // slider field is still unassigned. The new value is dropped, so the handler has to read
        // it for itself.
        slider.onValueChanged.AddListener(_ => changed());
        Text? value = withValue
            ? UiKit.Label(card, name + "Value", new Vector2(194, RowY(row)), new Vector2(44, 30), 16, "", TextAnchor.MiddleRight)
            : null;
        return (slider, value);
    }
}
