using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A trigger volume whose contacts do nothing (it only keeps a trigger where one is expected).</summary>
public sealed class DeactiveTriggerScript : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
    }
}
