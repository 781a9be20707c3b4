using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// On a page shown after a run, brings the following camera back to the run view's own place: the
/// page's model stands in front of the middle lane, and a crash in a side lane would leave the
/// camera looking past it. The next run's reset lets the camera follow again.
/// </summary>
public sealed class PageCameraPark : Component
{
    protected override void OnEnable()
    {
        if (Modules.statusGame != StatusGame.over) return;
        var follow = Modules.MainCamera()?.GetComponent<CameraController>();
        if (follow == null) return;
        follow.allowFollow = false;
        follow.ResetPointAngle();
    }
}
