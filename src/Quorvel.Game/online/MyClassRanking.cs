namespace Quorvel.Game;

/// <summary>A ranked player of the player ranking.</summary>
public sealed class MyClassRanking
{
    public string Position = "";
    public string Photo = "";
    public string Name = "";
    public string Score = "";
}
