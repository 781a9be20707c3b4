using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The 35 hero templates "0010" … "0056" (five heroes × seven armours), built once outside every
/// scene: the run logic, the body and its collider, the rays' origin, the clips and the model.
/// </summary>
public static class HeroTemplates
{
    public const int heroCount = 5;
    public const int armourCount = 7;

    // The collision body: a box over the hero, its frame at the body's centre.
    public static readonly Vector3 colliderCenter = new(0, 1.15f, 0);
    public static readonly Vector3 colliderSize = new(1.1f, 2.3f, 0.9f);

    // Hero 3 without armour is on sale.
    private const int saleHero = 3;
    private const float salePrice = 4500f;

    private static List<GameObject>? templates;
    private static readonly AnimatorController?[] controllers = new AnimatorController?[WShoot.weaponCount];

    /// <summary>All templates in catalogue order ("0010", "0011" … "0056").</summary>
    public static List<GameObject> All
    {
        get
        {
            if (templates != null) return templates;
            GameLayers.Register();
            var list = new List<GameObject>(heroCount * armourCount);
            for (var hero = 1; hero <= heroCount; hero++)
            {
                for (var armour = 0; armour < armourCount; armour++) list.Add(Build(hero, armour));
            }
            return templates = list;
        }
    }

    public static string Code(int hero, int armour) => "00" + hero + armour;

    /// <summary>The template of a model code, or none.</summary>
    public static GameObject? Find(string code)
    {
        foreach (var t in All)
        {
            if (t.GetComponent<HeroController>()?.idHero == code) return t;
        }
        return null;
    }

    public static GameObject Build(int hero, int armour)
    {
        var look = HeroLook.All[hero - 1];
        var code = Code(hero, armour);
        var root = GameObject.CreateTemplate("Hero" + code);
        root.layer = LayerMask.RegisterLayer(GameLayers.hero);
        root.tag = "Player";

        var body = root.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.constraints = RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        body.interpolation = RigidbodyInterpolation.Interpolate;

        // Children 0 to 4 are the working points; the model is the sixth child, as the run logic expects.
        var col = Shapes.Group(root.transform, "Collider", colliderCenter);
        Shapes.Collider(col, Vector3.Zero, colliderSize);
        var ray = Shapes.Group(root.transform, "PointCheckRay", new Vector3(0, 0.3f, 0));
        var shadowPoint = Shapes.Group(root.transform, "PointShadow", new Vector3(0, 0.5f, 0));
        Shapes.Group(root.transform, "PointEffect", new Vector3(0, 1.2f, 0));
        Shapes.Group(root.transform, "PointTop", new Vector3(0, 2.4f * look.height, 0));
        var model = HeroModel.Build(root.transform, look, armour);
        var animator = model.AddComponent<Animator>();
        // The armour's digit is also the weapon the hero carries; its attack animation fires that weapon's shot.
        animator.runtimeAnimatorController = controllers[armour] ??= HeroAnimator.Build(armour);
        model.AddComponent<WShoot>().arrows = ArrowModels.Weapons();

        var hc = root.AddComponent<HeroController>();
        Tune(hc);
        hc.idHero = code;
        hc.codeBody = "N0" + hero;
        hc.costHero = HeroPrice(hero, armour);
        if (hero == saleHero && armour == 0)
        {
            hc.costHero = salePrice;
            hc.iconSale = HeroSaleBadge.Picture;
        }
        hc.pointCheckRay = ray;
        hc.myCollider = col;

        var clips = root.AddComponent<Animation>();
        clips.playAutomatically = false;
        foreach (var clip in MenuClips) clips.AddClip(clip, clip.name);
        hc.aniHero = clips;
        hc.aniRunNormal = HeroClips.Run;
        hc.aniRunSkis = HeroClips.RunSkis;
        hc.aniIdleMenu = HeroClips.IdleMenu;
        hc.aniActionMenu = HeroClips.ActionMenu;
        hc.aniOhNoMenu = HeroClips.OhNo;
        hc.modelIdelStun = HeroStunModel.Build(look, armour);

        var shadow = root.AddComponent<ShadowFixed>();
        shadow.fakeShadow = HeroShadow.Template;
        shadow.pointRaycast = shadowPoint;
        shadow.colliderAllow = (1 << GameLayers.terrainLayer) | (1 << GameLayers.barrierLayer);
        return root;
    }

    private static readonly AnimationClip[] MenuClips =
    [
        HeroClips.Run, HeroClips.RunSkis, HeroClips.IdleMenu, HeroClips.ActionMenu, HeroClips.OhNo,
    ];

    /// <summary>
    /// The designer's tuning: lanes 5 apart (so lane ±2 is at ±10, still inside), quick sideways
    /// moves, and jumps that rise in about a third of a second, high over a low barrier.
    /// </summary>
    public static void Tune(HeroController hc)
    {
        hc.moveLeftRight = 5.0f;
        hc.speedMoveLeftRight = 10.0f;
        hc.speedMoveBack = 8.0f;
        hc.jumpNormalHeight = 5.0f;
        hc.speedJumpNormal = 9.0f;
        hc.jumpPowerHeight = 7.0f;
        hc.speedJumpPower = 10.0f;
        hc.jumpRocketHeight = 20.0f;
        hc.speedJumpRocket = 8.0f;
        hc.jumpJumperHeight = 20.0f;
        hc.speedJumpJumper = 10.0f;
        hc.jumpCableHeight = 20.0f;
        hc.speedJumpCable = 8.0f;
        hc.jumpBonusHeight = 10.0f;
        hc.speedJumpBonus = 6.0f;
        hc.numSpeedAct = 2.0f;
    }

    // Hero 1 bare is free; the others cost more by hero, and an armour adds its own price.
    private static float HeroPrice(int hero, int armour) => hero == 1 && armour == 0 ? 0f : 2000f * hero + ArmourPrice(armour);

    private static float ArmourPrice(int armour) => armour switch
    {
        1 => 100f,
        2 => 135f,
        3 => 170f,
        4 => 184f,
        5 => 221f,
        6 => 266f,
        _ => 0f,
    };
}
