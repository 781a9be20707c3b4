/*
 * Walks the enabled root canvases depth-first, and in that one traversal applies fitters and
 * layout groups, computes each widget's canvas rectangle, draws its graphics and records pointer
 * targets. Draw runs the walk with a painter, while UpdateLayout and the pointer phase run it with
 * none, so drawing and hit testing share one layout path. Targets are stored in drawing order,
 * which is why RaycastCanvas searches them from the end. Canvases enter and leave through Register
 * and Unregister.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// Lays out, draws and routes the pointer to the widgets of every enabled root canvas. It draws
/// through the render world's interface drawers after the 3D scene, and takes the pointer in the
/// input phase, before the game's Update, so a click handler runs in the frame of the release.
/// </summary>
public sealed partial class UiSystem : IEngineService, IUiDrawer
{
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> order = new();
    private readonly List<RaycastEntry> targets = new(256);
    private GameLoop? loop;
    private int serial;

    public int DrawOrder => 0;

    public GameLoop? Loop => loop;

    public void Attach(GameLoop l)
    {
        loop = l;
        l.AddPhaseHandler(EnginePhase.Input, ProcessPointer);
        l.Service<RenderWorld>().AddUiDrawer(this);
    }

    internal void Register(Canvas c)
    {
        if (canvases.Contains(c)) return;
        // Breaks ties between equal sorting orders: the canvas registered later is drawn later, so
        // on top.
        c.enableSerial = serial++;
        canvases.Add(c);
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    /// <summary>Lays out and draws every canvas, lowest sorting order first.</summary>
    public void Draw(IPainter2D painter) => Walk(painter);

    /// <summary>Applies layout groups and size fitters and refreshes the pointer's targets without drawing.</summary>
    public void UpdateLayout() => Walk(null);

    private void Walk(IPainter2D? painter)
    {
        targets.Clear();
        order.Clear();
        for (var i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (!c.isActiveAndEnabled || !c.isRootCanvas) continue;
            var at = order.Count;
            // Insertion from the back: with (order, serial) pairs (0, 1) and (10, 0) placed, (0,
            // 2) passes the 10, stops after (0, 1) and lands between them.
            while (at > 0 && (order[at - 1].sortingOrder > c.sortingOrder
                              || (order[at - 1].sortingOrder == c.sortingOrder && order[at - 1].enableSerial > c.enableSerial))) at--;
            order.Insert(at, c);
        }
        for (var i = 0; i < order.Count; i++)
        {
            Visit(order[i].transform, Vector2.Zero, UiGeometry.Reference, UiMap.Identity, default, false, 1f, true, true, painter);
        }
    }

    private void Visit(Transform t, Vector2 pmin, Vector2 pmax, UiMap pmap, Rect clip, bool clipped, float alpha, bool blocks, bool root, IPainter2D? painter)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy) return;
        var comps = go.Components;
        RectTransform? rt = null;
        ContentSizeFitter? fitter = null;
        LayoutGroup? group = null;
        var mask = false;
        var hideGraphics = false;
        // The components are read before anything is drawn, as a CanvasGroup or Mask listed after
        // a Graphic must still affect it. Alpha and blocks are by-value parameters, so they build
        // up down the tree without touching siblings: 0.5 inside 0.5 gives 0.25.
        for (var i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case RectTransform r: rt = r; break;
                case ContentSizeFitter f when f.isActiveAndEnabled: fitter = f; break;
                case LayoutGroup g when g.isActiveAndEnabled: group = g; break;
                case CanvasGroup cg when cg.isActiveAndEnabled:
                    alpha *= Mathf.Clamp01(cg.alpha);
                    if (!cg.blocksRaycasts) blocks = false;
                    break;
                case RectMask2D m when m.isActiveAndEnabled: mask = true; break;
                case Mask m when m.isActiveAndEnabled:
                    mask = true;
                    hideGraphics = !m.showMaskGraphic;
                    break;
                case Selectable s when s.isActiveAndEnabled: s.RefreshTint(); break;
            }
        }

        Vector2 min, max;
        UiMap map;
        if (root)
        {
            min = Vector2.Zero;
            max = UiGeometry.Reference;
            map = UiMap.Identity;
        }
        else
        {
            // Fitted before placing, since Place reads the anchors and offsets that size the box.
            if (fitter != null && rt != null) fitter.Fit(rt, pmax - pmin);
            UiGeometry.Place(t, pmin, pmax, out min, out max, out map, pmap);
        }
        var rect = map.ToCanvasRect(min, max);
        // Arranged before the children are visited, so this same walk places them by the new
        // layout.
        group?.Arrange(max - min);

        for (var i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Graphic g || !g.isActiveAndEnabled) continue;
            if (painter != null && !hideGraphics && alpha > 0f)
            {
                DrawGraphic(g, painter, new UiDrawState(rect, max - min, Vector2.Abs(map.scale), alpha));
            }
            // Independent of drawing: a graphic with zero alpha or hidden by its mask still takes
            // the pointer. It keeps the clip of its ancestors, as its own mask applies only to
            // children.
            if (g.raycastTarget && blocks) targets.Add(new RaycastEntry(g, rect, clip, clipped));
        }

        if (mask)
        {
            // Pointer clips nest by intersection: a 0..100 span inside a 50..150 one leaves
            // 50..100. The painter is given this mask's own rectangle.
            clip = clipped ? Rect.Intersect(clip, rect) : rect;
            clipped = true;
            painter?.PushClip(rect);
        }
        for (var i = 0; i < t.childCount; i++)
        {
            Visit(t.GetChild(i), min, max, map, clip, clipped, alpha, blocks, false, painter);
        }
        if (mask) painter?.PopClip();
    }

    private void DrawGraphic(Graphic g, IPainter2D painter, in UiDrawState state)
    {
        // Without a loop, or when it rethrows, errors reach the caller; otherwise a failing
        // graphic is logged under its type and the walk goes on.
        if (loop == null || loop.RethrowErrors)
        {
            g.OnDraw(painter, state);
            return;
        }
        try
        {
            g.OnDraw(painter, state);
        }
        catch (Exception ex)
        {
            Log.Once("ui-graphic:" + g.GetType().FullName, $"Drawing {g} failed: {ex.Message}");
        }
    }

    /// <summary>The topmost graphic that takes the pointer at a canvas point (top-left origin, y down).</summary>
    public Graphic? RaycastCanvas(Vector2 canvasPoint)
    {
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            var e = targets[i];
            if (e.rect.width <= 0f || e.rect.height <= 0f || !e.rect.Contains(canvasPoint)) continue;
            if (e.clipped && !e.clip.Contains(canvasPoint)) continue;
            // The list may date from an earlier walk, so the graphic's state is checked again.
            if (e.graphic.IsDestroyed || !e.graphic.isActiveAndEnabled || !e.graphic.raycastTarget) continue;
            return e.graphic;
        }
        return null;
    }

    /// <summary>Screen pixels (bottom-left origin, y up) to canvas units (top-left origin, y down).</summary>
    public Vector2 ScreenToCanvas(Vector2 screen)
    {
        var w = Math.Max(1, loop?.ScreenWidth ?? CanvasFit.ReferenceWidth);
        var h = Math.Max(1, loop?.ScreenHeight ?? CanvasFit.ReferenceHeight);
        // Flips y while scaling: with h = 200, screen y 200 gives 0 (the top) and y 50 gives three
        // quarters of the reference height.
        return new Vector2(screen.X * CanvasFit.ReferenceWidth / w, (h - screen.Y) * CanvasFit.ReferenceHeight / h);
    }
}
