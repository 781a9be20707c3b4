namespace Quorvel.Game;

/// <summary>
/// One pose of a hero model. Arm and leg angles swing forward (negative) and back (positive) about
/// the shoulder or hip; the "Out" angles lift them sideways.
/// </summary>
public struct HeroPose
{
    public float rootY, rootPitch, rootYaw, rootRoll;
    /// <summary>Height above the feet about which the root angles turn the model (0: about the feet).</summary>
    public float rootPivot;
    public float bob, lean, twist, nod;
    public float armLeft, armRight, armLeftOut, armRightOut;
    public float legLeft, legRight, legLeftOut, legRightOut;
}
