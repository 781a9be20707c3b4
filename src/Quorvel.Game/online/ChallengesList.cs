namespace Quorvel.Game;

/// <summary>The challenges the player sent.</summary>
public sealed class ChallengesList
{
    public List<MyClassChallenges> Challenges = [];
}
