namespace Quorvel.Game;

// What the player is told when the saved progress had to be recovered or could not be kept.
public static partial class AllLanguages
{
    public static readonly List<string> storageRecovered = TextTables.Key(nameof(storageRecovered));
    public static readonly List<string> storageReset = TextTables.Key(nameof(storageReset));
    public static readonly List<string> storageNotSaving = TextTables.Key(nameof(storageNotSaving));

    // The embedded game service found its database damaged at start, kept it aside and began a new one.
    public static readonly List<string> serviceDataReset = TextTables.Key(nameof(serviceDataReset));
}
