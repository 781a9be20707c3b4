/*
 * Builds the projectile templates on first request and keeps each in a static field, so later
 * requests return the same object. Build does the shared work: it makes the root with its body,
 * trigger and ArrowScript, calls the model method it was given, then adds the trail. CombatContent
 * asks for every template when it fills the pool, and hands the six attacks to PowerUpsScript. The
 * explosions set on ArrowScript come from CombatEffects, which builds them on demand in the same
 * way.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The projectile templates: the six weapon grades and the six attacks. Each is a trigger ball with a
/// body (pushed once when fired), its model as the first child and its trail as the second.
/// </summary>
public static class ArrowModels
{
    public const string arrowLayer = "PYX-Arrow";

    private static GameObject?[]? grades;
    private static GameObject? armageddon, fireball, punch, curve, kick, savior;

    /// <summary>
    /// Build and the collision rules in CombatContent both take the layer from here, so they
    /// resolve the same name.
    /// </summary>
    public static int ArrowLayer => LayerMask.RegisterLayer(arrowLayer);

    // Grade colours from plain wood to the sword's white-gold.
    private static readonly string[] gradeColours = ["#c8a165", "#9bd36b", "#5fb8ff", "#c77dff", "#ff9f1c", "#fff3a0"];

    /// <summary>"Arrow_1" … "Arrow_6".</summary>
    public static GameObject Grade(int grade)
    {
        // Grades count from 1 and slots from 0, so grade 1 lives in slot 0; a grade outside 1 to 6
        // throws on the index. The size grows from 0.40 at grade 1 to 0.65 at grade 6, while the
        // collider radius stays 0.5 for all grades.
        grades ??= new GameObject?[6];
        return grades[grade - 1] ??= Build("Arrow_" + grade, Palette.Hex(gradeColours[grade - 1]), 0.35f + 0.05f * grade, 0.5f, 1.6f, false, Shot);
    }

    /// <summary>The weapon shots by weapon index (0 unarmed … 6 sword): the unarmed hero and the axe throw grade 1.</summary>
    public static GameObject?[] Weapons()
    {
        var list = new GameObject?[WShoot.weaponCount];
        // Indices 0 and 1 both become grade 1 and so share one template object. From there index
        // and grade are equal, which limits weaponCount to 7.
        for (var w = 0; w < list.Length; w++) list[w] = Grade(Math.Max(1, w));
        return list;
    }

    public static GameObject Armageddon => armageddon ??= Build("3_Arrow_Armageddon", Palette.Hex("#ff3b1f"), 1.4f, 0.7f, 2.5f, false, Meteor);
    public static GameObject Fireball => fireball ??= Build("4_Arrow_Fireball", Palette.Hex("#ff7b00"), 0.9f, 0.5f, 1.6f, false, Ball);
    public static GameObject SuperPunch => punch ??= Build("5_Arrow_SuperPunch", Palette.Hex("#ffd23f"), 0.9f, 0.6f, 1.5f, false, Fist);
    /// <summary>
    /// WithCurve sits inside the ??= expression, so the motion component is added once, when the
    /// template is built.
    /// </summary>
    public static GameObject CurveBall => curve ??= WithCurve(Build("6_Arrow_CurveBall", Palette.Hex("#3ddc97"), 0.9f, 0.5f, 3.0f, false, Ball));
    /// <summary>
    /// The only template whose body uses gravity.
    /// </summary>
    public static GameObject SuperKick => kick ??= Build("7_Arrow_SuperKick", Palette.Hex("#7df9ff"), 0.9f, 0.5f, 3.0f, true, Ball);
    public static GameObject Savior => savior ??= Build("8_Arrow_Savior", Palette.Hex("#ffffff"), 1.2f, 0.7f, 1.5f, false, Star);

    public static IEnumerable<GameObject> Attacks
    {
        // Each template is built when the enumeration reaches it; a caller that stops early leaves
        // the later ones unbuilt.
        get
        {
            yield return Armageddon;
            yield return Fireball;
            yield return SuperPunch;
            yield return CurveBall;
            yield return SuperKick;
            yield return Savior;
        }
    }

    private static GameObject WithCurve(GameObject ball)
    {
        ball.AddComponent<CurveBallMotion>();
        return ball;
    }

    private static GameObject Build(string name, Color colour, float size, float radius, float life, bool gravity, Action<Transform, Color, float> model)
    {
        var root = GameObject.CreateTemplate(name);
        // Switched off before the components and the play-on-awake trail are attached, so they
        // join an inactive object.
        root.SetActive(false);
        root.layer = ArrowLayer;
        var body = root.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.useGravity = gravity;
        // Keeps physics from turning the projectile, so its model holds the direction it was
        // given.
        body.constraints = RigidbodyConstraints.FreezeRotation;
        var ball = root.AddComponent<SphereCollider>();
        ball.radius = radius;
        ball.isTrigger = true;
        var arrow = root.AddComponent<ArrowScript>();
        arrow.lifeTime = life;
        arrow.barrierExplotionTemplate = CombatEffects.BarrierExplosion;
        arrow.monsterExplotionTemplate = CombatEffects.MonsterExplosion;
        arrow.KickExplotionTemplate = CombatEffects.KickExplosion;

        var look = Shapes.Group(root.transform, "Model", Vector3.Zero);
        // The model method gets the "Model" group and not the root, so its parts stay under one
        // child and the trail remains the second.
        model(look.transform, colour, size);
        Trail(root.transform, colour, size);
        return root;
    }

    // Sparks left behind on the way.
    private static void Trail(Transform root, Color colour, float size)
    {
        var trail = new GameObject("Trail", root);
        // Copied by hand from the root, so the root's layer must be set before this method is
        // called.
        trail.layer = root.gameObject.layer;
        // Half a turn about X points the emitter's Z axis backwards, away from the end where Shot
        // puts its head.
        trail.transform.localEulerAngles = new Vector3(180f, 0f, 0f);
        var ps = trail.AddComponent<ParticleSystem>();
        ps.playOnAwake = true;
        ps.loop = true;
        ps.rateOverTime = 40f;
        ps.startSpeed = 2f;
        ps.startLifetime = 0.35f;
        ps.startSize = size * 0.5f;
        ps.endSizeFactor = 0.1f;
        ps.shapeAngle = 12f;
        ps.startColor = colour.WithAlpha(0.9f);
        ps.endColor = colour.WithAlpha(0f);
        // 40 sparks a second living 0.35 seconds make about 14 at once, so this cap leaves room to
        // spare.
        ps.maxParticles = 24;
    }

    private static void Shot(Transform t, Color colour, float size)
    {
        Shapes.Box(t, "Shaft", Vector3.Zero, new Vector3(0.12f, 0.12f, size * 2.2f), colour);
        // The shaft ends at 1.1 times size and the head is centred at 1.15, so the two overlap. At
        // grade 1 (size 0.4) that is 0.44 and 0.46.
        var head = Shapes.Box(t, "Head", new Vector3(0, 0, size * 1.15f), new Vector3(size * 0.6f, size * 0.6f, size * 0.6f), Palette.Hex("#e8eef2"));
        head.transform.localEulerAngles = new Vector3(0, 0, 45f);
    }

    private static void Ball(Transform t, Color colour, float size)
    {
        Shapes.Sphere(t, "Core", Vector3.Zero, size, colour);
        Shapes.Sphere(t, "Glow", Vector3.Zero, size * 1.35f, colour.WithAlpha(0.35f));
    }

    private static void Meteor(Transform t, Color colour, float size)
    {
        Shapes.Sphere(t, "Rock", Vector3.Zero, size, Palette.Hex("#3b2a22"));
        Shapes.Sphere(t, "Fire", new Vector3(0, 0, -0.2f), size * 1.3f, colour.WithAlpha(0.5f));
    }

    private static void Fist(Transform t, Color colour, float size)
    {
        Shapes.Box(t, "Fist", Vector3.Zero, new Vector3(size, size * 0.8f, size * 0.9f), colour);
        Shapes.Box(t, "Cuff", new Vector3(0, 0, -size * 0.6f), new Vector3(size * 0.8f, size * 0.7f, size * 0.3f), Palette.Hex("#d7263d"));
    }

    private static void Star(Transform t, Color colour, float size)
    {
        Shapes.Sphere(t, "Core", Vector3.Zero, size, colour);
        // Each box runs through the centre and sticks out on both sides, so four boxes at 0, 45,
        // 90 and 135 degrees give eight points.
        for (var i = 0; i < 4; i++)
        {
            var ray = Shapes.Box(t, "Ray", Vector3.Zero, new Vector3(size * 2.2f, 0.15f, 0.15f), Palette.Hex("#fff36b"));
            ray.transform.localEulerAngles = new Vector3(0, 0, 45f * i);
        }
    }
}
