namespace Quorvel.Game.Tests.Matches;

/// <summary>Disposes an async resource at the end of a synchronous test.</summary>
public sealed class AsyncDisposer(IAsyncDisposable target) : IDisposable
{
    public void Dispose() => target.DisposeAsync().AsTask().GetAwaiter().GetResult();
}
