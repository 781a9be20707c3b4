/*
 * Turns the loop's pointer input into press, drag and click calls on components. ProcessPointer
 * refreshes the layout and hit targets, updates the shared event data, then runs Press, Move and
 * Release in that order, so a press and release within one frame both take effect. Press picks the
 * receivers by climbing from the hit graphic's object and keeps them in the event data. Move and
 * Release send to those objects wherever the pointer goes; Move may drop the press receiver, and
 * Release clears both.
 */
using System.Numerics;

namespace Quorvel.Engine;

public sealed partial class UiSystem
{
    private enum EventKind { Down, Up, Click, InitializeDrag, BeginDrag, Drag, EndDrag }

    private readonly PointerEventData data = new();
    private bool pressActive, pressStartedOnUi;
    /// <summary>
    /// Frame of the last release, letting IsPointerOverUI answer for that press through the rest of
    /// the frame.
    /// </summary>
    private int releaseFrame = -1;
    private Vector2 lastScreen, lastCanvas;

    /// <summary>How far (canvas units) the pointer must move from the press before it drags instead of clicking.</summary>
    public float dragThreshold = 10f;

    /// <summary>
    /// True while the current press (or the one released this frame) began on a widget that takes the
    /// pointer; with no press, whether such a widget is under the pointer now.
    /// </summary>
    public bool IsPointerOverUI
    {
        get
        {
            if (loop == null) return false;
            if (pressActive || releaseFrame == loop.TimeState.frameCount) return pressStartedOnUi;
            // Tests against the targets left by the latest Walk; no layout is done here.
            return RaycastCanvas(ScreenToCanvas(loop.Input.pointerPosition)) != null;
        }
    }

    public bool IsPointerOverGameObject() => IsPointerOverUI;

    /// <summary>The pointer as the last event saw it.</summary>
    public PointerEventData pointer => data;

    private void ProcessPointer()
    {
        var input = loop!.Input;
        if (!input.pointerDown && !input.pointerHeld && !input.pointerUp) return;
        // Rebuilds the targets without painting, so the hit tests below use the current layout.
        Walk(null);
        var screen = input.pointerPosition;
        var canvas = ScreenToCanvas(screen);
        // A new press starts from its own position, so its first delta is zero instead of the jump
        // since the last event.
        if (input.pointerDown)
        {
            lastScreen = screen;
            lastCanvas = canvas;
        }
        data.position = screen;
        data.canvasPosition = canvas;
        data.delta = screen - lastScreen;
        data.canvasDelta = canvas - lastCanvas;
        lastScreen = screen;
        lastCanvas = canvas;

        if (input.pointerDown) Press(screen, canvas);
        if (input.pointerHeld && pressActive) Move(canvas);
        if (input.pointerUp && pressActive) Release(canvas);
    }

    private void Press(Vector2 screen, Vector2 canvas)
    {
        data.Clear();
        data.pressPosition = screen;
        data.pressCanvasPosition = canvas;
        data.eligibleForClick = true;
        var hit = RaycastCanvas(canvas)?.gameObject;
        data.pointerCurrentRaycast = hit;
        pressActive = true;
        pressStartedOnUi = hit != null;
        var press = FindHandler<IPointerDownHandler>(hit);
        // An object that only handles clicks still becomes the press receiver, otherwise Release
        // would have nothing to click; it gets no Down.
        data.pointerPress = press ?? FindHandler<IPointerClickHandler>(hit);
        data.pointerDrag = FindHandler<IDragHandler>(hit);
        if (press != null) Send(press, EventKind.Down);
        Send(data.pointerDrag, EventKind.InitializeDrag);
    }

    private void Move(Vector2 canvas)
    {
        var drag = data.pointerDrag;
        if (drag == null) return;
        // Squared lengths avoid a root: at the default 10, a move of (6, 8) gives 36 + 64 = 100,
        // which reaches 100 and begins the drag.
        if (!data.dragging && Vector2.DistanceSquared(canvas, data.pressCanvasPosition) >= dragThreshold * dragThreshold)
        {
            data.dragging = true;
            Send(drag, EventKind.BeginDrag);
            // A drag taken by another widget (a scroll view under a button) cancels the press.
            if (data.pointerPress != null && data.pointerPress != drag)
            {
                Send(data.pointerPress, EventKind.Up);
                data.eligibleForClick = false;
                data.pointerPress = null;
            }
        }
        // A held pointer that has not moved since the last event sends no Drag.
        if (data.dragging && data.canvasDelta != Vector2.Zero) Send(drag, EventKind.Drag);
    }

    private void Release(Vector2 canvas)
    {
        try
        {
            var hit = RaycastCanvas(canvas)?.gameObject;
            data.pointerCurrentRaycast = hit;
            var press = data.pointerPress;
            if (press != null) Send(press, EventKind.Up);
            // The handler is looked up again under the release point: sliding off the pressed
            // object gives Up without Click, while releasing over another child of it can still
            // click.
            if (press != null && data.eligibleForClick && FindHandler<IPointerClickHandler>(hit) == press) Send(press, EventKind.Click);
            if (data.dragging) Send(data.pointerDrag, EventKind.EndDrag);
        }
        finally
        {
            // Runs even if a handler throws, so no press or drag stays stuck into later frames.
            pressActive = false;
            releaseFrame = loop!.TimeState.frameCount;
            data.pointerPress = null;
            data.pointerDrag = null;
            data.dragging = false;
        }
    }

    /// <summary>The nearest object from <paramref name="start"/> up whose enabled components handle T.</summary>
    private static GameObject? FindHandler<T>(GameObject? start) where T : class
    {
        // Climbs through the parents, so a press on a button's label graphic can reach the button.
        for (var t = start?.transform; t != null; t = t.parent)
        {
            var list = t.gameObject.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is T && list[i].isActiveAndEnabled) return t.gameObject;
            }
        }
        return null;
    }

    private void Send(GameObject? go, EventKind kind)
    {
        // A receiver may be destroyed between press and release, hence the check.
        if (go == null || go.IsDestroyed) return;
        var list = go.Components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.isActiveAndEnabled) continue;
            switch (kind)
            {
                case EventKind.Down: (c as IPointerDownHandler)?.OnPointerDown(data); break;
                case EventKind.Up: (c as IPointerUpHandler)?.OnPointerUp(data); break;
                case EventKind.Click: (c as IPointerClickHandler)?.OnPointerClick(data); break;
                case EventKind.InitializeDrag: (c as IInitializePotentialDragHandler)?.OnInitializePotentialDrag(data); break;
                case EventKind.BeginDrag: (c as IBeginDragHandler)?.OnBeginDrag(data); break;
                case EventKind.Drag: (c as IDragHandler)?.OnDrag(data); break;
                case EventKind.EndDrag: (c as IEndDragHandler)?.OnEndDrag(data); break;
            }
        }
    }
}
