/*
 * Holds the share and invite texts, looked up by field name at class initialisation, so a text
 * entry must be available to TextTables before anything first touches AllLanguages.
 */
namespace Quorvel.Game;

// Share and invite dialogs.
public static partial class AllLanguages
{
    public static readonly List<string> menuShare = TextTables.Key(nameof(menuShare));
    public static readonly List<string> menuButtonShare = TextTables.Key(nameof(menuButtonShare));
    public static readonly List<string> menuNoteShare = TextTables.Key(nameof(menuNoteShare));
    public static readonly List<string> menuInvite = TextTables.Key(nameof(menuInvite));
    public static readonly List<string> menuButtonInvite = TextTables.Key(nameof(menuButtonInvite));
    public static readonly List<string> menuNoteInvite = TextTables.Key(nameof(menuNoteInvite));
    public static readonly List<string> menuTitleInvite = TextTables.Key(nameof(menuTitleInvite));
    public static readonly List<string> menuMessageInvite = TextTables.Key(nameof(menuMessageInvite));
    /// <summary>
    /// This field and the two after it are asked for with the exact "menuInfor" spelling, for
    /// example "menuInforStart"; a rename must reach the text entries too.
    /// </summary>
    public static readonly List<string> menuInforDetail = TextTables.Key(nameof(menuInforDetail));
    public static readonly List<string> menuInforStart = TextTables.Key(nameof(menuInforStart));
    public static readonly List<string> menuInforEnd = TextTables.Key(nameof(menuInforEnd));
}
