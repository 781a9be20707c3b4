using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The officer, feet at the origin, facing +z. The clips reach the parts by child index, so the
// order of the children below is part of the model.
public static partial class ChaserContent
{
    private static readonly Color navy = Palette.Hex("#1b2a55");
    private static readonly Color navyDark = Palette.Hex("#121b38");
    private static readonly Color hiVis = Palette.Hex("#d4f53b");
    private static readonly Color reflective = Palette.Hex("#e8eef2");
    private static readonly Color skin = Palette.Hex("#e2b48c");
    private static readonly Color hair = Palette.Hex("#2b1d14");
    private static readonly Color boot = Palette.Hex("#16161a");
    private static readonly Color capBand = Palette.Hex("#f4f4f4");
    private static readonly Color badge = Palette.Hex("#f2c230");
    public static readonly Color beaconRed = Palette.Hex("#ff2a2a");
    public static readonly Color beaconBlue = Palette.Hex("#2a6bff");

    // Model (child 0 of the root): LegL 0, LegR 1, Torso 2.
    private const int legL = 0, legR = 1, torso = 2;
    // Torso: Jacket 0, Vest 1, Head 2, ArmL 3, ArmR 4, Beacon 5, then unposed parts.
    private const int head = 2, armL = 3, armR = 4, beacon = 5;
    // ArmR: Sleeve 0, Hand 1, Cuffs 2.
    private const int cuffs = 2;

    private const float hipHeight = 1.0f;
    private const float beaconSize = 0.14f;

    private static void BuildOfficer(Transform root)
    {
        var model = Shapes.Group(root, "Model", Vector3.Zero);
        var m = model.transform;
        Leg(m, "LegL", -0.2f);
        Leg(m, "LegR", 0.2f);

        var body = Shapes.Group(m, "Torso", new Vector3(0, hipHeight, 0)).transform;
        Shapes.Box(body, "Jacket", new Vector3(0, 0.42f, 0), new Vector3(0.74f, 0.86f, 0.42f), navy);
        var vest = Shapes.Box(body, "Vest", new Vector3(0, 0.5f, 0), new Vector3(0.8f, 0.56f, 0.48f), hiVis).transform;
        // Silver bands around the vest: the part of him that shines out from behind the hero.
        Shapes.Box(vest, "BandHigh", new Vector3(0, 0.18f, 0), new Vector3(1.02f, 0.14f, 1.04f), reflective);
        Shapes.Box(vest, "BandLow", new Vector3(0, -0.22f, 0), new Vector3(1.02f, 0.14f, 1.04f), reflective);

        var h = Shapes.Group(body, "Head", new Vector3(0, 0.86f, 0)).transform;
        Shapes.Cylinder(h, "Neck", new Vector3(0, 0.06f, 0), 0.2f, 0.14f, skin);
        Shapes.Sphere(h, "Face", new Vector3(0, 0.3f, 0), 0.44f, skin);
        // Short dark hair under the cap: from behind, the head is not a bare ball.
        Shapes.Sphere(h, "Hair", new Vector3(0, 0.33f, -0.045f), 0.45f, hair);
        // A wide peaked cap: the silhouette that says "police".
        Shapes.Cylinder(h, "Cap", new Vector3(0, 0.5f, -0.02f), 0.54f, 0.2f, navyDark);
        Shapes.Cylinder(h, "CapBand", new Vector3(0, 0.43f, -0.02f), 0.56f, 0.07f, capBand);
        Shapes.Box(h, "Peak", new Vector3(0, 0.42f, 0.27f), new Vector3(0.46f, 0.05f, 0.2f), boot);
        Shapes.Box(h, "CapBadge", new Vector3(0, 0.52f, 0.27f), new Vector3(0.1f, 0.1f, 0.03f), badge);

        Arm(body, "ArmL", -0.47f, false);
        Arm(body, "ArmR", 0.47f, true);

        // Radio beacon on the left shoulder; the state machine flashes it.
        var b = Shapes.Group(body, "Beacon", new Vector3(-0.3f, 0.92f, -0.12f)).transform;
        Shapes.Light(b, "Red", new Vector3(-0.07f, 0, 0), new Vector3(beaconSize), beaconRed);
        Shapes.Light(b, "Blue", new Vector3(0.07f, 0, 0), new Vector3(beaconSize), beaconBlue);
        // Unposed parts come after the indexed ones.
        Shapes.Box(body, "Badge", new Vector3(-0.2f, 0.66f, 0.25f), new Vector3(0.12f, 0.14f, 0.04f), badge);
        Shapes.Box(body, "Belt", new Vector3(0, 0.02f, 0), new Vector3(0.78f, 0.1f, 0.46f), navyDark);

        // A soft ground shadow that goes with the model when it is hidden.
        var shadow = Shapes.Cylinder(m, "Shadow", new Vector3(0, 0.02f, 0), 1.0f, 0.02f, new Color(0f, 0f, 0f, 0.35f));
        shadow.transform.localScale = new Vector3(1.0f, 0.01f, 0.7f);
    }

    private static void Leg(Transform model, string name, float x)
    {
        var leg = Shapes.Group(model, name, new Vector3(x, hipHeight, 0)).transform;
        Shapes.Box(leg, "Trouser", new Vector3(0, -0.46f, 0), new Vector3(0.28f, 0.92f, 0.3f), navy);
        Shapes.Box(leg, "Stripe", new Vector3(x < 0 ? -0.145f : 0.145f, -0.46f, 0), new Vector3(0.02f, 0.9f, 0.08f), hiVis);
        Shapes.Box(leg, "Boot", new Vector3(0, -0.93f, 0.06f), new Vector3(0.3f, 0.16f, 0.42f), boot);
    }

    private static void Arm(Transform body, string name, float x, bool holdsCuffs)
    {
        var arm = Shapes.Group(body, name, new Vector3(x, 0.76f, 0)).transform;
        Shapes.Box(arm, "Sleeve", new Vector3(0, -0.34f, 0), new Vector3(0.22f, 0.72f, 0.24f), navy);
        Shapes.Sphere(arm, "Hand", new Vector3(0, -0.76f, 0), 0.2f, skin);
        if (!holdsCuffs) return;
        // Handcuffs in the right hand, shown only for the arrest.
        var c = Shapes.Group(arm, "Cuffs", new Vector3(0, -0.86f, 0.08f)).transform;
        Shapes.Box(c, "RingA", new Vector3(-0.07f, 0, 0), new Vector3(0.12f, 0.12f, 0.03f), reflective);
        Shapes.Box(c, "RingB", new Vector3(0.07f, -0.04f, 0), new Vector3(0.12f, 0.12f, 0.03f), reflective);
        c.localScale = new Vector3(0.001f);
    }
}
