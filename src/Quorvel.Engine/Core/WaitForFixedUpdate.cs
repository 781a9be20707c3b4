namespace Quorvel.Engine;

/// <summary>Yielded by a routine to resume after the next fixed physics step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
