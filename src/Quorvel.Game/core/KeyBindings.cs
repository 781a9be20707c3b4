using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The keys that steer the hero: each move has its arrow key and a key of the player's choice
/// (W/A/S/D unless remapped). Stored as one text "left,right,jump,roll" of key names.
/// </summary>
public static class KeyBindings
{
    public enum Move { left, right, jump, roll }

    public static readonly Move[] Moves = [Move.left, Move.right, Move.jump, Move.roll];

    public static KeyCode Arrow(Move move) => move switch
    {
        Move.left => KeyCode.LeftArrow,
        Move.right => KeyCode.RightArrow,
        Move.jump => KeyCode.UpArrow,
        _ => KeyCode.DownArrow,
    };

    public static KeyCode Chosen(Move move) => move switch
    {
        Move.left => Modules.keyLeft,
        Move.right => Modules.keyRight,
        Move.jump => Modules.keyJump,
        _ => Modules.keyRoll,
    };

    public static bool Pressed(Move move) => Input.GetKeyDown(Arrow(move)) || Input.GetKeyDown(Chosen(move));

    /// <summary>
    /// Gives a move a new key. Keys the game uses for something else (and the arrows) are refused;
    /// a key already on another move swaps with this move's old key, so no key steers two ways.
    /// </summary>
    public static bool Remap(Move move, KeyCode key)
    {
        if (!Assignable(key)) return false;
        var old = Chosen(move);
        foreach (var other in Moves)
        {
            if (other != move && Chosen(other) == key) Set(other, old);
        }
        Set(move, key);
        return true;
    }

    /// <summary>Letters and digits; not P (pause), nor the arrows, Escape, Space, Enter or the F keys.</summary>
    public static bool Assignable(KeyCode key) =>
        key != KeyCode.P && ((key >= KeyCode.A && key <= KeyCode.Z) || (key >= KeyCode.Alpha0 && key <= KeyCode.Alpha9));

    /// <summary>The first key pressed this frame that a move could take, or None.</summary>
    public static KeyCode PressedAssignable()
    {
        for (var key = KeyCode.A; key <= KeyCode.Alpha9; key++)
        {
            if (Assignable(key) && Input.GetKeyDown(key)) return key;
        }
        return KeyCode.None;
    }

    /// <summary>A key's name as the settings dialog and the pause box show it.</summary>
    public static string Name(KeyCode key) => key switch
    {
        KeyCode.LeftArrow => "←",
        KeyCode.RightArrow => "→",
        KeyCode.UpArrow => "↑",
        KeyCode.DownArrow => "↓",
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => ((int)(key - KeyCode.Alpha0)).ToString(CultureInfo.InvariantCulture),
        KeyCode.Escape => "Esc",
        _ => key.ToString(),
    };

    public static string ToText() => string.Join(",", Modules.keyLeft, Modules.keyRight, Modules.keyJump, Modules.keyRoll);

    /// <summary>Reads a stored text; a damaged or partial one leaves the defaults of the moves it does not name well.</summary>
    public static void FromText(string text)
    {
        var parts = text.Split(',');
        if (parts.Length != Moves.Length) return;
        var keys = new KeyCode[Moves.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            if (!Enum.TryParse(parts[i], false, out keys[i]) || !Assignable(keys[i]) || Array.IndexOf(keys, keys[i], 0, i) >= 0) return;
        }
        for (var i = 0; i < keys.Length; i++) Set(Moves[i], keys[i]);
    }

    private static void Set(Move move, KeyCode key)
    {
        switch (move)
        {
            case Move.left: Modules.keyLeft = key; break;
            case Move.right: Modules.keyRight = key; break;
            case Move.jump: Modules.keyJump = key; break;
            default: Modules.keyRoll = key; break;
        }
    }
}
