/*
 * Builds the menu's two goal dialogs and connects them to their controllers. Card makes the frame
 * both share and fills the fields of the common GoalBox type; Build then adds the content that
 * differs, calls UpdateLanguage and hides the box. The controllers sit on the page's object and
 * not on the boxes, so hiding a box does not switch its controller off. At the end Build adds the
 * menu buttons, which call the page, and sets static hooks through which other code reaches the
 * icons and the challenge controller.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The mission and word-challenge boxes of the menu, their controllers on the main camera, and the two
/// menu buttons that open them.
/// </summary>
public static class GoalBoxes
{
    // The left-hand column under the free-reward tiles, above the hero button (the right-hand column is the online buttons').
    public static readonly Vector2 missionsButton = new(-172, -47);
    /// <summary>
    /// The centres are 49 apart and the buttons 44 high, which leaves a gap of 5; a taller button
    /// needs a larger step.
    /// </summary>
    public static readonly Vector2 challengeButton = new(-172, -96);
    public static readonly Vector2 menuButtonSize = new(130, 44);

    public static void Build(Transform canvas, Transform menu, PageMainGame page)
    {
        var missions = page.gameObject.AddComponent<MissionsController>();
        var challenge = page.gameObject.AddComponent<ChallengeController>();

        var missionsBox = Card(canvas, "MessageMissions", missions, UiKit.gold);
        // The content group and the shared no-content label overlap in the middle of the card. The
        // controller gets both, the group as parentContent, so it can show one in place of the
        // other.
        var content = UiKit.Group(missionsBox.card, "Content", new Vector2(0, 20), new Vector2(360, 150));
        missions.parentContent = content;
        missions.iconRequire = Picture(content.transform, "IconRequire", new Vector2(-95, 18));
        missions.numRequire = UiKit.Label(content.transform, "NumRequire", new Vector2(-95, -52), new Vector2(130, 40), 30, "", TextAnchor.MiddleCenter, UiKit.gold);
        UiKit.Label(content.transform, "Arrow", new Vector2(0, 18), new Vector2(60, 60), 44, ">", TextAnchor.MiddleCenter);
        missions.iconResult = Picture(content.transform, "IconResult", new Vector2(95, 18));
        missions.numResult = UiKit.Label(content.transform, "NumResult", new Vector2(95, -52), new Vector2(130, 40), 30, "", TextAnchor.MiddleCenter, UiKit.gold);
        // Comes after the controller has received all its labels, which were made with empty text,
        // and before the box is hidden.
        missions.UpdateLanguage();
        missionsBox.box.SetActive(false);

        var challengeBox = Card(canvas, "MessageChallenge", challenge, UiKit.blue);
        var word = UiKit.Group(challengeBox.card, "Content", new Vector2(0, 20), new Vector2(360, 150));
        challenge.parentContent = word;
        challenge.textValueText = UiKit.Label(word.transform, "TextValue", new Vector2(0, 10), new Vector2(360, 80), 52, "", TextAnchor.MiddleCenter, GoalModels.letterColour);
        challenge.textReward = UiKit.Label(word.transform, "Reward", new Vector2(0, -55), new Vector2(300, 36), 24, "", TextAnchor.MiddleCenter, UiKit.gold);
        challenge.UpdateLanguage();
        challengeBox.box.SetActive(false);

        // Read from the inside out: Button creates the control, LabelOf takes its caption, OneLine
        // constrains it and FromTable ties it to a language entry, which is why the caption passed
        // in is empty.
        UiKit.FromTable(UiKit.OneLine(UiKit.LabelOf(UiKit.Button(menu, "ButtonMissions", missionsButton, menuButtonSize, UiKit.gold, "", 18, page.ButtonMissionsClick)), 14), AllLanguages.menuMissions);
        UiKit.FromTable(UiKit.OneLine(UiKit.LabelOf(UiKit.Button(menu, "ButtonChallenge", challengeButton, menuButtonSize, UiKit.blue, "", 18, page.ButtonChallengeClick)), 14), AllLanguages.menuChallenge);

        Modules.listIconBonus = BonusIcons.Icons;
        // These static delegates are bound to this challenge controller. They are plain
        // assignments, so another Build would redirect them to the new one.
        ItemInformation.challengeApplyCancel = challenge.PressFromTrack;
        ItemInformation.challengeShowMessage = challenge.StartShowMessage;
    }

    /// <summary>
    /// Returns the layer and the card separately: the caller adds content to the card but switches
    /// the whole layer on and off. The box is still active on return, and hiding it is the caller's
    /// job.
    /// </summary>
    private static (GameObject box, Transform card) Card(Transform canvas, string name, GoalBox controller, Color band)
    {
        var box = UiKit.Layer(canvas, name);
        box.AddComponent<DeactiveMessageBox>();
        controller.messageBox = box;
        var shade = UiKit.Backdrop(box.transform, "Shade", UiKit.shade);
        _ = shade;
        var card = UiKit.Card(box.transform, "Card", new Vector2(0, 10), new Vector2(410, 500), band).transform;
        controller.textTitle = UiKit.Label(card, "TextTitle", new Vector2(0, 218), new Vector2(330, 56), 30, "", TextAnchor.MiddleCenter, UiKit.ink, false);
        controller.textInfo = UiKit.Label(card, "TextInfo", new Vector2(0, 150), new Vector2(370, 64), 20, "");
        controller.textNoContent = UiKit.Label(card, "TextNoContent", new Vector2(0, 20), new Vector2(360, 100), 24, "", TextAnchor.MiddleCenter, UiKit.gold);
        controller.textNote = UiKit.Label(card, "TextNote", new Vector2(0, -95), new Vector2(370, 64), 17, "", TextAnchor.MiddleCenter, new Color(0.8f, 0.84f, 0.92f, 1f));
        var apply = UiKit.Button(card, "ButtonApplyCancel", new Vector2(0, -190), new Vector2(230, 64), UiKit.green, "", 28, controller.ButtonApplyCancelClick);
        // The button's body is its lower edge; the face shows only as the light rim on top.
        controller.imageButApplyCancel = apply.transform.Find("Edge")!.GetComponent<Image>();
        // This lightens the image on the button object itself, replacing the green given above.
        // The child named Edge, fetched just before, carries the colour that shows; the lookup
        // assumes UiKit.Button creates a child of that name.
        apply.GetComponent<Image>()!.color = new Color(0.85f, 0.88f, 0.92f, 1f);
        // The controller receives both colours, the edge image and the caption, so one button can
        // serve as apply or cancel without being rebuilt.
        controller.colorApply = UiKit.Darker(UiKit.green, 0.55f);
        controller.colorCancel = UiKit.Darker(UiKit.red, 0.55f);
        controller.textApplyCancel = UiKit.LabelOf(apply);
        UiKit.Button(card, "ButtonClose", new Vector2(172, 218), new Vector2(44, 44), UiKit.red, "X", 22, controller.ButtonCloseClick);
        return (box, card);
    }

    /// <summary>
    /// White leaves the sprite's own colours unchanged, and preserving the aspect lets pictures of
    /// other proportions fit the 88-unit square undistorted. No sprite is set here.
    /// </summary>
    private static Image Picture(Transform parent, string name, Vector2 at)
    {
        var image = UiKit.Panel(parent, name, at, new Vector2(88, 88), Color.white, false);
        image.preserveAspect = true;
        return image;
    }
}
