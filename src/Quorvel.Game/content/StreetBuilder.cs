/*
 * Turns a chunk's data into boxes, cylinders and lights, using coordinates centred on the chunk: z
 * runs from minus half the length to plus half, negative x is left, and the road surface is at y =
 * 0. Build drives everything: road, pavements, lamps and signals go under a Street group,
 * buildings under the separate twoSide object, and tunnels and gates directly under the chunk.
 * Tunnels and gates also leave trigger markers in a shared Markers group. The width constants tie
 * the parts together, so changing one shifts pavements, posts, house fronts and tunnel walls
 * alike.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Builds the fixed parts of a chunk: road, lane markings, pavements, buildings, lamps, signals, tunnels and gates.</summary>
public static class StreetBuilder
{
    public const float laneWidth = 5f;
    public const float roadHalfWidth = 8f;
    public const float pavementWidth = 4f;
    // The hero may swerve onto the pavement (x = 10), so the pavement is flush with the road and
    // everything standing on it keeps clear of that lane.
    public const float swerveClear = 10.9f;
    /// <summary>
    /// Measured from centre to centre, so marks 3 long leave gaps of 3.
    /// </summary>
    private const float markEvery = 6f;
    private const float markLength = 3f;

    public static void Build(Transform chunk, ChunkData data, GameObject twoSide)
    {
        var length = data.lengthTerrain;
        var street = Shapes.Group(chunk, "Street", Vector3.Zero).transform;

        // The box is 1 thick and centred at -0.5, which puts its top at y = 0, level with the
        // pavements.
        var road = Shapes.Box(street, "Road", new Vector3(0, -0.5f, 0), new Vector3(roadHalfWidth * 2, 1f, length), Palette.Hex(data.street.road), collider: true);
        road.tag = GameLayers.tagRoad;
        if (data.street.laneMarkings) LaneMarkings(street, length);
        for (var side = -1; side <= 1; side += 2)
        {
            // Centre of the pavement: 8 + 4 / 2 = 10, so it covers 8 to 12 on its side.
            var x = side * (roadHalfWidth + pavementWidth / 2);
            Shapes.Box(street, side < 0 ? "PavementLeft" : "PavementRight", new Vector3(x, -0.5f, 0), new Vector3(pavementWidth, 1f, length), Palette.pavement, collider: true);
            // The kerb stands 0.04 above the road and has no collider, so crossing it does not
            // catch on an edge.
            Shapes.Box(street, "Kerb", new Vector3(side * (roadHalfWidth + 0.15f), 0.02f, 0), new Vector3(0.3f, 0.04f, length), Palette.kerb);
        }
        // The check is needed for more than looks: a spacing of 0 would never advance the loop in
        // Lamps.
        if (data.street.lampEvery > 0) Lamps(street, length, data.street.lampEvery);
        foreach (var s in data.street.signals) Signal(street, s);
        Buildings(twoSide.transform, data.street.left, -1, length);
        Buildings(twoSide.transform, data.street.right, 1, length);
        foreach (var s in data.structures) Structure(chunk, s);
    }

    private static void LaneMarkings(Transform street, float length)
    {
        for (var side = -1; side <= 1; side += 2)
        {
            // Starting half a step in keeps the rhythm across chunk joins when the length is a
            // multiple of 6: a length of 60 gives ten marks from -27 to 27, and the next chunk's
            // first lies 6 further on.
            for (var z = -length / 2 + markEvery / 2; z < length / 2; z += markEvery)
            {
                Shapes.Box(street, "LaneMark", new Vector3(side * laneWidth / 2, 0.01f, z), new Vector3(0.25f, 0.02f, markLength), Palette.laneMark);
            }
            Shapes.Box(street, "EdgeLine", new Vector3(side * (roadHalfWidth - 0.4f), 0.01f, 0), new Vector3(0.2f, 0.02f, length), Palette.laneMark);
        }
    }

    private static void Lamps(Transform street, float length, float every)
    {
        // Also starts half a step in: length 60 with spacing 15 puts lamps at -22.5, -7.5, 7.5 and
        // 22.5.
        for (var z = -length / 2 + every / 2; z < length / 2; z += every)
        {
            for (var side = -1; side <= 1; side += 2)
            {
                var x = side * (swerveClear + 0.4f);
                var lamp = Shapes.Group(street, "StreetLamp", new Vector3(x, 0f, z)).transform;
                Shapes.Cylinder(lamp, "Pole", new Vector3(0, 3.5f, 0), 0.25f, 7f, Palette.metal);
                // Minus side points the arm back over the road; on the right the pole is at 11.3
                // and the head hangs at 9.4.
                Shapes.Box(lamp, "Arm", new Vector3(-side * 1.0f, 7f, 0), new Vector3(2.2f, 0.2f, 0.3f), Palette.metal);
                Shapes.Light(lamp, "Head", new Vector3(-side * 1.9f, 6.8f, 0), new Vector3(0.8f, 0.25f, 0.5f), Palette.lampGlow);
            }
        }
    }

    private static void Signal(Transform street, SignalData s)
    {
        // Data may hold any integer: negatives go left, zero and positives go right.
        var side = s.side < 0 ? -1 : 1;
        var post = Shapes.Group(street, "SignalLight", new Vector3(side * (swerveClear + 0.3f), 0f, s.z)).transform;
        Shapes.Cylinder(post, "Pole", new Vector3(0, 2.5f, 0), 0.2f, 5f, Palette.metal);
        Shapes.Box(post, "Housing", new Vector3(0, 5.2f, 0), new Vector3(0.7f, 1.6f, 0.6f), Palette.tyre);
        var lens = Shapes.Sphere(post, "Lens", new Vector3(0, 5.2f, -0.35f), 0.5f, Palette.signalRed);
        var renderer = lens.GetComponent<MeshRenderer>()!;
        // Sphere assigns the plain colour material, so it is swapped for the unlit one before the
        // light changer takes over this renderer.
        renderer.sharedMaterial = Shapes.Glow(Palette.signalRed);
        var light = lens.AddComponent<ChangeLightFence>();
        light.lightRed = Shapes.Glow(Palette.signalRed);
        light.lightGreen = Shapes.Glow(Palette.signalGreen);
        light.lightYellow = s.yellow ? Shapes.Glow(Palette.signalYellow) : null;
        light.myMesh = renderer;
    }

    private static void Buildings(Transform twoSide, List<BuildingData> list, int side, float length)
    {
        // Buildings are laid end to end from the near end, with z as the running edge. Lengths 20
        // and 15 in a chunk of 60 fill -30 to -10 and -10 to 5; nothing clips a list that is too
        // long.
        var z = -length / 2;
        foreach (var b in list)
        {
            var front = roadHalfWidth + pavementWidth;
            var x = side * (front + b.depth / 2);
            var colour = Palette.Hex(b.colour);
            // The base sits at -0.5, level with the underside of the pavement, and the wall is 0.4
            // shorter than its plot to leave a gap between neighbours.
            Shapes.Box(twoSide, "Building", new Vector3(x, b.height / 2 - 0.5f, z + b.length / 2), new Vector3(b.depth, b.height, b.length - 0.4f), colour);
            Shapes.Box(twoSide, "Roof", new Vector3(x, b.height - 0.3f, z + b.length / 2), new Vector3(b.depth + 0.4f, 0.5f, b.length), Darker(colour));
            // Zero floors would divide by zero. The 2 taken off leaves room below and above the
            // bands: height 14 with 4 floors gives 3 per floor, with centres from 3.3 to 12.3.
            var floorHeight = b.floors > 0 ? (b.height - 2f) / b.floors : 0f;
            for (var f = 0; f < b.floors; f++)
            {
                // One lit band in three reads as a busy street without a light per window.
                var lit = (f + (int)MathF.Abs(z)) % 3 == 0;
                // The band reaches 0.1 out from the wall face towards the road, so it is not
                // hidden inside the building.
                Shapes.Box(twoSide, "Windows", new Vector3(side * (front - 0.05f), 1.8f + f * floorHeight + floorHeight / 2, z + b.length / 2),
                    new Vector3(0.1f, floorHeight * 0.45f, b.length - 1.6f), lit ? Palette.windowLit : Palette.window);
            }
            z += b.length;
        }
    }

    private static void Structure(Transform chunk, StructureData s)
    {
        var colour = Palette.Hex(s.colour);
        // The match is exact and case-sensitive; every other kind is built as a gate.
        if (s.kind == "tunnel")
        {
            // Here s.z is the entrance, so the group is centred half a length on: z = -10 and
            // length 20 centre it at 0, with markers at -10 and 10.
            var tunnel = Shapes.Group(chunk, "Tunnel", new Vector3(0, 0, s.z + s.length / 2)).transform;
            Shapes.Box(tunnel, "Roof", new Vector3(0, 9f, 0), new Vector3(swerveClear * 2 + 3, 1.5f, s.length), colour);
            for (var side = -1; side <= 1; side += 2)
            {
                Shapes.Box(tunnel, "Side", new Vector3(side * (swerveClear + 0.6f), 4.5f, 0), new Vector3(1f, 9f, s.length), Darker(colour));
            }
            Shapes.Light(tunnel, "Lights", new Vector3(0, 8.2f, 0), new Vector3(0.4f, 0.1f, s.length - 2), Palette.lampGlow);
            Marker(chunk, "MarkerTunnelStart", TypeItems.startTunner, s.z);
            Marker(chunk, "MarkerTunnelEnd", TypeItems.endTunner, s.z + s.length);
            return;
        }
        var gate = Shapes.Group(chunk, "Gate", new Vector3(0, 0, s.z)).transform;
        for (var side = -1; side <= 1; side += 2)
        {
            // The inner face is at 11.7 - 0.75 = 10.95, just outside the swerve limit of 10.9.
            Shapes.Box(gate, "Pillar", new Vector3(side * (swerveClear + 0.8f), 5f, 0), new Vector3(1.5f, 10f, 1.5f), colour);
        }
        Shapes.Box(gate, "Beam", new Vector3(0, 10.5f, 0), new Vector3(swerveClear * 2 + 3.2f, 1.5f, 1.5f), colour);
        Shapes.Light(gate, "Sign", new Vector3(0, 10.5f, -0.8f), new Vector3(8f, 0.9f, 0.1f), Palette.signalYellow);
        Shapes.Group(gate.gameObject.transform, "CameraPoint", new Vector3(0, 6f, -12f));
        Marker(chunk, "MarkerGate", TypeItems.nextGate, s.z);
    }

    // Track markers are trigger volumes across the road; the pick-up content gives them their item record.
    private static void Marker(Transform chunk, string name, TypeItems code, float z)
    {
        // The first marker of a chunk creates the group and later ones find it by name, so the
        // name must match in both places.
        var markers = chunk.Find("Markers") ?? Shapes.Group(chunk, "Markers", Vector3.Zero).transform;
        var m = Shapes.Group(markers, name, new Vector3(0, 1.5f, z));
        // Centred at y = 1.5 and 3 tall, the trigger reaches from the road surface up to 3.
        Shapes.Collider(m, Vector3.Zero, new Vector3(roadHalfWidth * 2, 3f, 1f), trigger: true);
        m.AddComponent<TrackMarker>().typeItem = code;
    }

    internal static Color Darker(Color c) => new(c.r * 0.7f, c.g * 0.7f, c.b * 0.7f, c.a);
}
