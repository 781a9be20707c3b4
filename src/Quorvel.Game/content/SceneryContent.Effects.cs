using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The speed lines of the flights and the police drone.
public static partial class SceneryContent
{
    /// <summary>Streaks that rush past the camera while flying; played and stopped by the flying items.</summary>
    public static GameObject BuildSpeedLines(Transform camera)
    {
        var go = new GameObject("ParSpeedFly", camera);
        // Ahead and to the right, so that the streaks cross the view on their way past.
        go.transform.localPosition = new Vector3(8f, -1f, 22f);
        go.AddComponent<RotateParticleSpeed>();
        var ps = go.AddComponent<ParticleSystem>();
        ps.playOnAwake = false;
        ps.loop = true;
        ps.duration = 1f;
        ps.rateOverTime = 90f;
        ps.startSpeed = 48f;
        ps.startLifetime = 0.55f;
        ps.startSize = 0.14f;
        ps.endSizeFactor = 0.6f;
        ps.shapeAngle = 3f;
        ps.shapeRadius = 7f;
        ps.startColor = new Color(1f, 1f, 1f, 0.85f);
        ps.endColor = new Color(0.85f, 0.92f, 1f, 0f);
        ps.maxParticles = 200;
        // Added to a live object it started at once; only the flights play it.
        ps.Stop(true, true);
        BuildStreaks(camera);
        return go;
    }

    private const int streakCount = 14;
    private static readonly AnimationClip streakClip = new("SpeedStreaks", 1f, static (t, s) => PoseStreaks(t, s), WrapMode.Loop);

    // Long thin lines rushing past the camera, drawn while the speed-line particles are emitting, so
    // that the flights read as speed even in a still frame.
    private static void BuildStreaks(Transform camera)
    {
        var streaks = new GameObject("SpeedStreaks", camera);
        var look = new Material(new Color(1f, 1f, 1f, 0.55f), "SpeedStreak") { unlit = true, transparent = true };
        for (var i = 0; i < streakCount; i++)
        {
            var line = new GameObject("Streak", streaks.transform);
            var r = line.AddComponent<MeshRenderer>();
            r.mesh = Mesh.GetPrimitive(PrimitiveType.Cube);
            r.sharedMaterial = look;
            line.transform.localScale = hiddenStreak;
        }
        var player = streaks.AddComponent<Animation>();
        player.clip = streakClip;
        player.wrapMode = WrapMode.Loop;
        // Enabled before it had a clip, so the clip is added and started here.
        player.AddClip(streakClip, streakClip.name);
        player.Play(streakClip.name);
    }

    private static readonly Vector3 hiddenStreak = new(0.0001f);

    private static void PoseStreaks(Transform streaks, float s)
    {
        var par = Modules.parSpeedFly;
        var ps = par != null && !par.IsDestroyed ? par.GetComponent<ParticleSystem>() : null;
        var shown = ps != null && ps.isEmitting;
        for (var i = 0; i < streaks.childCount; i++)
        {
            var line = streaks.GetChild(i);
            if (!shown)
            {
                line.localScale = hiddenStreak;
                continue;
            }
            // Each line comes from 40 units ahead to just behind the camera, on its own ring position.
            var phase = (s * 1.6f + i * 0.618f) % 1f;
            var angle = i * MathF.Tau / streakCount + 0.3f * (i % 3);
            var radius = 3.2f + 1.3f * (i % 3);
            line.localPosition = new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.85f, 40f - 46f * phase);
            line.localScale = new Vector3(0.045f, 0.045f, 2.5f + 2f * (i % 2));
        }
    }

    private static readonly Color droneBody = Palette.Hex("#23262d");
    private static readonly Color droneArm = Palette.Hex("#4a505c");

    /// <summary>A police drone keeping pace high over the street ahead, weaving from side to side; its lights always face the camera.</summary>
    public static GameObject BuildDrone(Transform parent)
    {
        var drone = Shapes.Group(parent, "PoliceDrone", new Vector3(0f, 10.5f, 24f));
        var t = drone.transform;
        Shapes.Box(t, "Body", Vector3.Zero, new Vector3(0.9f, 0.32f, 0.9f), droneBody);
        Shapes.Box(t, "Camera", new Vector3(0f, -0.26f, 0.25f), new Vector3(0.3f, 0.22f, 0.3f), Palette.metal);
        for (var i = 0; i < 4; i++)
        {
            var x = i % 2 == 0 ? -0.85f : 0.85f;
            var z = i < 2 ? 0.85f : -0.85f;
            var arm = Shapes.Box(t, "Arm", new Vector3(x * 0.5f, 0.05f, z * 0.5f), new Vector3(0.12f, 0.08f, 1.3f), droneArm);
            arm.transform.localRotation = Rotations.Euler(0f, x * z > 0 ? 45f : -45f, 0f);
            // Local z of the rotor points up, so the quad spin turns the blades about the vertical.
            var rotor = Shapes.Group(t, "Rotor", new Vector3(x, 0.2f, z));
            rotor.transform.localRotation = Rotations.Euler(-90f, 0f, 0f);
            rotor.AddComponent<RotateQuads>().speedRotate = 900f;
            Shapes.Box(rotor.transform, "Blade", Vector3.Zero, new Vector3(0.9f, 0.1f, 0.02f), droneArm);
        }
        Glow(t, "LightRed", new Vector3(-0.3f, -0.1f, -0.48f), ChaserContent.beaconRed);
        Glow(t, "LightBlue", new Vector3(0.3f, -0.1f, -0.48f), ChaserContent.beaconBlue);
        drone.AddComponent<ShownWithMainScreen>();
        var weave = drone.AddComponent<SinusoidalMove>();
        // It hovers at a steady distance ahead of the chase rather than flying off.
        weave.moveSpeed = 0f;
        weave.frequency = 1.1f;
        weave.magnitude = 3.5f;
        return drone;
    }

    private static void Glow(Transform parent, string name, Vector3 at, Color color)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = at;
        go.transform.localScale = new Vector3(0.45f);
        var r = go.AddComponent<MeshRenderer>();
        r.mesh = Mesh.GetPrimitive(PrimitiveType.Quad);
        r.sharedMaterial = Shapes.Glow(color);
        go.AddComponent<BillBoard>();
    }
}
