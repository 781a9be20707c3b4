using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Aims the speed lines of a flight by the screen's shape, so that they sweep past the hero on wide and tall screens alike.</summary>
public sealed class RotateParticleSpeed : Component
{
    public float numChange = 15f;

    protected override void Update()
    {
        // 0 on portrait screens, 1 or more on landscape ones.
        var h = Screen.height;
        var q = h > 0 ? Screen.width / h : 0;
        var yaw = -120f - numChange + numChange * q * 1.6666666f;
        transform.eulerAngles = new System.Numerics.Vector3(0f, Mathf.Clamp(yaw, -135f, -110f), 0f);
    }
}
