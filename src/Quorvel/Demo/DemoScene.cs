/*
 * Builds a small runner scene out of coloured primitives: fog and camera first, then the fixed
 * road, the moving stripes, obstacles and trees, the runner and the label. The runner has no mover
 * and stays at z 0; motion comes from the DemoMover on each passing object, which carries it
 * towards the camera and wraps it back to the far end. Every primitive goes through one helper
 * that places, scales and colours it.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Demo;

/// <summary>
/// Shown until the game's own scenes are wired in: a three-lane road (lanes 5 units apart) with
/// obstacles coming towards the camera, and the call to play.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Lane centres lie at x -5, 0 and 5; the road, kerbs, stripes and trees are all placed from
    /// this value.
    /// </summary>
    public const float LaneWidth = 5f;

    public static void Build(Scene scene)
    {
        // Render settings are static and outlive a scene, so they are reset first; resetting later
        // would wipe the fog values set below.
        RenderSettings.ResetToDefaults();
        RenderSettings.fog = true;
        RenderSettings.fogStartDistance = 30f;
        // Movers come back near z 130, about 142 units from the camera at z -12, so they reappear
        // beyond the end of the fog.
        RenderSettings.fogEndDistance = 120f;
        RenderSettings.fogColor = new Color(0.8f, 0.87f, 0.95f);

        var camObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
        var cam = camObject.AddComponent<Camera>();
        cam.farClipPlane = 400f;
        camObject.transform.position = new Vector3(0f, 7f, -12f);
        camObject.transform.rotation = Rotations.Euler(18f, 0f, 0f);
        camObject.AddComponent<CurvedWorldController>().yBend = -1.5f;

        // The road is laid in short tiles: the curved-world bend moves vertices, so long faces would tilt.
        for (var z = -15f; z < 160f; z += 10f)
        {
            // Tiles are 10 deep and 10 apart, so they meet without gaps. The width is 3 * 5 + 1 =
            // 16, which puts the road's edges at x -8 and 8, and its top at y 0.
            Box("Road", new Vector3(0, -0.25f, z), new Vector3(LaneWidth * 3f + 1f, 0.5f, 10f), new Color(0.33f, 0.34f, 0.38f));
            for (var side = -1; side <= 1; side += 2)
            {
                // Centred at 7.5 + 1 = 8.5 and 1 wide, the kerb begins exactly at the road's edge.
                Box("Kerb", new Vector3(side * (LaneWidth * 1.5f + 1f), 0.1f, z), new Vector3(1f, 0.7f, 10f), new Color(0.85f, 0.85f, 0.8f));
                Box("Grass", new Vector3(side * (LaneWidth * 1.5f + 16f), -0.3f, z), new Vector3(30f, 0.4f, 10f), new Color(0.35f, 0.62f, 0.3f));
            }
        }
        for (var z = -10f; z < 140f; z += 8f)
        {
            for (var line = -1; line <= 1; line += 2)
            {
                // At x -2.5 and 2.5 the stripes mark the borders between lanes; their top at y
                // 0.045 keeps them just above the road.
                var stripe = Box("Stripe", new Vector3(line * LaneWidth * 0.5f, 0.02f, z), new Vector3(0.25f, 0.05f, 3f), Color.white);
                stripe.AddComponent<DemoMover>().farZ = 134f;
            }
        }

        // Lane −1 (left) red, lane 0 yellow, lane +1 blue, so the mirroring can be checked by eye.
        Color[] laneColors = [new(0.85f, 0.2f, 0.18f), new(0.95f, 0.78f, 0.2f), new(0.2f, 0.45f, 0.9f)];
        for (var i = 0; i < 9; i++)
        {
            // Goes -1, 0, 1 and round again, so successive obstacles, 14 units apart, change lane;
            // adding 1 turns the lane into an index for the colours.
            var lane = i % 3 - 1;
            var box = Box("Obstacle", new Vector3(lane * LaneWidth, 1.25f, 15f + i * 14f), new Vector3(3f, 2.5f, 2f), laneColors[lane + 1]);
            box.AddComponent<DemoMover>();
        }

        for (var i = 0; i < 8; i++)
        {
            var side = i % 2 == 0 ? -1 : 1;
            var x = side * (LaneWidth * 1.5f + 5f);
            var z = i * 18f;
            var trunk = Primitive(PrimitiveType.Cylinder, "Trunk", new Vector3(x, 1.5f, z), new Vector3(0.6f, 1.5f, 0.6f), new Color(0.45f, 0.3f, 0.18f));
            // Only the trunk gets a mover, as the crown is its child and travels with it.
            trunk.AddComponent<DemoMover>();
            var crown = Primitive(PrimitiveType.Sphere, "Crown", new Vector3(0, 1.6f, 0), new Vector3(5f, 2f, 5f), new Color(0.2f, 0.55f, 0.25f));
            // Passing false keeps the crown's position as a local one: 1.6 times the trunk's y
            // scale of 1.5 puts it 2.4 above the trunk's centre.
            crown.transform.SetParent(trunk.transform, false);
            // Replaces the scale given above. Dividing by the trunk's scale cancels what the crown
            // inherits, leaving 5 x 3.5 x 5 in the world.
            crown.transform.localScale = new Vector3(5f / 0.6f, 3.5f / 1.5f, 5f / 0.6f);
        }

        var runner = Primitive(PrimitiveType.Capsule, "Runner", new Vector3(0f, 1f, 0f), Vector3.One, new Color(0.95f, 0.55f, 0.2f));
        var dust = new GameObject("Dust");
        dust.transform.SetParent(runner.transform, false);
        dust.transform.localPosition = new Vector3(0f, -0.9f, -0.4f);
        dust.transform.localRotation = Rotations.Euler(-150f, 0f, 0f);
        var ps = dust.AddComponent<ParticleSystem>();
        ps.rateOverTime = 30f;
        ps.startSpeed = 3f;
        ps.startLifetime = 0.8f;
        ps.startSize = 0.25f;
        ps.shapeAngle = 30f;
        ps.gravityModifier = 0.2f;
        ps.startColor = new Color(0.95f, 0.9f, 0.8f, 0.8f);
        // The same colour as the start but with alpha 0, so the dust fades out without changing
        // hue.
        ps.endColor = new Color(0.95f, 0.9f, 0.8f, 0f);

        new GameObject("Call to play").AddComponent<DemoLabel>();
    }

    private static GameObject Box(string name, Vector3 position, Vector3 size, Color color) =>
        Primitive(PrimitiveType.Cube, name, position, size, color);

    /// <summary>
    /// Expects CreatePrimitive to supply a mesh renderer with a material; without either, setting
    /// the colour throws.
    /// </summary>
    private static GameObject Primitive(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color)
    {
        var go = GameObject.CreatePrimitive(type, name);
        go.transform.position = position;
        go.transform.localScale = scale;
        go.GetComponent<MeshRenderer>()!.sharedMaterial!.color = color;
        return go;
    }
}
