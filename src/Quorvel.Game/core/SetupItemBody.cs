using System.Numerics;

namespace Quorvel.Game;

/// <summary>How an attachable model sits on one hero body: the bone and the local placement.</summary>
public sealed class SetupItemBody
{
    public string codeBody = "";
    public string nameBoneAdd = "";
    public Vector3 localPoint;
    // Euler angles in degrees.
    public Vector3 localAngle;
    // Multiplied component-wise into the attached model's scale.
    public Vector3 localScale = Vector3.One;
}
