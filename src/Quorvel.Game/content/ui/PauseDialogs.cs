/*
 * Builds the countdown layer, the pause box and the template of the countdown's number. The
 * countdown comes first because the pause component is given a reference to it, together with the
 * number template, for use when the run resumes. Both layers start hidden and are stored in the
 * page.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The pause dialog and the resume countdown with its number effect.</summary>
public static class PauseDialogs
{
    public static void Build(Transform canvas, PageMainGame page)
    {
        // Read once, so the texts passed in below stay in this language until something rewrites
        // them through the labels kept in the component.
        var lang = Modules.indexLanguage;
        var count = UiKit.Layer(canvas, "MesCountTime");
        var timeCount = count.AddComponent<MessageTimeCount>();
        UiKit.Backdrop(count.transform, "Shade", new Color(0, 0, 0, 0.35f));
        // Above the tutorial's banner and arrow, which may show at the same time.
        UiKit.Panel(count.transform, "Band", new Vector2(0, 215), new Vector2(480, 64), new Color(0, 0, 0, 0.5f), false);
        timeCount.textStartIn = UiKit.OneLine(UiKit.Label(count.transform, "TextStartIn", new Vector2(0, 215), new Vector2(440, 60), 38, "", TextAnchor.MiddleCenter, UiKit.gold), 24);
        count.SetActive(false);
        page.mesCountTime = count;

        var box = UiKit.Layer(canvas, "MesPauseGame");
        var pause = box.AddComponent<MessagePauseGame>();
        var animator = box.AddComponent<Animator>();
        // Dialogs open and close while game time is frozen.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 20), new Vector2(400, 450), UiKit.blue);
        var c = card.transform;
        pause.textSetting = UiKit.Label(c, "TextSetting", new Vector2(0, 193), new Vector2(380, 56), 34, AllLanguages.Get(AllLanguages.playSetting, lang));
        // Resuming is sent as a run command, the counterpart of the one the play screen's pause
        // button sends, while the home button calls the dialog's component directly.
        var resume = UiKit.Button(c, "ButtonResume", new Vector2(0, 90), new Vector2(240, 72), UiKit.green, AllLanguages.Get(AllLanguages.menuPlay, lang), 32, () => RunInputs.Press(RunCommand.resume));
        pause.textResume = UiKit.LabelOf(resume);
        var home = UiKit.Button(c, "ButtonHome", new Vector2(0, -15), new Vector2(240, 64), UiKit.grey, AllLanguages.Get(AllLanguages.playGoHome, lang), 28, pause.ButtonHomeClick);
        pause.textGoHome = UiKit.LabelOf(home);
        UiKit.Panel(c, "KeysBack", new Vector2(0, -145), new Vector2(376, 116), new Color(0, 0, 0, 0.3f), false);
        pause.textKeys = UiKit.Label(c, "TextKeys", new Vector2(0, -145), new Vector2(370, 112), 17, MessagePauseGame.KeysText());
        pause.countTimeResume = count;
        pause.effectCount = CountEffect();
        box.SetActive(false);
        page.mesPauseGame = box;
    }

    // The number of the countdown: big, white on a dark shadow, stepping down once a second.
    private static GameObject CountEffect()
    {
        // Made without a parent and handed over only through effectCount, so it is no part of the
        // countdown layer built above.
        var effect = GameObject.CreateTemplate("EffectCount");
        UiKit.Place(effect, Vector2.Zero, new Vector2(240, 200));
        var plate = new GameObject("Plate", effect.transform);
        UiKit.Place(plate, Vector2.Zero, new Vector2(170, 170));
        var image = plate.AddComponent<Image>();
        image.color = new Color(0.09f, 0.12f, 0.22f, 0.8f);
        image.raycastTarget = false;
        // Created before the number so that the number is drawn over it. It is a text of its own,
        // and UpdateCountTime is given only the number, so the shadow needs a component that ties
        // it to that text.
        var shadow = NumberText(effect.transform, "Shadow", new Vector2(5, -5), new Color(0, 0, 0, 0.7f));
        var text = NumberText(effect.transform, "Number", Vector2.Zero, Color.white);
        shadow.gameObject.AddComponent<TextShadowFollow>().source = text;
        // The same value as the shadow's starting position above; change the two together.
        shadow.GetComponent<TextShadowFollow>()!.offset = new Vector2(5, -5);
        effect.AddComponent<UpdateCountTime>().myText = text;
        return effect;
    }

    private static Text NumberText(Transform parent, string name, Vector2 position, Color colour)
    {
        var go = new GameObject(name, parent);
        UiKit.Place(go, position, new Vector2(240, 200));
        var text = go.AddComponent<Text>();
        text.fontSize = 150;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = colour;
        // Off here as on the plate, so the large effect does not block clicks on what lies under
        // it.
        text.raycastTarget = false;
        // Digits of size 150 that outgrow the box of 240 by 200 are drawn past its edge instead of
        // being wrapped or cut off.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.verticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }
}
