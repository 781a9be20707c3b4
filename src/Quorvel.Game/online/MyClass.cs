namespace Quorvel.Game;

/// <summary>A player that can be challenged.</summary>
public sealed class MyClass
{
    public string Photo = "";
    public string Name = "";
    public string id = "";
}
