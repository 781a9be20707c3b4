namespace Quorvel.Game;

/// <summary>Where a row of coins goes (lane −1, 0 or 1, from z, along +z); filled with coins by the pick-up content.</summary>
public sealed class CoinRowData
{
    public int lane { get; set; }
    public float z { get; set; }
    public int count { get; set; } = 5;
    public float spacing { get; set; } = 2.5f;
    public float height { get; set; }
    /// <summary>Insteads are hidden on placement and shown only as a barrier's substitute.</summary>
    public bool instead { get; set; }
}
