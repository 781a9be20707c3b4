namespace Quorvel.Game;

/// <summary>
/// One challenge text read once: its word, letters, reward and the log lines it gives, so that taking
/// the same word again in a run builds no new strings.
/// </summary>
public sealed class ChallengeWordText
{
    public required bool HasFields { get; init; }
    public required bool HasRange { get; init; }
    public required string Word { get; init; }
    public required string[] Letters { get; init; }
    public required string[] LetterLines { get; init; }
    public required int BonusIndex { get; init; }
    public required int Low { get; init; }
    public required int High { get; init; }
    public required string[] Lines { get; init; }
}
