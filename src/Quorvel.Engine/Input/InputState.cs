using System.Numerics;

namespace Quorvel.Engine;

/// <summary>
/// The pointer (mouse or touch) and keys of one loop. Backends and the headless host write the raw
/// state; <see cref="BeginFrame"/> derives what went down or up since the last frame.
/// Pointer positions are in screen pixels with the origin at the bottom left, y up.
/// </summary>
public sealed class InputState
{
    private const int KeyCount = (int)KeyCode.F12 + 1;
    private readonly bool[] rawKeys = new bool[KeyCount];
    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] previousKeys = new bool[KeyCount];
    private readonly bool[] queuedPress = new bool[KeyCount];
    private bool rawPointer, queuedPointerPress, pointer, previousPointer;
    private Vector2 rawPosition;
    private readonly System.Text.StringBuilder queuedText = new();

    public Vector2 pointerPosition { get; private set; }
    public bool pointerHeld => pointer;
    public bool pointerDown => pointer && !previousPointer;
    public bool pointerUp => !pointer && previousPointer;

    /// <summary>Characters typed since the last frame (printable ones only).</summary>
    public string inputString { get; private set; } = "";

    public bool GetKey(KeyCode k) => keys[(int)k];
    public bool GetKeyDown(KeyCode k) => keys[(int)k] && !previousKeys[(int)k];
    public bool GetKeyUp(KeyCode k) => !keys[(int)k] && previousKeys[(int)k];

    /// <summary>Raw pointer state from the backend or an injected touch.</summary>
    public void SetPointer(Vector2 position, bool pressed)
    {
        rawPosition = position;
        if (pressed && !rawPointer) queuedPointerPress = true;
        rawPointer = pressed;
    }

    /// <summary>A character typed on the keyboard; control characters are dropped.</summary>
    public void AddTyped(char c)
    {
        if (char.IsControl(c) || queuedText.Length >= 64) return;
        queuedText.Append(c);
    }

    public void SetKey(KeyCode k, bool pressed)
    {
        if (pressed && !rawKeys[(int)k]) queuedPress[(int)k] = true;
        rawKeys[(int)k] = pressed;
    }

    /// <summary>Releases every key and the pointer (focus lost).</summary>
    public void ReleaseAll()
    {
        Array.Clear(rawKeys);
        rawPointer = false;
    }

    public void BeginFrame()
    {
        Array.Copy(keys, previousKeys, KeyCount);
        for (var i = 0; i < KeyCount; i++)
        {
            // A press and release between two frames still counts as one frame held.
            keys[i] = rawKeys[i] || queuedPress[i];
            queuedPress[i] = false;
        }
        previousPointer = pointer;
        pointer = rawPointer || queuedPointerPress;
        queuedPointerPress = false;
        pointerPosition = rawPosition;
        // Most frames nobody types: the empty text is kept, nothing is allocated.
        if (queuedText.Length == 0)
        {
            if (inputString.Length > 0) inputString = "";
            return;
        }
        inputString = queuedText.ToString();
        queuedText.Clear();
    }
}
