namespace Quorvel.Game;

// What the player is told when the saved progress had to be recovered or could not be kept.
public static partial class AllLanguages
{
    public static readonly List<string> storageRecovered = TextTables.Key(nameof(storageRecovered));
    public static readonly List<string> storageReset = TextTables.Key(nameof(storageReset));
    public static readonly List<string> storageNotSaving = TextTables.Key(nameof(storageNotSaving));
}
