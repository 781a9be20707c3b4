namespace Quorvel.Game;

/// <summary>How the hero's contact with a barrier is classified.</summary>
public enum TypeBarrier
{
    normal = 0,
    alwaysFall = 1,
    neverFall = 2,
    slowSpeed = 3,
}
