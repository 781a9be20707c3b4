using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Progression;

/// <summary>The real game with the daily challenges' date put back afterwards.</summary>
public abstract class DailyChallengeScope : GameSceneScope
{
    public new void Dispose()
    {
        RetosLinks.Reset();
        base.Dispose();
    }
}
