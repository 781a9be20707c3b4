/*
 * Fetches the texts of the free reward boxes and the rate box by field name, once, so code that
 * shows them reads a ready list and does no lookup of its own.
 */
namespace Quorvel.Game;

// Free reward boxes and the rate box.
public static partial class AllLanguages
{
    public static readonly List<string> menuGetHoverboard = TextTables.Key(nameof(menuGetHoverboard));
    public static readonly List<string> menuGetKeys = TextTables.Key(nameof(menuGetKeys));
    public static readonly List<string> menuNoteHoverboard = TextTables.Key(nameof(menuNoteHoverboard));
    public static readonly List<string> menuNoteKeys = TextTables.Key(nameof(menuNoteKeys));
    public static readonly List<string> menuPleaseWait = TextTables.Key(nameof(menuPleaseWait));
    public static readonly List<string> menuClickView = TextTables.Key(nameof(menuClickView));
    /// <summary>
    /// The rate box draws on three keys, "menuRate", "menuButtonRate" and "menuNoteRate"; replacing
    /// its wording means editing all three entries.
    /// </summary>
    public static readonly List<string> menuRate = TextTables.Key(nameof(menuRate));
    public static readonly List<string> menuButtonRate = TextTables.Key(nameof(menuButtonRate));
    public static readonly List<string> menuNoteRate = TextTables.Key(nameof(menuNoteRate));
}
