using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On the wings model: barriers the wings touch are cleared out of the way.</summary>
public sealed class WingsScript : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other == null) return;
        var target = other.gameObject;
        if (target.GetComponent<BarrierController>() != null) target.SetActive(false);
    }
}
