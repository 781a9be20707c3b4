/*
 * Builds the layer seen during a run and returns it, while the widgets that change in play are
 * stored in the page. The panel with the score to beat, the tutorial panel and the cracked-glass
 * overlay start hidden, and the two item holders start as empty groups. KeyHint and KeyCap add the
 * pair of keys to the tutorial panel.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The in-run layer: score, coins, multiplier, pause button, score to beat, tutorial and item holders.</summary>
public static class PlayScreen
{
    public static GameObject Build(Transform canvas, PageMainGame page)
    {
        var play = UiKit.Layer(canvas, "ContainUIPlay", false);
        var t = play.transform;

        var pause = UiKit.Button(t, "ButtonPause", new Vector2(-195, 352), new Vector2(64, 64), UiKit.blue, "II", 30, () => RunInputs.Press(RunCommand.pause));
        UiKit.SwitchLook(pause, UiKit.blue);
        page.buttonPause = pause.gameObject;

        var scoreBack = UiKit.Panel(t, "ScorePanel", new Vector2(130, 360), new Vector2(200, 52), new Color(0, 0, 0, 0.45f), false);
        // Right-aligned to a fixed edge at 130 - 10 + 85 = 205, so a growing score extends to the
        // left, towards the multiplier.
        page.textScorePlay = UiKit.Label(scoreBack.transform, "TextScore", new Vector2(-10, 0), new Vector2(170, 48), 32, "0", TextAnchor.MiddleRight);
        page.textXPointPlay = UiKit.Label(t, "TextXPoint", new Vector2(5, 360), new Vector2(56, 44), 26, "x1", TextAnchor.MiddleCenter, UiKit.gold);
        page.textCoinPlay = UiKit.Counter(t, "Coins", new Vector2(165, 305), GameIcon.coin, 24);

        var high = UiKit.Panel(t, "PanelHighScoreNow", new Vector2(-140, 290), new Vector2(190, 56), new Color(0, 0, 0, 0.45f), false);
        // Only the distance label and the panel get a page field. The avatar and the name label
        // have to be found under the panel, so keep their names and order when changing it.
        var avatar = new GameObject("Avatar", high.transform);
        UiKit.Place(avatar, new Vector2(-68, 0), new Vector2(44, 44));
        avatar.AddComponent<Image>().color = Color.white;
        // Whose score is to beat, and how far is left to it.
        UiKit.Label(high.transform, "TextHighScore", new Vector2(24, 12), new Vector2(130, 26), 16, "", TextAnchor.MiddleLeft);
        page.textHighScore = UiKit.Label(high.transform, "TextDistance", new Vector2(24, -13), new Vector2(130, 26), 20, "", TextAnchor.MiddleLeft, UiKit.gold);
        high.gameObject.SetActive(false);
        page.panelHighScoreNow = high.gameObject;

        var guide = UiKit.Group(t, "PanelGameGuide", new Vector2(0, 60), new Vector2(400, 200));
        UiKit.Label(guide.transform, "TextGuide", new Vector2(0, 60), new Vector2(400, 60), 36, "", TextAnchor.MiddleCenter, UiKit.gold);
        // A bar with its head as a child at the left end, centred at -50 just past the bar's edge
        // at -45. Turning or moving the bar therefore carries the head along.
        var arrow = UiKit.Panel(guide.transform, "ArrowGuide", new Vector2(0, -20), new Vector2(90, 24), new Color(1, 1, 1, 0.85f), false);
        UiKit.Panel(arrow.transform, "Head", new Vector2(-50, 0), new Vector2(24, 44), new Color(1, 1, 1, 0.85f), false);
        // Only the image is switched off; the object stays active, so enabling the image is enough
        // to show the icon.
        UiKit.Panel(guide.transform, "IconItemBuy", new Vector2(0, -90), new Vector2(56, 56), UiKit.gold, false).enabled = false;
        KeyHint(guide);
        guide.SetActive(false);
        page.panelGameGuide = guide;

        page.containButtonBuy = UiKit.Group(t, "ContainButtonBuy", new Vector2(170, -300), new Vector2(120, 160));
        page.containMesItems = UiKit.Group(t, "ContainMesItems", new Vector2(-170, 0), new Vector2(120, 400));
        page.panelCrackGlass = UiKit.Backdrop(t, "PanelCrackGlass", new Color(1, 1, 1, 0.12f)).gameObject;
        // The overlay covers the layer and is added after the buttons, so with raycasts on it
        // would take their clicks while it is shown.
        page.panelCrackGlass.GetComponent<Image>()!.raycastTarget = false;
        page.panelCrackGlass.SetActive(false);
        return play;
    }

    // Two key caps under the tutorial's text: the arrow key and its letter key.
    private static void KeyHint(GameObject guide)
    {
        // Sits on the guide rather than on the key group it controls, so it can keep running while
        // that group is switched off.
        var hint = guide.AddComponent<GuideKeyHint>();
        var keys = UiKit.Group(guide.transform, "KeyHint", new Vector2(0, -150), new Vector2(200, 60));
        hint.keys = keys;
        // The caps are 58 wide and centred at -40 and 40, which leaves a gap of 22 between them.
        hint.arrowKey = KeyCap(keys.transform, "KeyArrow", -40);
        hint.letterKey = KeyCap(keys.transform, "KeyLetter", 40);
    }

    private static Text KeyCap(Transform parent, string name, float x)
    {
        // The darker edge is drawn first and 4 lower than the face, so a strip of 4 shows below it
        // and the key looks raised. The returned label is empty, and the hint component holds it
        // to fill in.
        UiKit.Panel(parent, name + "Edge", new Vector2(x, -4), new Vector2(58, 58), UiKit.Darker(UiKit.grey, 0.6f), false);
        UiKit.Panel(parent, name + "Face", new Vector2(x, 0), new Vector2(58, 58), Palette.Hex("#f2f4f8"), false);
        return UiKit.Label(parent, name, new Vector2(x, 0), new Vector2(58, 58), 32, "", TextAnchor.MiddleCenter, UiKit.ink, false);
    }
}
