using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Input of the running loop: mouse button 0 is the pointer (mouse or touch).</summary>
public static class Input
{
    private static readonly InputState Idle = new();
    private static InputState State => GameLoop.Current?.Input ?? Idle;

    /// <summary>Characters typed since the last frame.</summary>
    public static string inputString => State.inputString;
    public static Vector2 mousePosition => State.pointerPosition;
    public static bool GetMouseButton(int button) => button == 0 && State.pointerHeld;
    public static bool GetMouseButtonDown(int button) => button == 0 && State.pointerDown;
    public static bool GetMouseButtonUp(int button) => button == 0 && State.pointerUp;
    public static int touchCount => State.pointerHeld || State.pointerUp ? 1 : 0;
    public static bool GetKey(KeyCode k) => State.GetKey(k);
    public static bool GetKeyDown(KeyCode k) => State.GetKeyDown(k);
    public static bool GetKeyUp(KeyCode k) => State.GetKeyUp(k);
}
