using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The item models the hero wears (sneakers, magnet, jetpack, hoverbike, hoverboard with its
/// skins), as templates that know where they sit on every hero body.
/// </summary>
public static class WornModels
{
    // The hero bodies "N01" … "N05" share one rig, so one placement per bone serves them all.
    public static readonly string[] bodies = ["N01", "N02", "N03", "N04", "N05"];

    // The hoverboard skins by code, as the catalogue of boards names them.
    public static readonly (string id, Color colour)[] skins =
    [
        ("001", ItemPalette.hoverboard),
        ("002", Palette.Hex("#27c2a0")),
        ("003", Palette.Hex("#ff9f1c")),
        ("004", Palette.Hex("#3a7bff")),
        ("005", Palette.Hex("#9b5de5")),
        ("006", Palette.Hex("#e63946")),
    ];

    private static GameObject? shoeLeft, shoeRight, magnet, rocket, cable, skis;

    public static GameObject ShoeLeft => shoeLeft ??= Shoe("ItemShoeLeft", "FootLeft", true);
    public static GameObject ShoeRight => shoeRight ??= Shoe("ItemShoeRight", "FootRight", false);
    public static GameObject Magnet => magnet ??= BuildMagnet();
    public static GameObject Rocket => rocket ??= BuildRocket();
    public static GameObject Cable => cable ??= BuildCable();
    public static GameObject Skis => skis ??= BuildSkis();

    private static GameObject Template(string name, string bone, Vector3 point, Vector3 angle)
    {
        var root = GameObject.CreateTemplate(name);
        var add = root.AddComponent<ItemAddHero>();
        foreach (var body in bodies)
        {
            add.setupItem.Add(new SetupItemBody { codeBody = body, nameBoneAdd = bone, localPoint = point, localAngle = angle });
        }
        return root;
    }

    // Only the left shoe attracts, so the pair scans once.
    private static GameObject Shoe(string name, string bone, bool attracts)
    {
        var root = Template(name, bone, new Vector3(0, 0.02f, 0.06f), Vector3.Zero);
        var t = root.transform;
        Shapes.Box(t, "Shell", Vector3.Zero, new Vector3(0.32f, 0.2f, 0.48f), ItemPalette.sneaker);
        Shapes.Box(t, "Sole", new Vector3(0, -0.09f, 0.02f), new Vector3(0.34f, 0.06f, 0.52f), ItemPalette.sole);
        Shapes.Light(t, "Wing", new Vector3(attracts ? -0.2f : 0.2f, 0.12f, -0.12f), new Vector3(0.05f, 0.22f, 0.3f), ItemPalette.sole);
        if (attracts)
        {
            var m = root.AddComponent<MagnetController>();
            m.typeMagnet = TypeMagnet.sneaker;
            Tune(m, 6f);
        }
        return root;
    }

    private static GameObject BuildMagnet()
    {
        // Held up over the head, where the run camera sees it.
        var root = Template("ItemMagnet", "Head", new Vector3(0, 1.0f, 0), Vector3.Zero);
        PickUpModels.Magnet(root.transform, 0.6f);
        var m = root.AddComponent<MagnetController>();
        m.typeMagnet = TypeMagnet.magnet;
        Tune(m, 14f);
        return root;
    }

    private static GameObject BuildRocket()
    {
        var root = Template("ItemRocket", "BoneBack", new Vector3(0, 0, -0.18f), Vector3.Zero);
        PickUpModels.Jetpack(root.transform, 0.9f);
        return root;
    }

    private static GameObject BuildCable()
    {
        var root = Template("ItemCable", "BoneSkis", new Vector3(0, 0.05f, 0), Vector3.Zero);
        PickUpModels.Hoverbike(root.transform, 1.1f);
        return root;
    }

    private static GameObject BuildSkis()
    {
        var root = Template("ItemSkis", "BoneSkis", new Vector3(0, 0.05f, 0), Vector3.Zero);
        var t = root.transform;
        var deck = Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.75f, 0.12f, 1.9f), skins[0].colour);
        Shapes.Light(t, "Stripe", new Vector3(0, 0.07f, 0), new Vector3(0.2f, 0.02f, 1.7f), ItemPalette.sole);
        Shapes.Light(t, "Glow", new Vector3(0, -0.09f, 0), new Vector3(0.6f, 0.05f, 1.5f), ItemPalette.key);
        // The skin changer sits under the deck and recolours it when the board is shown.
        var skinner = Shapes.Group(deck.transform, "Skin", Vector3.Zero).AddComponent<ChangeMeshHoverboard>();
        foreach (var (id, colour) in skins) skinner.listHoverboard.Add(new SetupMeshHoverboard { id = id, material = Shapes.Colour(colour) });
        var sparks = root.AddComponent<PlaySparksSkis>();
        sparks.parLeft = Sparks(t, "SparksLeft", new Vector3(-0.4f, 0, 0));
        sparks.parRight = Sparks(t, "SparksRight", new Vector3(0.4f, 0, 0));
        var m = root.AddComponent<MagnetController>();
        m.typeMagnet = TypeMagnet.hoverboard;
        Tune(m, 6f);
        return root;
    }

    private static ParticleSystem Sparks(Transform parent, string name, Vector3 at)
    {
        var go = Shapes.Group(parent, name, at);
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = false;
        ps.duration = 0.4f;
        ps.burstCount = 24;
        ps.rateOverTime = 0;
        ps.startLifetime = 0.35f;
        ps.startSpeed = 4f;
        ps.startSize = 0.08f;
        ps.shapeAngle = 60f;
        ps.startColor = ItemPalette.flame;
        ps.endColor = new Color(1f, 0.9f, 0.3f, 0f);
        ps.gravityModifier = 0.5f;
        return ps;
    }

    // Pulls are quick and land within reach of the attractor.
    private static void Tune(MagnetController m, float radius)
    {
        m.radiusMagnet = radius;
        m.speedMove = 0.9f;
        m.radiusEnd = 0.6f;
    }
}
