namespace Quorvel.Game;

public static partial class Modules
{
    // What the player is told once after start when the saved progress had to be recovered or reset; null when all was well.
    public static List<string>? storageNotice;
}
