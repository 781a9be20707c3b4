using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Animations;

/// <summary>Receives animation events by name and keeps what arrived.</summary>
public sealed class EventRecorder : Component
{
    public readonly List<string> received = new();

    public void Beat(string label) => received.Add(label);

    public void Ping() => received.Add("ping");
}
