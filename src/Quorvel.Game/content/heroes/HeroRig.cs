using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The joints of every hero model, in a fixed child order so that the clips pose them without
/// looking anything up: the model's children are the body (pivot at the hips), the two legs (pivots
/// at the hips) and the hoverboard bone; the body's are the head, the two arms (pivots at the
/// shoulders) and the back bone that carries the jetpack.
/// </summary>
public static class HeroRig
{
    public const int body = 0;
    public const int legLeft = 1;
    public const int legRight = 2;
    public const int boneSkis = 3;
    public const int head = 0;
    public const int armLeft = 1;
    public const int armRight = 2;
    public const int boneBack = 3;
    public const int jointCount = 4;

    public const string modelName = "Model";

    // Joint rest places, in model units (the model's feet are at its origin).
    public static readonly Vector3 hips = new(0, 0.95f, 0);
    public static readonly Vector3 hipLeft = new(-0.18f, 0.95f, 0);
    public static readonly Vector3 hipRight = new(0.18f, 0.95f, 0);
    // In the body's frame.
    public static readonly Vector3 shoulderLeft = new(-0.42f, 0.77f, 0);
    public static readonly Vector3 shoulderRight = new(0.42f, 0.77f, 0);
    public static readonly Vector3 neck = new(0, 0.92f, 0);

    /// <summary>
    /// The model a clip poses: the hero's child named as the rig expects (the sixth child, until a
    /// display copy loses its collision body), else the object itself.
    /// </summary>
    public static Transform ModelOf(Transform t)
    {
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var m = t.GetChild(i);
            if (m.name == modelName) return m;
        }
        return t;
    }

    /// <summary>Writes one pose: angles in degrees; the whole model is lifted by <paramref name="rootY"/> and turned by the root angles.</summary>
    public static void Pose(Transform t, in HeroPose p)
    {
        var m = ModelOf(t);
        if (m.childCount < jointCount) return;
        var turn = Rotations.Euler(p.rootPitch, p.rootYaw, p.rootRoll);
        var pivot = new Vector3(0, p.rootPivot, 0);
        m.localPosition = new Vector3(0, p.rootY, 0) + pivot - Vector3.Transform(pivot, turn);
        m.localRotation = turn;
        var b = m.GetChild(body);
        b.localPosition = hips + new Vector3(0, p.bob, 0);
        b.localRotation = Rotations.Euler(p.lean, p.twist, 0);
        if (b.childCount < 3) return;
        b.GetChild(head).localRotation = Rotations.Euler(p.nod, 0, 0);
        b.GetChild(armLeft).localRotation = Rotations.Euler(p.armLeft, 0, -p.armLeftOut);
        b.GetChild(armRight).localRotation = Rotations.Euler(p.armRight, 0, p.armRightOut);
        m.GetChild(legLeft).localRotation = Rotations.Euler(p.legLeft, 0, -p.legLeftOut);
        m.GetChild(legRight).localRotation = Rotations.Euler(p.legRight, 0, p.legRightOut);
    }
}
