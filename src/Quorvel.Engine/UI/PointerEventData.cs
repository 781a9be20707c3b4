using System.Numerics;

namespace Quorvel.Engine;

/// <summary>The pointer as widgets see it; one instance per UI system, reused for every event.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen pixels, origin at the bottom left, y up (as the pointer input reports).</summary>
    public Vector2 position { get; internal set; }
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>Canvas units, origin at the top left, y down (as widget rectangles are given).</summary>
    public Vector2 canvasPosition { get; internal set; }
    public Vector2 canvasDelta { get; internal set; }
    public Vector2 pressCanvasPosition { get; internal set; }
    public bool dragging { get; internal set; }
    public bool eligibleForClick { get; internal set; }
    /// <summary>The object that took the press (null once a drag elsewhere took it over).</summary>
    public GameObject? pointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }
    /// <summary>The topmost widget under the pointer when the event was raised.</summary>
    public GameObject? pointerCurrentRaycast { get; internal set; }

    internal void Clear()
    {
        delta = canvasDelta = Vector2.Zero;
        dragging = eligibleForClick = false;
        pointerPress = pointerDrag = pointerCurrentRaycast = null;
    }
}
