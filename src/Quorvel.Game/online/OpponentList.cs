namespace Quorvel.Game;

/// <summary>The players that can be challenged.</summary>
public sealed class OpponentList
{
    public List<MyClass> Ranking = [];
}
