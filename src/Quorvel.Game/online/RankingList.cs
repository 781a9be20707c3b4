namespace Quorvel.Game;

/// <summary>The player ranking's list.</summary>
public sealed class RankingList
{
    public List<MyClassRanking> Ranking = [];
}
