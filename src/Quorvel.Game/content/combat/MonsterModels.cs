/*
 * Builds a track monster from a chunk's BarrierData. The kind's position in the kinds array
 * selects its height, width, colours and tag from parallel arrays. Build puts the game components
 * and collider on the root, Figure fills the model child with boxes, and one shared idle clip
 * moves that model through PoseIdle. PoseIdle finds the parts by child index, so the order in
 * which Figure creates them is part of the contract.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The monsters of the track: three kinds (a small gremlin, a brute, a stone golem) in a normal and an
/// elite variant (tags "Monster1N" … "Monster3E"). Each stands in a lane like a barrier: collider and
/// records on the root, the model with its idle animation as the first child, a death burst of its own.
/// </summary>
public static class MonsterModels
{
    // Depth along the track of every monster's collider.
    public const float length = 1.4f;
    // Kind codes as the chunk data writes them, in kind order.
    public static readonly string[] kinds = ["monster1N", "monster1E", "monster2N", "monster2E", "monster3N", "monster3E"];

    /// <summary>
    /// These four arrays and CombatTargets.monsterTags follow the order of kinds: normal then elite
    /// for each size. A new kind needs an entry at the same position in all of them.
    /// </summary>
    private static readonly float[] heights = [2.2f, 2.2f, 3.0f, 3.0f, 3.6f, 3.6f];
    private static readonly float[] widths = [2.2f, 2.2f, 2.8f, 2.8f, 3.2f, 3.2f];
    private static readonly string[] skins = ["#5cc36b", "#8e5bd6", "#f08a3c", "#c9302c", "#8a9bb0", "#2b2b33"];
    private static readonly string[] trims = ["#2f6b3a", "#f2d94e", "#7a3d12", "#f2d94e", "#4d5866", "#e3b22b"];

    /// <summary>
    /// Dividing by the clip's length turns its time into a 0 to 1 phase, so both 1.6 values must
    /// change together. The pose function keeps no state, which lets all monsters share the clip.
    /// </summary>
    private static readonly AnimationClip idle = new("MonsterIdle", 1.6f, static (t, time) => PoseIdle(t, time / 1.6f), WrapMode.Loop);

    public static bool IsMonster(string kind) => Index(kind) >= 0;

    /// <summary>
    /// Exact, case-sensitive match; gives -1 for an unknown kind.
    /// </summary>
    public static int Index(string kind) => Array.IndexOf(kinds, kind);

    /// <summary>
    /// An unknown kind throws on index -1, so check with IsMonster first.
    /// </summary>
    public static float Height(string kind) => heights[Index(kind)];

    public static Color Skin(int index) => Palette.Hex(skins[index]);

    public static GameObject Build(Transform parent, BarrierData d)
    {
        var k = Index(d.kind);
        // Checked before any object is created, so a bad kind leaves nothing half-built in the
        // scene.
        if (k < 0) throw new InvalidDataException("Unknown monster kind \"" + d.kind + "\"");
        // Kinds come in pairs, so halving the index gives the size and an odd index means elite.
        // "monster2E" is index 3: size 1 + 1 = 2, elite.
        var size = 1 + k / 2;
        var elite = k % 2 == 1;
        var root = new GameObject(CombatTargets.monsterTags[k], parent);
        root.layer = GameLayers.barrierLayer;
        root.tag = CombatTargets.monsterTags[k];
        root.transform.localPosition = new Vector3(d.lane * StreetBuilder.laneWidth, 0, d.z);

        var controller = root.AddComponent<BarrierController>();
        // Falls back to 1.4 when the data gives no length. The collider below takes its depth from
        // this field, so it must be set first.
        controller.lengthBarrier = d.lengthBarrier ?? length;
        controller.percentShow = d.percentShow;
        controller.percentShowSpeed = d.percentShowSpeed;
        controller.farMoreHide = d.farMoreHide;
        controller.percentPlay = 0;
        var info = root.AddComponent<BarrierInformation>();
        info.typeBarrier = TypeBarrier.normal;
        info.typeFalling = TypeFalling.front;
        // The same colour lookup that CombatContent uses for pooling, so this is the template
        // already prewarmed.
        root.AddComponent<Breakable>().deathEffect = CombatEffects.Burst(Skin(k));

        var h = heights[k];
        // Centred at half the height, so the collider stands on the root's ground level.
        Shapes.Collider(root, new Vector3(0, h / 2, 0), new Vector3(widths[k], h, controller.lengthBarrier));
        // The model is a separate child because the idle pose overwrites its local position; on
        // the root that would wipe out the lane and track position.
        var model = Shapes.Group(root.transform, "Model", Vector3.Zero);
        Figure(model.transform, size, elite, Skin(k), Palette.Hex(trims[k]), h);
        var player = model.AddComponent<Animation>();
        player.AddClip(idle, idle.name);
        player.clip = idle;
        player.wrapMode = WrapMode.Loop;
        player.playAutomatically = true;
        return root;
    }

    // Children in pose order: body, head, left arm, right arm.
    private static void Figure(Transform t, int size, bool elite, Color skin, Color trim, float h)
    {
        // The figure is laid out for a height of 2.2 and scaled from there: 3.0 gives about 1.36
        // and 3.6 about 1.64.
        var s = h / 2.2f;
        var body = Shapes.Group(t, "Body", new Vector3(0, 0.95f * s, 0)).transform;
        Shapes.Box(body, "Torso", Vector3.Zero, new Vector3(1.3f, 1.1f, 0.9f) * s, skin);
        Shapes.Box(body, "Belly", new Vector3(0, -0.1f * s, -0.46f * s), new Vector3(0.8f, 0.6f, 0.05f) * s, trim);
        Shapes.Box(body, "LegL", new Vector3(-0.35f * s, -0.75f * s, 0), new Vector3(0.4f, 0.5f, 0.45f) * s, skin);
        Shapes.Box(body, "LegR", new Vector3(0.35f * s, -0.75f * s, 0), new Vector3(0.4f, 0.5f, 0.45f) * s, skin);

        var head = Shapes.Group(t, "Head", new Vector3(0, 1.85f * s, 0)).transform;
        // Larger monsters get a smaller head in proportion to the body.
        var headSize = size == 1 ? 0.95f : size == 2 ? 0.8f : 0.7f;
        Shapes.Box(head, "Skull", Vector3.Zero, new Vector3(headSize, headSize * 0.85f, headSize) * s, skin);
        var eye = elite ? Palette.Hex("#ff2b2b") : Palette.Hex("#fff36b");
        // The face is on the negative Z side. The skull ends at 0.5 of headSize, so 0.51 sets the
        // eyes and mouth just in front of it.
        Shapes.Light(head, "EyeL", new Vector3(-0.2f * s, 0.05f * s, -headSize * 0.51f * s), new Vector3(0.16f, 0.12f, 0.04f) * s, eye);
        Shapes.Light(head, "EyeR", new Vector3(0.2f * s, 0.05f * s, -headSize * 0.51f * s), new Vector3(0.16f, 0.12f, 0.04f) * s, eye);
        Shapes.Box(head, "Mouth", new Vector3(0, -0.22f * s, -headSize * 0.51f * s), new Vector3(0.4f, 0.08f, 0.04f) * s, Palette.tyre);
        if (size == 1)
        {
            // Big ears: the gremlin.
            Shapes.Box(head, "EarL", new Vector3(-0.65f * s, 0.15f * s, 0), new Vector3(0.45f, 0.2f, 0.1f) * s, skin);
            Shapes.Box(head, "EarR", new Vector3(0.65f * s, 0.15f * s, 0), new Vector3(0.45f, 0.2f, 0.1f) * s, skin);
        }
        else if (size == 3)
        {
            // Stone plates on the golem's shoulders.
            Shapes.Box(body, "Plate", new Vector3(0, 0.6f * s, 0), new Vector3(1.8f, 0.25f, 1.0f) * s, trim);
        }
        if (elite)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var horn = Shapes.Box(head, "Horn", new Vector3(side * 0.3f * s, 0.5f * s, 0), new Vector3(0.12f, 0.45f, 0.12f) * s, trim);
                // The opposite sign for each side makes both horns lean outward.
                horn.transform.localEulerAngles = new Vector3(0, 0, -side * 20f);
            }
            Shapes.Box(body, "Belt", new Vector3(0, -0.45f * s, 0), new Vector3(1.35f, 0.15f, 0.95f) * s, trim);
        }

        for (var side = -1; side <= 1; side += 2)
        {
            // Side -1 runs first, which makes the left arm child 2 and the right arm child 3. The
            // group's origin is the shoulder, and the boxes hang below it, so turning the group
            // swings the whole arm.
            var arm = Shapes.Group(t, side < 0 ? "ArmL" : "ArmR", new Vector3(side * 0.85f * s, 1.4f * s, 0)).transform;
            var length = size == 2 ? 1.2f : 0.9f;
            Shapes.Box(arm, "Arm", new Vector3(0, -length * 0.5f * s, 0), new Vector3(0.32f, length, 0.32f) * s, skin);
            Shapes.Box(arm, "Claw", new Vector3(0, -length * s, -0.05f * s), new Vector3(0.4f, 0.25f, 0.4f) * s, trim);
        }
    }

    // A menacing sway: bobbing, the head turning, the arms raised and lowered in turn.
    private static void PoseIdle(Transform model, float u)
    {
        // The pose needs children 0 to 3; a model with fewer is left as it stands.
        if (model.childCount < 4) return;
        var wave = MathF.Sin(u * MathF.Tau);
        // The absolute value gives two bobs per cycle and never sinks the model below its base. At
        // a quarter of the cycle the wave is 1: head at 18 degrees, left arm at -100, right arm at
        // -20; at three quarters the arms swap.
        model.localPosition = new Vector3(0, 0.08f * MathF.Abs(wave), 0);
        model.GetChild(1).localEulerAngles = new Vector3(0, 18f * wave, 0);
        model.GetChild(2).localEulerAngles = new Vector3(-60f - 40f * wave, 0, 0);
        model.GetChild(3).localEulerAngles = new Vector3(-60f + 40f * wave, 0, 0);
    }
}
