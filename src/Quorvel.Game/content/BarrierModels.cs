/*
 * Turns a BarrierData record into a GameObject on the street: the root carries the collider and
 * contact components, and its children carry the looks. Build is the entry point. It hands
 * monsters to MonsterModels and gives other kinds a height from the tables here, plus a length,
 * type, falling and colour wherever the data leaves them unset. One drawing method per kind then
 * adds primitives around the root's origin, with the ground at y = 0 and the near end at negative
 * z. The horn clip is the one piece of state kept between calls.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The barrier kinds of the street, each a primitive model with a collider on its root (layer
/// "PYX-Barrier", tag "Obstaculo") and its set-up and contact records filled from the data.
/// </summary>
public static class BarrierModels
{
    private static AudioClip? horn;

    /// <summary>Two-tone car horn, synthesised once.</summary>
    public static AudioClip Horn
    {
        get
        {
            if (horn != null) return horn;
            var a = AudioSynth.Tone(Waveform.Square, 392f, 0.5f, 0.25f);
            var b = AudioSynth.Tone(Waveform.Square, 494f, 0.5f, 0.2f);
            // Both tones are asked for the same 0.5 seconds, so b can be indexed by a's length;
            // different durations would break that.
            var mix = new float[a.Length];
            for (var i = 0; i < mix.Length; i++) mix[i] = a[i] + b[i];
            horn = AudioClip.Create("Horn", AudioSynth.Envelope(mix, 0.02f, 0.05f, 0.9f, 0.1f), 1, AudioSynth.DefaultFrequency);
            return horn;
        }
    }

    /// <summary>Default length along the track of each kind; the data may override it.</summary>
    public static float DefaultLength(string kind) => kind switch
    {
        "fence" => 1f,
        "rack" => 1.5f,
        "wall" => 3f,
        "cones" => 2f,
        "parkedVehicle" => 12f,
        "oncomingVehicle" => 6f,
        "sideWall" => 20f,
        _ when MonsterModels.IsMonster(kind) => MonsterModels.length,
        _ => throw new InvalidDataException("Unknown barrier kind \"" + kind + "\""),
    };

    /// <summary>Height of the kind's obstacle; the hero can jump over anything up to <see cref="jumpable"/>.</summary>
    public static float Height(string kind) => kind switch
    {
        "fence" => 1.2f,
        "cones" => 0.8f,
        "rack" => 3.6f,
        "wall" => 6f,
        "parkedVehicle" => 3.6f,
        "oncomingVehicle" => 2.6f,
        "sideWall" => 4f,
        _ => MonsterModels.IsMonster(kind) ? MonsterModels.Height(kind) : 0f,
    };

    /// <summary>
    /// Among the non-monster kinds, the fence (1.2) and the cones (0.8) are within this limit; the
    /// next lowest, the oncoming vehicle, stands at 2.6.
    /// </summary>
    public const float jumpable = 1.5f;

    /// <summary>
    /// Puts the root at the barrier's centre, so it reaches half its length either way: a fence at
    /// z = 10 with the default length 1 covers 9.5 to 10.5. A new kind needs a row in Height as
    /// well as a drawing case, because Height answers 0 for a kind it does not know.
    /// </summary>
    public static GameObject Build(Transform parent, BarrierData d)
    {
        if (MonsterModels.IsMonster(d.kind)) return MonsterModels.Build(parent, d);
        var length = d.lengthBarrier ?? DefaultLength(d.kind);
        var x = d.lane * StreetBuilder.laneWidth;
        var root = new GameObject(NameOf(d.kind), parent);
        root.layer = GameLayers.barrierLayer;
        root.tag = GameLayers.tagObstacle;
        root.transform.localPosition = new Vector3(x, 0, d.z);

        var controller = root.AddComponent<BarrierController>();
        controller.lengthBarrier = length;
        controller.percentShow = d.percentShow;
        controller.farMoreHide = d.farMoreHide;
        controller.percentPlay = d.percentPlay;
        var info = root.AddComponent<BarrierInformation>();
        // Unset text takes the kind's default, while text that names no enum member throws and
        // stops the build.
        info.typeBarrier = ParseEnum(d.typeBarrier, DefaultType(d.kind));
        info.typeFalling = ParseEnum(d.typeFalling, DefaultFalling(d.kind));
        // The == binds tighter than ??, so this means the data's value or, when unset, whether the
        // kind is sideWall.
        info.supportSkis = d.supportSkis ?? d.kind == "sideWall";
        info.isWallLeft = d.isWallLeft;
        info.isWallRight = d.isWallRight;
        info.neverDestroy = d.neverDestroy ?? false;
        root.AddComponent<Breakable>();

        var height = Height(d.kind);
        var colour = d.colour != null ? Palette.Hex(d.colour) : DefaultColour(d.kind);
        // These widths are not derived from the drawn parts: 1.2 repeats the side wall's panel and
        // 3.2 the vehicle's chassis, so resize both together.
        var width = d.kind == "sideWall" ? 1.2f : 4f;
        if (d.kind is "parkedVehicle" or "oncomingVehicle") width = 3.2f;
        // Centred at half the height so that the box stands on the ground instead of straddling
        // it.
        Shapes.Collider(root, new Vector3(0, height / 2, 0), new Vector3(width, height, length));
        var t = root.transform;
        // A projectile breaks a barrier by hiding its first child: every part of the model is under it
        // (racks and vehicles lose all their children anyway).
        var model = d.kind is "rack" or "parkedVehicle" or "oncomingVehicle" ? t : Shapes.Group(t, "Model", Vector3.Zero).transform;
        switch (d.kind)
        {
            case "fence": Fence(model, colour, length); break;
            case "rack": Rack(t, colour, length); break;
            case "wall": Wall(model, colour, length, height); break;
            case "cones": Cones(model, colour, length); break;
            case "sideWall": SideWall(model, colour, length, height); break;
            case "parkedVehicle": ParkedVehicle(t, colour, length, height); break;
            case "oncomingVehicle":
                controller.speedMove = d.speedMove ?? -0.3f;
                // The controller receives the whole lamp group, still inactive, so one SetActive
                // call can light it.
                controller.listLights = OncomingVehicle(t, colour, length, height);
                controller.audioHorn = Horn;
                break;
        }
        // The oncoming vehicle got its speed, or the -0.3 default, in the switch. Other kinds
        // write it only when the data has one, which otherwise leaves the controller's initial
        // value in place.
        if (d.kind != "oncomingVehicle" && d.speedMove.HasValue) controller.speedMove = d.speedMove.Value;
        return root;
    }

    private static string NameOf(string kind) => kind switch
    {
        "rack" => "Barrier_Rack",
        "parkedVehicle" or "oncomingVehicle" => "Barrier_Vehicle",
        "fence" => "Barrier_Fence",
        "wall" => "Barrier_Wall",
        "cones" => "Barrier_Slow",
        "sideWall" => "Barrier_SideWall",
        _ => "Barrier",
    };

    private static TypeBarrier DefaultType(string kind) => kind switch
    {
        "parkedVehicle" => TypeBarrier.neverFall,
        "cones" => TypeBarrier.slowSpeed,
        _ => TypeBarrier.normal,
    };

    private static TypeFalling DefaultFalling(string kind) => kind switch
    {
        "wall" => TypeFalling.backScene,
        "parkedVehicle" or "oncomingVehicle" => TypeFalling.back,
        _ => TypeFalling.front,
    };

    /// <summary>
    /// The oncoming vehicle has no row of its own and takes the last colour.
    /// </summary>
    private static Color DefaultColour(string kind) => kind switch
    {
        "fence" => Palette.Hex("#e23b2e"),
        "rack" => Palette.Hex("#f0b323"),
        "wall" => Palette.Hex("#8c8f94"),
        "cones" => Palette.Hex("#ff7a1a"),
        "sideWall" => Palette.Hex("#4f7fbf"),
        "parkedVehicle" => Palette.Hex("#2f8f5b"),
        _ => Palette.Hex("#c9342f"),
    };

    /// <summary>
    /// Only null selects the fallback. Other text must match a member's name including its case, so
    /// a typing error in the data shows up as an exception and not as a default barrier.
    /// </summary>
    private static T ParseEnum<T>(string? text, T fallback) where T : struct, Enum
    {
        if (text == null) return fallback;
        return Enum.TryParse<T>(text, ignoreCase: false, out var v) ? v : throw new InvalidDataException("Unknown " + typeof(T).Name + " \"" + text + "\"");
    }

    private static void Fence(Transform t, Color colour, float length)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Box(t, "Post", new Vector3(side * 1.8f, 0.6f, 0), new Vector3(0.25f, 1.2f, 0.25f), Color.white);
        }
        // Only the bars' depth follows the length: at length 1 they are 0.4 deep, and the posts
        // stay 0.25.
        Shapes.Box(t, "BarTop", new Vector3(0, 1.0f, 0), new Vector3(4f, 0.35f, length * 0.4f), colour);
        Shapes.Box(t, "BarLow", new Vector3(0, 0.45f, 0), new Vector3(4f, 0.3f, length * 0.4f), Color.white);
    }

    private static void Rack(Transform t, Color colour, float length)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Box(t, "Post", new Vector3(side * 1.85f, 1.8f, 0), new Vector3(0.3f, 3.6f, length), Palette.metal);
        }
        // The board is 3.4 wide to fit exactly between the posts, whose inner faces are at x =
        // ±1.7. Its lower edge is at 0.9, but the root's collider still fills the opening beneath
        // it.
        Shapes.Box(t, "Board", new Vector3(0, 2.2f, 0), new Vector3(3.4f, 2.6f, 0.3f), colour);
        // The board's near face is at z = -0.15, so the stripe, 0.1 thick and centred at -0.2,
        // lies against it.
        Shapes.Box(t, "Stripe", new Vector3(0, 2.2f, -0.2f), new Vector3(3.4f, 0.5f, 0.1f), Palette.tyre);
    }

    private static void Wall(Transform t, Color colour, float length, float height)
    {
        Shapes.Box(t, "Block", new Vector3(0, height / 2, 0), new Vector3(4f, height, length), colour);
        // Rests on top of the block, so it rises 0.3 above the collider.
        Shapes.Box(t, "Cap", new Vector3(0, height + 0.15f, 0), new Vector3(4.2f, 0.3f, length + 0.2f), StreetBuilder.Darker(colour));
        // Half the strip's 0.1 thickness is added to the offset, which sets its back against the
        // near face: z = -1.55 for a wall of length 3.
        Shapes.Light(t, "Warning", new Vector3(0, height * 0.6f, -length / 2 - 0.05f), new Vector3(3f, 0.4f, 0.1f), Palette.signalYellow);
    }

    private static void Cones(Transform t, Color colour, float length)
    {
        for (var i = -1; i <= 1; i++)
        {
            // The cones stand on a diagonal: at length 2 they are at z = -0.4, 0 and 0.4 from left
            // to right.
            var c = Shapes.Group(t, "Cone", new Vector3(i * 1.3f, 0, i * length * 0.2f)).transform;
            Shapes.Box(c, "Base", new Vector3(0, 0.05f, 0), new Vector3(0.8f, 0.1f, 0.8f), Palette.tyre);
            Shapes.Cylinder(c, "Body", new Vector3(0, 0.45f, 0), 0.45f, 0.8f, colour);
            Shapes.Cylinder(c, "Band", new Vector3(0, 0.5f, 0), 0.5f, 0.15f, Color.white);
        }
        Shapes.Box(t, "Puddle", new Vector3(0, 0.02f, 0), new Vector3(3.6f, 0.03f, length), Palette.Hex("#5a6b7a"));
    }

    private static void SideWall(Transform t, Color colour, float length, float height)
    {
        Shapes.Box(t, "Panel", new Vector3(0, height / 2, 0), new Vector3(1.2f, height, length), colour);
        // Ribs start 2 in from the near end and repeat every 4: a length of 20 gives z = -8, -4,
        // 0, 4 and 8. A wall no longer than 2 gets none.
        for (var z = -length / 2 + 2; z < length / 2; z += 4)
        {
            Shapes.Box(t, "Rib", new Vector3(0, height / 2, z), new Vector3(1.4f, height, 0.3f), StreetBuilder.Darker(colour));
        }
    }

    private static void ParkedVehicle(Transform t, Color colour, float length, float height)
    {
        Body(t, colour, length, height);
        // Ramp at the near end: the hero runs up it onto the roof. Steps give the ground probes a
        // slope, since colliders are axis-aligned boxes.
        var rampLength = 5f;
        // The ramp lies in front of the vehicle and is not counted in lengthBarrier: with length
        // 12 it covers z = -11 to -6, so that stretch must be left free too.
        var ramp = Shapes.Group(t, "Ramp", new Vector3(0, 0, -length / 2 - rampLength / 2));
        ramp.layer = GameLayers.barrierLayer;
        ramp.tag = GameLayers.tagObstacle;
        // The slab is the hypotenuse of the ramp's run and rise: for 5 and 3.6 it is about 6.16
        // long and tilted about 35.8 degrees. The negative angle lifts the end next to the
        // vehicle.
        var slab = Shapes.Box(ramp.transform, "Slab", new Vector3(0, height / 2, 0), new Vector3(3f, 0.25f, MathF.Sqrt(rampLength * rampLength + height * height)), Palette.Hex("#d9d9d9"));
        slab.transform.localEulerAngles = new Vector3(-MathF.Atan2(height, rampLength) * 180f / MathF.PI, 0, 0);
        const int steps = 5;
        for (var i = 0; i < steps; i++)
        {
            // Each step is a block standing on the ground, one fifth of the height taller than the
            // last. For a height of 3.6 the tops are 0.72, 1.44, 2.16, 2.88 and 3.6, so the last
            // is level with the roof.
            var top = height * (i + 1) / steps;
            var z0 = -rampLength / 2 + rampLength * i / steps;
            // z0 is the step's near edge; half a step is added because the group sits at the
            // step's centre.
            var step = Shapes.Group(ramp.transform, "Step", new Vector3(0, 0, z0 + rampLength / steps / 2));
            step.layer = GameLayers.barrierLayer;
            Shapes.Collider(step, new Vector3(0, top / 2, 0), new Vector3(3f, top, rampLength / steps));
            // A step has a collider of its own, so it needs its own contact record, with a link
            // back to the vehicle it belongs to.
            var stepInfo = step.AddComponent<BarrierInformation>();
            stepInfo.typeBarrier = TypeBarrier.neverFall;
            stepInfo.parentBarrier = t.gameObject;
        }
    }

    private static GameObject OncomingVehicle(Transform t, Color colour, float length, float height)
    {
        Body(t, colour, length, height);
        var lights = Shapes.Group(t, "Lights", Vector3.Zero);
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Light(lights.transform, "Headlight", new Vector3(side * 1.1f, 1.1f, -length / 2 - 0.05f), new Vector3(0.7f, 0.4f, 0.1f), Palette.headlight);
            // The beam is 8 long and centred 4 ahead of the nose, so it starts at the vehicle and
            // reaches 8 in front.
            Shapes.Light(lights.transform, "Beam", new Vector3(side * 1.1f, 0.6f, -length / 2 - 4f), new Vector3(1.4f, 0.05f, 8f), Palette.headlight.WithAlpha(0.35f));
        }
        lights.SetActive(false);
        return lights;
    }

    /// <summary>
    /// Shared by both vehicles. The chassis always spans y = 0.3 to 1.5 and the cabin fills the
    /// rest, so the height must be above 1.5: 2.6 gives a cabin 1.1 tall, 3.6 one of 2.1.
    /// </summary>
    private static void Body(Transform t, Color colour, float length, float height)
    {
        Shapes.Box(t, "Chassis", new Vector3(0, 0.9f, 0), new Vector3(3.2f, 1.2f, length), colour);
        // At 0.9 of the length and shifted back by 0.05, the cabin is flush with the rear and
        // leaves a tenth of the length free at the nose.
        Shapes.Box(t, "Cabin", new Vector3(0, 1.5f + (height - 1.5f) / 2, 0.05f * length), new Vector3(3.0f, height - 1.5f, length * 0.9f), StreetBuilder.Darker(colour));
        Shapes.Box(t, "Windscreen", new Vector3(0, height * 0.7f, -length * 0.4f - 0.05f), new Vector3(2.6f, height * 0.35f, 0.1f), Palette.glass);
        for (var side = -1; side <= 1; side += 2)
        {
            Shapes.Box(t, "SideWindows", new Vector3(side * 1.52f, height * 0.72f, 0.05f * length), new Vector3(0.05f, height * 0.25f, length * 0.75f), Palette.glass);
            for (var k = -1; k <= 1; k += 2)
            {
                var wheel = Shapes.Cylinder(t, "Wheel", new Vector3(side * 1.5f, 0.5f, k * length * 0.33f), 1f, 0.5f, Palette.tyre);
                // Cylinders stand upright, so a quarter turn about z lays the axle across the
                // vehicle.
                wheel.transform.localEulerAngles = new Vector3(0, 0, 90);
            }
        }
    }
}
