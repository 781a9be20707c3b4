namespace Quorvel.Game;

public sealed partial class ItemInformation
{
    // Pick-ups sit on a layer of their own, so the attraction scan sees nothing else.
    public const string layerName = "PYX-Item";

    public static int ItemLayer => Quorvel.Engine.LayerMask.RegisterLayer(layerName);

    public static int ItemMask => 1 << ItemLayer;

    // The challenge box's apply/cancel button (ChallengeController.ButtonApplyCancelClick on the main
    // camera), connected by the goals page; a letter met while no word runs presses it.
    public static Action? challengeApplyCancel;

    // ChallengeController.StartShowMessage: a completed word fetches the next one.
    public static Action<bool>? challengeShowMessage;

    // Coin counts as labels; one string per count, made once, so collecting builds no text.
    private static readonly string[] countTexts = BuildCountTexts(100_000);

    /// <summary>The label text of a count: shared strings below 100000 (a run rarely collects more).</summary>
    public static string CountText(int value) =>
        value >= 0 && value < countTexts.Length ? countTexts[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string[] BuildCountTexts(int n)
    {
        var a = new string[n];
        for (var i = 0; i < n; i++) a[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return a;
    }
}
