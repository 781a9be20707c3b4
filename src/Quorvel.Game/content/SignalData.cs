namespace Quorvel.Game;

/// <summary>A signal light post on a pavement.</summary>
public sealed class SignalData
{
    public float z { get; set; }
    public int side { get; set; } = 1;
    public bool yellow { get; set; } = true;
}
