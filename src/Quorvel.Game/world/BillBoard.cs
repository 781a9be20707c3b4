using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A sprite that always faces the camera; a barrier that drives into its volume is hidden so the two never overlap.</summary>
public sealed class BillBoard : Component
{
    protected override void Update()
    {
        var cam = Camera.main;
        if (cam != null) transform.rotation = cam.transform.rotation;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.GetComponent<BarrierController>() != null) other.gameObject.SetActive(false);
    }
}
