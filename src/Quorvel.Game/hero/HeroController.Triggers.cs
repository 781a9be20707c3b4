using Quorvel.Engine;

namespace Quorvel.Game;

// Pick-up volumes and track markers passed through.
public sealed partial class HeroController
{
    // How long the camera looks at a gate before it follows the hero again.
    private const float gateFollowTime = 2.0f;

    protected override void OnTriggerEnter(Collider other)
    {
        if (Modules.statusGame != StatusGame.play) return;
        var handled = false;
        ItemPickUp(other, ref handled);
        if (handled) return;
        var marker = other.GetComponent<TrackMarker>();
        if (marker != null) TouchMarker(marker.typeItem, other.gameObject, null);
    }

    /// <summary>Gates and tunnel ends; a gate with a follow point turns the camera to it for a moment.</summary>
    public void TouchMarker(TypeItems typeItem, GameObject item, GameObject? pointFollow)
    {
        switch (typeItem)
        {
            case TypeItems.nextGate:
                if (pointFollow == null)
                {
                    ItemRunFunction(typeItem, item.transform.position.X);
                    return;
                }
                itemCamera = item;
                item.transform.SetParent(null, true);
                var cam = CameraFollow;
                if (cam != null)
                {
                    cam.objectFollow = pointFollow;
                    cam.timeFollow = 0.5f;
                }
                Invoke(nameof(SetBackObjectFollow), gateFollowTime);
                return;
            case TypeItems.startTunner:
                HeroRunLinks.SetAllowHoverbike(false);
                return;
            case TypeItems.endTunner:
                HeroRunLinks.SetAllowHoverbike(true);
                return;
        }
    }

    /// <summary>The camera follows the hero again; a gate it was looking at goes away.</summary>
    public void SetBackObjectFollow()
    {
        var cam = CameraFollow;
        if (cam != null)
        {
            cam.timeFollow = cam.originTimeFollow;
            cam.objectFollow = Modules.mainCharacter;
        }
        if (itemCamera != null)
        {
            GameObject.Destroy(itemCamera);
            itemCamera = null;
        }
    }
}
