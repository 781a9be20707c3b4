using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The hoverboards of the catalogue, built once outside every scene. Each is a worn model that knows
/// where it sits on every hero body, with its own deck shape and colours so that boards tell apart
/// at a glance, under the hero in the menu and in the run.
/// </summary>
public static class HoverboardTemplates
{
    public const string defaultCode = "001";

    private static List<GameObject>? templates;

    /// <summary>All boards in catalogue order ("001" first).</summary>
    public static List<GameObject> All => templates ??= Build();

    /// <summary>The board every hero rides until another is chosen.</summary>
    public static GameObject Default => All[0];

    /// <summary>The template of a board code, or none.</summary>
    public static GameObject? Find(string code)
    {
        foreach (var t in All)
        {
            if (t.GetComponent<SkisController>()?.idSkis == code) return t;
        }
        return null;
    }

    private static List<GameObject> Build()
    {
        GameLayers.Register();
        return
        [
            Board("001", 0, 0, null, HoverboardModels.StreetClassic),
            Board("002", 1500, 1, null, HoverboardModels.Outspace),
            Board("003", 3000, 2, null, HoverboardModels.NeonRider),
            Board("004", 4500, 3, HeroSaleBadge.Picture, HoverboardModels.ThunderBolt),
            Board("005", 6000, 4, null, HoverboardModels.IceGlider),
            Board("006", 10000, 5, null, HoverboardModels.FlameRunner),
        ];
    }

    private static GameObject Board(string id, float cost, int note, Texture2D? sale, Action<Transform> model)
    {
        var root = GameObject.CreateTemplate("Skis" + id);
        var add = root.AddComponent<ItemAddHero>();
        foreach (var look in HeroLook.All)
        {
            // The board sits on the hoverboard bone, which the hero's build stretches; the board keeps its own thickness.
            add.setupItem.Add(new SetupItemBody
            {
                codeBody = "N0" + look.number,
                nameBoneAdd = "BoneSkis",
                localPoint = new Vector3(0, 0.05f, 0),
                localAngle = Vector3.Zero,
                localScale = new Vector3(1f, 1f / look.height, 1f),
            });
        }
        model(root.transform);
        var skis = root.AddComponent<SkisController>();
        skis.idSkis = id;
        skis.costSkis = cost;
        skis.noteSkis = note;
        skis.iconSale = sale;

        var sparks = root.AddComponent<PlaySparksSkis>();
        sparks.parLeft = Sparks(root.transform, "SparksLeft", new Vector3(-0.4f, 0, 0));
        sparks.parRight = Sparks(root.transform, "SparksRight", new Vector3(0.4f, 0, 0));
        var m = root.AddComponent<MagnetController>();
        m.typeMagnet = TypeMagnet.hoverboard;
        m.radiusMagnet = 6f;
        m.speedMove = 0.9f;
        m.radiusEnd = 0.6f;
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
}
