namespace Quorvel.Game;

/// <summary>The challenges the player received.</summary>
public sealed class PendingList
{
    public List<MyClassPending> Challenges = [];
}
