/*
 * Builds the high-score page under one container and returns it inactive, so the caller shows or
 * hides camera, canvas and texts together. The page component is created first because the tap
 * area and labels are wired to it; the title and prompt stay empty until their text is set
 * elsewhere.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The new-high-score page: the title, the score counting up and the tap to continue.</summary>
public static class HighScorePage
{
    public static GameObject Build()
    {
        var container = new GameObject("ContainHighScore");
        container.AddComponent<PageCameraPark>();
        var page = new GameObject("MainCamera", container.transform).AddComponent<PageHighScore>();
        var canvas = UiKit.Canvas("CanvasHighScore", 5, container.transform).transform;
        // A faint shade over the whole canvas serves as the button, so a tap needs no particular
        // target.
        var tap = UiKit.Backdrop(canvas, "TapArea", new Color(0, 0, 0, 0.25f)).gameObject.AddComponent<Button>();
        tap.transition = Selectable.Transition.None;
        tap.onClick.AddListener(page.TapToContinue);
        page.textTitleHighScore = UiKit.Label(canvas, "TextTitle", new Vector2(0, 300), new Vector2(460, 70), 44, "", TextAnchor.MiddleCenter, UiKit.gold);
        page.textHighScore = UiKit.Label(canvas, "TextHighScore", new Vector2(0, 220), new Vector2(460, 80), 60, "0");
        page.textHighScore.gameObject.AddComponent<EffectUpScore>();
        page.textTapToContinue = UiKit.Label(canvas, "TextTapToContinue", new Vector2(0, -330), new Vector2(460, 50), 28, "");
        container.SetActive(false);
        return container;
    }
}
