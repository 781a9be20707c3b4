using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The item models the hero wears (sneakers, magnet, jetpack, hoverbike, hoverboard with its
/// board), as templates that know where they sit on every hero body.
/// </summary>
public static class WornModels
{
    // The hero bodies "N01" … "N05" share one rig, so one placement per bone serves them all.
    public static readonly string[] bodies = ["N01", "N02", "N03", "N04", "N05"];

    private static GameObject? shoeLeft, shoeRight, magnet, rocket, cable;

    public static GameObject ShoeLeft => shoeLeft ??= Shoe("ItemShoeLeft", "FootLeft", true);
    public static GameObject ShoeRight => shoeRight ??= Shoe("ItemShoeRight", "FootRight", false);
    public static GameObject Magnet => magnet ??= BuildMagnet();
    public static GameObject Rocket => rocket ??= BuildRocket();
    public static GameObject Cable => cable ??= BuildCable();
    // The default board of the catalogue; the chosen one replaces it under the hero.
    public static GameObject Skis => HoverboardTemplates.Default;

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

    // Pulls are quick and land within reach of the attractor.
    private static void Tune(MagnetController m, float radius)
    {
        m.radiusMagnet = radius;
        m.speedMove = 0.9f;
        m.radiusEnd = 0.6f;
    }
}
