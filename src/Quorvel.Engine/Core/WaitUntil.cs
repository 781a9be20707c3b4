namespace Quorvel.Engine;

/// <summary>Yielded by a routine to wait until a condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : IWaitCondition
{
    public bool KeepWaiting => !condition();
}
