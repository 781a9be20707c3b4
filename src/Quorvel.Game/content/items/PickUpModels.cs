/*
 * Builds pick-ups out of primitive shapes. Build makes the root with its ItemInformation and
 * trigger sphere, then adds a child called Model that Shape fills with the parts for the kind.
 * Splitting root and model lets the model spin without moving the trigger. Magnet, Jetpack, Board
 * and Hoverbike are public because they only add parts to a given transform, so WornModels can
 * reuse them at another size on the hero.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The pick-ups as primitive models: a root with the item record and a trigger volume on the item
/// layer, and the spinning model as its first child. Every kind has its own shape and colour.
/// </summary>
public static class PickUpModels
{
    // Height of a ground pick-up's centre above the road.
    public const float groundHeight = 1.0f;

    /// <summary>
    /// The position is used as given: groundHeight is not added, so the caller has to include the
    /// height. The air flag is only recorded in heightItem and does not move anything.
    /// </summary>
    public static GameObject Build(Transform? parent, TypeItems kind, Vector3 localPosition, bool air = false)
    {
        var root = new GameObject(NameOf(kind), parent) { layer = ItemInformation.ItemLayer };
        root.transform.localPosition = localPosition;
        var info = root.AddComponent<ItemInformation>();
        info.typeItem = kind;
        info.heightItem = air;
        // Coins get twice the turning speed of the other kinds.
        info.speedRotate = kind == TypeItems.coin ? 180f : 90f;
        var volume = root.AddComponent<SphereCollider>();
        // A trigger reports the overlap without blocking the hero's movement.
        volume.isTrigger = true;
        volume.radius = Radius(kind);
        // These two models lie low, so their trigger is lowered as well: with radius 1.6 it
        // reaches from 2.0 below the root to 1.2 above it.
        volume.center = kind is TypeItems.trampoline or TypeItems.roadBonus ? new Vector3(0, -0.4f, 0) : Vector3.Zero;
        // The model must stay at the root's origin, or it would circle around the trigger's centre
        // instead of spinning in place.
        var model = Shapes.Group(root.transform, "Model", Vector3.Zero);
        info.meshShow = model;
        Shape(model.transform, kind);
        // Only coins can fly to a magnet. The component starts disabled, so a coin stays where it
        // was placed until something enables it.
        if (kind == TypeItems.coin) root.AddComponent<MoveToMagnet>().enabled = false;
        return root;
    }

    /// <summary>
    /// Names the root object. Some names differ from the enum's, such as "Letter" for challenge,
    /// and a kind without an entry falls back to its enum name.
    /// </summary>
    public static string NameOf(TypeItems kind) => kind switch
    {
        TypeItems.coin => "Coin",
        TypeItems.key => "Key",
        TypeItems.sneaker => "Sneakers",
        TypeItems.magnet => "Magnet",
        TypeItems.jetpack => "Jetpack",
        TypeItems.trampoline => "Trampoline",
        TypeItems.xpoint => "Multiplier",
        TypeItems.hoverboard => "Hoverboard",
        TypeItems.scoreBooster => "ScoreBooster",
        TypeItems.headStart => "HeadStart",
        TypeItems.mysteryBox => "MysteryBox",
        TypeItems.hoverbike => "Hoverbike",
        TypeItems.balloon => "Balloon",
        TypeItems.missions => "MissionItem",
        TypeItems.challenge => "Letter",
        TypeItems.roadBonus => "BonusRoad",
        TypeItems.boxBonus => "BonusBox",
        _ => kind.ToString(),
    };

    /// <summary>
    /// Trigger radius by kind, chosen apart from the model's size, so a change to a shape in Shape
    /// does not change how easily it is caught.
    /// </summary>
    private static float Radius(TypeItems kind) => kind switch
    {
        TypeItems.coin => 0.8f,
        TypeItems.trampoline or TypeItems.roadBonus => 1.6f,
        TypeItems.balloon => 1.5f,
        _ => 1.0f,
    };

    /// <summary>
    /// Adds the parts for the kind under m, in coordinates around the pick-up's centre. The
    /// missions and challenge kinds have no case of their own and get the default orb.
    /// </summary>
    private static void Shape(Transform m, TypeItems kind)
    {
        switch (kind)
        {
            case TypeItems.coin:
                Coin(m);
                break;
            case TypeItems.key:
                Shapes.Light(m, "Shaft", new Vector3(0, -0.1f, 0), new Vector3(0.18f, 0.9f, 0.18f), ItemPalette.key);
                Shapes.Light(m, "Ring", new Vector3(0, 0.5f, 0), new Vector3(0.55f, 0.45f, 0.16f), ItemPalette.key);
                Shapes.Light(m, "Bit", new Vector3(0.2f, -0.45f, 0), new Vector3(0.3f, 0.14f, 0.16f), ItemPalette.key);
                break;
            case TypeItems.sneaker:
                Shapes.Box(m, "Sole", new Vector3(0, -0.25f, 0), new Vector3(0.5f, 0.18f, 1.1f), ItemPalette.sole);
                Shapes.Box(m, "Upper", new Vector3(0, 0.05f, -0.1f), new Vector3(0.48f, 0.45f, 0.8f), ItemPalette.sneaker);
                Shapes.Box(m, "Wing", new Vector3(0.3f, 0.2f, -0.2f), new Vector3(0.1f, 0.35f, 0.5f), ItemPalette.sole);
                break;
            case TypeItems.magnet:
                Magnet(m, 1f);
                break;
            case TypeItems.jetpack:
                Jetpack(m, 1f);
                break;
            case TypeItems.trampoline:
                Shapes.Cylinder(m, "Frame", new Vector3(0, -0.5f, 0), 2.6f, 0.25f, ItemPalette.trampoline);
                // The mat's top is at -0.33 and the frame's at -0.375, so the mat shows above the
                // frame instead of being buried in it.
                Shapes.Cylinder(m, "Mat", new Vector3(0, -0.36f, 0), 2.2f, 0.06f, ItemPalette.trampolineMat);
                for (var i = 0; i < 4; i++)
                {
                    // Four legs a quarter turn apart, starting at 45 degrees: the first lands at x
                    // and z of about 0.78. The distance of 1.1 keeps them under the frame, whose
                    // radius is 1.3.
                    var a = i * MathF.PI / 2f + MathF.PI / 4f;
                    Shapes.Box(m, "Leg", new Vector3(MathF.Cos(a) * 1.1f, -0.8f, MathF.Sin(a) * 1.1f), new Vector3(0.15f, 0.5f, 0.15f), ItemPalette.metal);
                }
                break;
            case TypeItems.xpoint:
                var a1 = Shapes.Light(m, "CrossA", Vector3.Zero, new Vector3(0.22f, 1.1f, 0.22f), ItemPalette.xpoint);
                // Two equal bars tilted 40 degrees to either side form an X, a little taller than
                // wide.
                a1.transform.localEulerAngles = new Vector3(0, 0, 40f);
                var a2 = Shapes.Light(m, "CrossB", Vector3.Zero, new Vector3(0.22f, 1.1f, 0.22f), ItemPalette.xpoint);
                a2.transform.localEulerAngles = new Vector3(0, 0, -40f);
                Shapes.Sphere(m, "Two", new Vector3(0.55f, 0.45f, 0), 0.35f, ItemPalette.question);
                break;
            case TypeItems.hoverboard:
                Board(m, ItemPalette.hoverboard);
                break;
            case TypeItems.hoverbike:
                Hoverbike(m, 1f);
                break;
            case TypeItems.balloon:
                Shapes.Sphere(m, "Envelope", new Vector3(0, 1.4f, 0), 2.4f, ItemPalette.balloon);
                // Slightly wider than the envelope, 2.42 against 2.4, so its ends stay visible at
                // the sides.
                Shapes.Box(m, "Stripe", new Vector3(0, 1.4f, 0), new Vector3(2.42f, 0.35f, 0.3f), ItemPalette.balloonStripe);
                Shapes.Box(m, "Basket", new Vector3(0, -0.4f, 0), new Vector3(0.8f, 0.6f, 0.8f), ItemPalette.basket);
                break;
            case TypeItems.mysteryBox:
                Shapes.Box(m, "Box", Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f), ItemPalette.mystery);
                // The box's front face is at z -0.55. A part 0.02 deep centred at -0.56 rests on
                // that face and stands out from it; at -0.54 it would vanish inside the box.
                Shapes.Light(m, "Mark", new Vector3(0, 0.15f, -0.56f), new Vector3(0.25f, 0.45f, 0.02f), ItemPalette.question);
                Shapes.Light(m, "Dot", new Vector3(0, -0.3f, -0.56f), new Vector3(0.2f, 0.15f, 0.02f), ItemPalette.question);
                break;
            case TypeItems.roadBonus:
                // For a root at groundHeight the pad's underside is 0.075 above the road. Its
                // width of 3.2 matches the trigger's diameter.
                Shapes.Light(m, "Pad", new Vector3(0, -0.85f, 0), new Vector3(3.2f, 0.15f, 3.2f), ItemPalette.bonusRoad);
                Shapes.Light(m, "Arrow", new Vector3(0, 0.2f, 0), new Vector3(0.4f, 1.6f, 0.4f), ItemPalette.question);
                Shapes.Light(m, "ArrowHead", new Vector3(0, 1.1f, 0), new Vector3(0.9f, 0.35f, 0.4f), ItemPalette.question);
                break;
            case TypeItems.boxBonus:
                Shapes.Box(m, "Chest", new Vector3(0, -0.1f, 0), new Vector3(1.4f, 0.9f, 1.0f), ItemPalette.chest);
                // The lid starts at 0.325 and the chest ends at 0.35, so they overlap and leave no
                // gap, and the lid is 0.05 wider to form an edge.
                Shapes.Light(m, "Lid", new Vector3(0, 0.45f, 0), new Vector3(1.45f, 0.25f, 1.05f), ItemPalette.chestGold);
                Shapes.Light(m, "Lock", new Vector3(0, 0.1f, -0.52f), new Vector3(0.25f, 0.3f, 0.05f), ItemPalette.chestGold);
                break;
            case TypeItems.scoreBooster:
                Shapes.Light(m, "Star", Vector3.Zero, new Vector3(0.9f, 0.9f, 0.3f), ItemPalette.boosterBlue);
                break;
            case TypeItems.headStart:
                Shapes.Light(m, "Bolt", Vector3.Zero, new Vector3(0.5f, 1.1f, 0.3f), ItemPalette.headStart);
                break;
            default:
                Shapes.Sphere(m, "Orb", Vector3.Zero, 0.9f, ItemPalette.question);
                break;
        }
    }

    private static void Coin(Transform m)
    {
        var face = Shapes.Light(m, "Face", Vector3.Zero, new Vector3(1f, 1f, 1f), ItemPalette.coin);
        var r = face.GetComponent<MeshRenderer>()!;
        // Light supplies the glowing material and the renderer; only the mesh is swapped for a
        // cylinder. The scale set next replaces the size passed to Light.
        r.mesh = Mesh.GetPrimitive(PrimitiveType.Cylinder);
        face.transform.localScale = new Vector3(0.95f, 0.09f, 0.95f);
        // A cylinder's axis is vertical, so a quarter turn about x stands the coin upright with
        // its flat face along z.
        face.transform.localEulerAngles = new Vector3(90f, 0, 0);
        // Narrower than the face but thicker, so it shows as a raised disc in the middle of both
        // sides.
        var rim = Shapes.Cylinder(m, "Rim", Vector3.Zero, 0.6f, 0.2f, ItemPalette.coinRim);
        rim.transform.localEulerAngles = new Vector3(90f, 0, 0);
    }

    /// <summary>A U magnet with silver tips.</summary>
    public static void Magnet(Transform m, float s)
    {
        // Every offset and size is multiplied by s, so the magnet keeps its proportions: 1 for the
        // pick-up, 0.6 for the one over the hero's head. A part added without s would come loose
        // at other sizes.
        Shapes.Box(m, "Bow", new Vector3(0, 0.35f * s, 0), new Vector3(0.9f * s, 0.25f * s, 0.25f * s), ItemPalette.magnet);
        Shapes.Box(m, "ArmL", new Vector3(-0.33f * s, 0, 0), new Vector3(0.25f * s, 0.6f * s, 0.25f * s), ItemPalette.magnet);
        Shapes.Box(m, "ArmR", new Vector3(0.33f * s, 0, 0), new Vector3(0.25f * s, 0.6f * s, 0.25f * s), ItemPalette.magnet);
        // The tips are 0.01 thicker than the arms and overlap their ends, so they enclose them and
        // no two faces lie in the same plane.
        Shapes.Box(m, "TipL", new Vector3(-0.33f * s, -0.38f * s, 0), new Vector3(0.26f * s, 0.18f * s, 0.26f * s), ItemPalette.metal);
        Shapes.Box(m, "TipR", new Vector3(0.33f * s, -0.38f * s, 0), new Vector3(0.26f * s, 0.18f * s, 0.26f * s), ItemPalette.metal);
    }

    /// <summary>Two tanks with flames under them.</summary>
    public static void Jetpack(Transform m, float s)
    {
        Shapes.Cylinder(m, "TankL", new Vector3(-0.22f * s, 0, 0), 0.38f * s, 0.95f * s, ItemPalette.jetpack);
        Shapes.Cylinder(m, "TankR", new Vector3(0.22f * s, 0, 0), 0.38f * s, 0.95f * s, ItemPalette.jetpack);
        // The strap is on the +z side, which faces the hero when WornModels hangs the pack behind
        // the back at negative z.
        Shapes.Box(m, "Strap", new Vector3(0, 0.15f * s, 0.2f * s), new Vector3(0.7f * s, 0.15f * s, 0.08f * s), ItemPalette.magnet);
        // The flame's top at -0.47 just reaches into the tank, whose bottom is at -0.475.
        Shapes.Light(m, "FlameL", new Vector3(-0.22f * s, -0.62f * s, 0), new Vector3(0.22f * s, 0.3f * s, 0.22f * s), ItemPalette.flame);
        Shapes.Light(m, "FlameR", new Vector3(0.22f * s, -0.62f * s, 0), new Vector3(0.22f * s, 0.3f * s, 0.22f * s), ItemPalette.flame);
    }

    /// <summary>A flat board with a stripe, nose along +z.</summary>
    public static void Board(Transform m, Color colour)
    {
        // The colour applies to the deck only; stripe and glow are the same on every board. The
        // stripe lies exactly on the deck's top at 0.06.
        Shapes.Box(m, "Deck", Vector3.Zero, new Vector3(0.75f, 0.12f, 1.9f), colour);
        Shapes.Light(m, "Stripe", new Vector3(0, 0.07f, 0), new Vector3(0.2f, 0.02f, 1.7f), ItemPalette.sole);
        Shapes.Light(m, "Glow", new Vector3(0, -0.1f, 0), new Vector3(0.6f, 0.05f, 1.5f), ItemPalette.key);
    }

    /// <summary>A yellow hover scooter: deck, column, handlebar and a glowing jet.</summary>
    public static void Hoverbike(Transform m, float s)
    {
        Shapes.Box(m, "Deck", new Vector3(0, -0.3f * s, 0), new Vector3(0.7f * s, 0.2f * s, 1.6f * s), ItemPalette.hoverbike);
        // The column runs from -0.25 to 0.65, so its foot sinks into the deck, whose top is at
        // -0.2, and its upper end meets the handlebar's centre.
        Shapes.Box(m, "Column", new Vector3(0, 0.2f * s, 0.6f * s), new Vector3(0.14f * s, 0.9f * s, 0.14f * s), ItemPalette.metal);
        Shapes.Box(m, "Bar", new Vector3(0, 0.65f * s, 0.6f * s), new Vector3(0.8f * s, 0.12f * s, 0.12f * s), ItemPalette.trampolineMat);
        Shapes.Light(m, "Jet", new Vector3(0, -0.45f * s, -0.6f * s), new Vector3(0.45f * s, 0.12f * s, 0.3f * s), ItemPalette.key);
    }
}
