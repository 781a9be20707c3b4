/*
 * Builds the patrol car from primitives and animates its light bar. BuildPoliceCar assembles the
 * template, which Build hands to the run screen, and gives it an Animation player with the looping
 * light clip. That clip calls PoseLightBar, which finds the bar by its position among the car's
 * children and the lamps by their index within the bar. The order in which parts are created is
 * therefore part of the contract between the two methods.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The patrol car parked at the start of the run, light bar flashing: the chaser has just got out.
public static partial class ChaserContent
{
    private static readonly Color carWhite = Palette.Hex("#f1f3f6");
    private static readonly Color carBlue = Palette.Hex("#1d3f9e");

    public static GameObject BuildPoliceCar()
    {
        var car = GameObject.CreateTemplate("PoliceCar");
        // Nose turned a little towards the street, as if it pulled up in a hurry.
        car.transform.localRotation = Rotations.Euler(0f, 18f, 0f);
        var t = car.transform;
        Shapes.Box(t, "Body", new Vector3(0, 0.75f, 0), new Vector3(2.1f, 0.8f, 4.6f), carWhite);
        // Slightly wider than the body, 2.14 against 2.1, so the band shows 0.02 proud on both
        // sides; the side windows use the same trick on the cabin.
        Shapes.Box(t, "DoorBand", new Vector3(0, 0.78f, 0), new Vector3(2.14f, 0.26f, 2.6f), carBlue);
        Shapes.Box(t, "Bonnet", new Vector3(0, 1.16f, 1.55f), new Vector3(2.0f, 0.06f, 1.4f), navyDark);
        Shapes.Box(t, "Cabin", new Vector3(0, 1.45f, -0.25f), new Vector3(1.9f, 0.7f, 2.3f), carWhite);
        Shapes.Box(t, "Windscreen", new Vector3(0, 1.45f, 0.92f), new Vector3(1.7f, 0.55f, 0.06f), Palette.glass);
        Shapes.Box(t, "RearWindow", new Vector3(0, 1.45f, -1.42f), new Vector3(1.7f, 0.5f, 0.06f), Palette.glass);
        Shapes.Box(t, "SideWindows", new Vector3(0, 1.48f, -0.25f), new Vector3(1.94f, 0.42f, 1.9f), Palette.glass);
        Shapes.Box(t, "BumperFront", new Vector3(0, 0.45f, 2.33f), new Vector3(2.1f, 0.25f, 0.12f), Palette.metal);
        Shapes.Box(t, "BumperBack", new Vector3(0, 0.45f, -2.33f), new Vector3(2.1f, 0.25f, 0.12f), Palette.metal);
        Shapes.Light(t, "HeadlightL", new Vector3(-0.7f, 0.8f, 2.31f), new Vector3(0.4f, 0.18f, 0.06f), Palette.headlight);
        Shapes.Light(t, "HeadlightR", new Vector3(0.7f, 0.8f, 2.31f), new Vector3(0.4f, 0.18f, 0.06f), Palette.headlight);
        Shapes.Light(t, "TailL", new Vector3(-0.75f, 0.8f, -2.31f), new Vector3(0.35f, 0.16f, 0.06f), Palette.signalRed);
        Shapes.Light(t, "TailR", new Vector3(0.75f, 0.8f, -2.31f), new Vector3(0.35f, 0.16f, 0.06f), Palette.signalRed);
        for (var i = 0; i < 4; i++)
        {
            // Parity picks the side and the first pair goes to the front: i = 0 and 1 are front
            // left and right, 2 and 3 the rear.
            var x = i % 2 == 0 ? -1.0f : 1.0f;
            var z = i < 2 ? 1.45f : -1.45f;
            var wheel = Shapes.Cylinder(t, "Wheel", new Vector3(x, 0.4f, z), 0.8f, 0.3f, Palette.tyre);
            wheel.transform.localRotation = Rotations.Euler(0f, 0f, 90f);
        }
        // Keep this the last part added to the car, since PoseLightBar takes the last child as the
        // bar.
        var bar = Shapes.Group(t, "LightBar", new Vector3(0, 1.86f, -0.25f)).transform;
        Shapes.Box(bar, "Base", Vector3.Zero, new Vector3(1.3f, 0.08f, 0.34f), Palette.tyre);
        // Base must come before this and blue after it: the pose method expects red at index 1 and
        // blue at 2.
        Shapes.Light(bar, "Red", new Vector3(-0.35f, 0.12f, 0), new Vector3(0.55f, 0.18f, 0.3f), beaconRed);
        Shapes.Light(bar, "Blue", new Vector3(0.35f, 0.12f, 0), new Vector3(0.55f, 0.18f, 0.3f), beaconBlue);
        var player = car.AddComponent<Animation>();
        player.clip = lightBarClip;
        player.wrapMode = WrapMode.Loop;
        return car;
    }

    // LightBar is the last child of the car; red and blue swap every half second.
    private static readonly AnimationClip lightBarClip = new("PoliceLights", 0.6f, static (t, s) => PoseLightBar(t, s), WrapMode.Loop);

    /// <summary>
    /// Red is raised for the first 0.3 s of each 0.6 s cycle and blue for the rest. The lamps
    /// change by size alone, so the scales they were built with last only until the first pose.
    /// </summary>
    private static void PoseLightBar(Transform car, float s)
    {
        if (car.childCount == 0) return;
        var bar = car.GetChild(car.childCount - 1);
        // A bar needs its base and both lamps; with fewer children the pose is skipped instead of
        // reaching for a missing index.
        if (bar.childCount < 3) return;
        var redOn = s % 0.6f < 0.3f;
        // The lit lamp grows to 0.22 high and the other flattens to 0.06, so exactly one stands
        // out at a time.
        bar.GetChild(1).localScale = redOn ? new Vector3(0.55f, 0.22f, 0.3f) : new Vector3(0.5f, 0.06f, 0.26f);
        bar.GetChild(2).localScale = redOn ? new Vector3(0.5f, 0.06f, 0.26f) : new Vector3(0.55f, 0.22f, 0.3f);
    }
}
