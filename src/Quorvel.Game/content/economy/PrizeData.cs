namespace Quorvel.Game;

/// <summary>One prize kind of the mystery box: its name and note in the text lists, and the range its amount is drawn from.</summary>
public sealed class PrizeData
{
    public int indexInfo { get; set; }
    public float min { get; set; }
    public float max { get; set; }
}
