namespace Quorvel.Engine;

/// <summary>Yielded by a routine to wait a number of scaled game seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float seconds { get; } = seconds;
}
