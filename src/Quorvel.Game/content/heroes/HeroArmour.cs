/*
 * Dresses a hero by hanging simple coloured shapes on the joints of its model. Dress picks the set
 * by armour number and places the one-off pieces itself, while the small helpers below add the
 * pieces that come in pairs, once per limb. Positions are local to the joint they hang on, so the
 * pieces move with the body, head, arm or leg as the clips pose it. In these coordinates positive
 * z is the hero's front: visor and knee plates sit there, back spikes and cape on the negative
 * side.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The seven armours (0 none, 1 to 6), each with pieces of its own shape and colour.</summary>
public static class HeroArmour
{
    private static readonly Color leather = Palette.Hex("#7b4a25");
    private static readonly Color chain = Palette.Hex("#8c939c");
    private static readonly Color steel = Palette.Hex("#c9d1d9");
    private static readonly Color gold = Palette.Hex("#e3b22b");
    private static readonly Color dark = Palette.Hex("#202024");
    private static readonly Color spikes = Palette.Hex("#c21f1f");
    private static readonly Color crystal = Palette.Hex("#4ef2ff");
    private static readonly Color cape = Palette.Hex("#1f7a5c");

    /// <summary>
    /// Armour 0, or a number with no case, adds nothing. Nothing here takes off earlier pieces, so
    /// dressing the same model twice would leave both sets on it.
    /// </summary>
    public static void Dress(int armour, Transform body, Transform head, Transform armLeft, Transform armRight, Transform legLeft, Transform legRight,
        HeroLook look)
    {
        // Pieces on the head scale in both offset and size with the hero's head: at 1.5 the helmet
        // sits 0.6 up and is 0.93 across. Body and limb pieces use fixed sizes.
        var s = look.headSize;
        switch (armour)
        {
            case 1:
                Shapes.Box(body, "ArmourVest", new Vector3(0, 0.48f, 0), new Vector3(0.76f, 0.7f, 0.46f), leather);
                Band(armLeft, leather);
                Band(armRight, leather);
                break;
            case 2:
                Shapes.Box(body, "ArmourMail", new Vector3(0, 0.42f, 0), new Vector3(0.76f, 0.82f, 0.46f), chain);
                Pad(armLeft, chain, 0.32f);
                Pad(armRight, chain, 0.32f);
                break;
            case 3:
                Shapes.Box(body, "ArmourPlate", new Vector3(0, 0.5f, 0.02f), new Vector3(0.8f, 0.62f, 0.5f), steel);
                Shapes.Sphere(head, "ArmourHelmet", new Vector3(0, 0.4f * s, -0.02f * s), 0.62f * s, steel);
                Knee(legLeft, steel);
                Knee(legRight, steel);
                break;
            case 4:
                Shapes.Box(body, "ArmourPlate", new Vector3(0, 0.5f, 0.02f), new Vector3(0.8f, 0.62f, 0.5f), gold);
                // The x offsets are mirrored, so each pad is shifted outward, away from the body.
                Shapes.Box(armLeft, "ArmourPad", new Vector3(-0.04f, 0.02f, 0), new Vector3(0.36f, 0.16f, 0.4f), gold);
                Shapes.Box(armRight, "ArmourPad", new Vector3(0.04f, 0.02f, 0), new Vector3(0.36f, 0.16f, 0.4f), gold);
                Shapes.Cylinder(head, "ArmourCrown", new Vector3(0, 0.62f * s, 0), 0.5f * s, 0.12f * s, gold);
                Boot(legLeft, gold);
                Boot(legRight, gold);
                break;
            case 5:
                Shapes.Box(body, "ArmourPlate", new Vector3(0, 0.48f, 0), new Vector3(0.8f, 0.76f, 0.5f), dark);
                Pad(armLeft, dark, 0.34f);
                Pad(armRight, dark, 0.34f);
                for (var i = 0; i < 3; i++)
                {
                    // Gives x of -0.22, 0 and 0.22, a row across the back. The plate ends at z
                    // -0.25 and a spike spans -0.21 to -0.43, so its root is sunk in the plate and
                    // 0.18 sticks out.
                    Shapes.Box(body, "ArmourSpike" + i, new Vector3((i - 1) * 0.22f, 0.6f, -0.32f), new Vector3(0.08f, 0.08f, 0.22f), spikes);
                }
                Shapes.Box(armLeft, "ArmourSpike", new Vector3(0, 0.16f, 0), new Vector3(0.07f, 0.22f, 0.07f), spikes);
                Shapes.Box(armRight, "ArmourSpike", new Vector3(0, 0.16f, 0), new Vector3(0.07f, 0.22f, 0.07f), spikes);
                Shapes.Light(head, "ArmourVisor", new Vector3(0, 0.37f * s, 0.285f * s), new Vector3(0.4f, 0.06f, 0.03f) * s, spikes);
                break;
            case 6:
                // The core's front is at z 0.235 and the plate's at 0.22, so it stands just proud
                // of the plate; a thicker plate would hide it.
                Shapes.Light(body, "ArmourCore", new Vector3(0, 0.5f, 0.215f), new Vector3(0.4f, 0.4f, 0.04f), crystal);
                Shapes.Box(body, "ArmourPlate", new Vector3(0, 0.5f, 0), new Vector3(0.78f, 0.66f, 0.44f), Palette.Hex("#2c6e8a"));
                // Spans z -0.245 to -0.295, clear of the plate's back at -0.22, so the two do not
                // intersect.
                Shapes.Box(body, "ArmourCape", new Vector3(0, 0.3f, -0.27f), new Vector3(0.7f, 1.0f, 0.05f), cape);
                Pad(armLeft, crystal, 0.3f);
                Pad(armRight, crystal, 0.3f);
                Shin(legLeft, crystal);
                Shin(legRight, crystal);
                break;
        }
    }

    /// <summary>
    /// Far down the arm, whose origin is at the shoulder end, so it reads as a wrist band.
    /// </summary>
    private static void Band(Transform arm, Color c) =>
        Shapes.Box(arm, "ArmourBand", new Vector3(0, -0.72f, 0), new Vector3(0.21f, 0.12f, 0.22f), c);

    /// <summary>
    /// Sits almost on the arm's origin, so it caps the shoulder and hardly shifts as the arm
    /// swings.
    /// </summary>
    private static void Pad(Transform arm, Color c, float size) =>
        Shapes.Sphere(arm, "ArmourPad", new Vector3(0, -0.02f, 0), size, c);

    private static void Knee(Transform leg, Color c) =>
        Shapes.Box(leg, "ArmourKnee", new Vector3(0, -0.46f, 0.13f), new Vector3(0.24f, 0.16f, 0.08f), c);

    private static void Boot(Transform leg, Color c) =>
        Shapes.Box(leg, "ArmourBoot", new Vector3(0, -0.76f, 0.02f), new Vector3(0.26f, 0.2f, 0.3f), c);

    /// <summary>
    /// Covers y -0.48 to -0.8 as a thin strip on the front of the leg.
    /// </summary>
    private static void Shin(Transform leg, Color c) =>
        Shapes.Light(leg, "ArmourShin", new Vector3(0, -0.64f, 0.125f), new Vector3(0.18f, 0.32f, 0.03f), c);
}
