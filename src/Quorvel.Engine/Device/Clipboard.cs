namespace Quorvel.Engine;

/// <summary>
/// The system clipboard. A window backend connects <see cref="Writer"/> and <see cref="Reader"/>;
/// without one (headless runs, tests) the text is kept here, so whoever drives the game can read it.
/// </summary>
public static class Clipboard
{
    private static string kept = "";

    public static Action<string>? Writer { get; set; }
    public static Func<string?>? Reader { get; set; }

    public static string text
    {
        get => Reader?.Invoke() ?? kept;
        set
        {
            kept = value ?? "";
            Writer?.Invoke(kept);
        }
    }
}
