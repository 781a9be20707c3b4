/*
 * Gives the UI tests a small scene kit: it builds canvases and widgets, taps them and records what
 * is drawn. Positions are given in a canvas of 480 by 800 with y down; At turns them into anchored
 * positions, and Screen turns them into host screen points with y up. Widgets go under a transform
 * from Canvas, and Draw then paints the host's UI into a recorder.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

/// <summary>Builds widgets for tests and turns canvas points into screen points of the host.</summary>
internal static class UiScene
{
    public static Canvas Canvas(string name = "Canvas", int sortingOrder = 0)
    {
        var c = new GameObject(name).AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        return c;
    }

    /// <summary>A widget pinned by its top-left corner at canvas point (x, y) (top-left origin, y down).</summary>
    public static RectTransform At(Transform parent, string name, float x, float y, float width, float height)
    {
        var rt = new GameObject(name, parent).AddComponent<RectTransform>();
        // Equal anchors make sizeDelta the plain width and height, independent of the parent's
        // size. Moving them apart would add the parent's extent.
        rt.anchorMin = rt.anchorMax = new Vector2(0f, 1f);
        rt.pivot = new Vector2(0f, 1f);
        rt.anchoredPosition = new Vector2(x, -y);
        rt.sizeDelta = new Vector2(width, height);
        return rt;
    }

    public static Button Button(Transform parent, string name, float x, float y, float width, float height, Action onClick)
    {
        var rt = At(parent, name, x, y, width, height);
        rt.gameObject.AddComponent<Image>();
        var b = rt.gameObject.AddComponent<Button>();
        b.onClick.AddListener(onClick);
        return b;
    }

    /// <summary>
    /// Scales from 480 by 800 to the real screen and flips y. On a 480 by 800 screen, canvas (240,
    /// 50) becomes (240, 750).
    /// </summary>
    public static Vector2 Screen(HeadlessHost host, float canvasX, float canvasY) =>
        new(canvasX * host.Loop.ScreenWidth / 480f, host.Loop.ScreenHeight - canvasY * host.Loop.ScreenHeight / 800f);

    public static void Tap(HeadlessHost host, float canvasX, float canvasY) => host.Tap(Screen(host, canvasX, canvasY));

    public static RecordingPainter Draw(HeadlessHost host)
    {
        // A new recorder for each call, so a result holds one draw and can be compared without
        // clearing.
        var p = new RecordingPainter();
        host.Loop.Service<UiSystem>().Draw(p);
        return p;
    }
}
