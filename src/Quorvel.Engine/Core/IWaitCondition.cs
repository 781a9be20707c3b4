namespace Quorvel.Engine;

/// <summary>Something a routine can yield to wait on: it resumes once <see cref="KeepWaiting"/> is false.</summary>
public interface IWaitCondition
{
    bool KeepWaiting { get; }
}
