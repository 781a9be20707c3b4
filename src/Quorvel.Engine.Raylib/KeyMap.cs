/*
 * Pairs engine key codes with raylib's keyboard keys in a table built once, when the type is first
 * used. RaylibBackend.PollInput walks that table on each frame with window focus and hands every
 * pair's held state to the loop's input, so a key left out here is not reported by that route.
 */
using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>The desktop keys the game reads, by engine key.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Key, RL.KeyboardKey Raylib)[] Pairs = Build();

    private static (KeyCode, RL.KeyboardKey)[] Build()
    {
        var list = new List<(KeyCode, RL.KeyboardKey)>
        {
            (KeyCode.Escape, RL.KeyboardKey.Escape), (KeyCode.Space, RL.KeyboardKey.Space),
            (KeyCode.Return, RL.KeyboardKey.Enter), (KeyCode.Backspace, RL.KeyboardKey.Backspace),
            (KeyCode.Tab, RL.KeyboardKey.Tab), (KeyCode.LeftShift, RL.KeyboardKey.LeftShift),
            (KeyCode.RightShift, RL.KeyboardKey.RightShift), (KeyCode.LeftControl, RL.KeyboardKey.LeftControl),
            (KeyCode.LeftArrow, RL.KeyboardKey.Left), (KeyCode.RightArrow, RL.KeyboardKey.Right),
            (KeyCode.UpArrow, RL.KeyboardKey.Up), (KeyCode.DownArrow, RL.KeyboardKey.Down),
        };
        // These runs rely on both enums numbering their keys consecutively: i = 3 pairs KeyCode.A
        // + 3 with raylib's D.
        for (var i = 0; i < 26; i++) list.Add((KeyCode.A + i, RL.KeyboardKey.A + i));
        for (var i = 0; i < 10; i++) list.Add((KeyCode.Alpha0 + i, RL.KeyboardKey.Zero + i));
        for (var i = 0; i < 12; i++) list.Add((KeyCode.F1 + i, RL.KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
