namespace Quorvel.Game;

/// <summary>A coin row of the pick-up data: like a chunk's coin row, optionally rising to <see cref="arc"/> above its height mid-way.</summary>
public sealed class CoinArcData
{
    public int lane { get; set; }
    public float z { get; set; }
    public int count { get; set; } = 5;
    public float spacing { get; set; } = 2.5f;
    public float height { get; set; }
    public float arc { get; set; }
    public int percentShow { get; set; } = 100;
}
