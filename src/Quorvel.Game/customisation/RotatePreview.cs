using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Turns the page's preview slowly about the vertical, from the angles it was shown at, so every side of the model is seen.</summary>
public sealed class RotatePreview : Component
{
    public float speedRotate = 30f;
    private Vector3 originAngle;
    private float turned;

    protected override void Start() => Restart();

    /// <summary>Starts the turn again from the current angles.</summary>
    public void Restart()
    {
        originAngle = transform.eulerAngles;
        turned = 0f;
    }

    protected override void Update()
    {
        turned = (turned + speedRotate * Time.deltaTime) % 360f;
        transform.rotation = Rotations.Euler(0, turned, 0) * Rotations.Euler(originAngle);
    }
}
