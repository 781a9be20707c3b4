using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// What stands behind the stunned hero on the result page, where the street is hidden: an evening
/// sky in bands with rays fanning out behind the hero, and a round stage under its feet.
/// </summary>
public static class ResultStage
{
    private static readonly Color[] bands =
    [
        Palette.Hex("#1b2a5c"), Palette.Hex("#253a78"), Palette.Hex("#34508f"), Palette.Hex("#4a67a3"),
        Palette.Hex("#6a7fb4"), Palette.Hex("#8c8fba"), Palette.Hex("#b29cb4"),
    ];

    public static void Build(Transform container, Vector3 heroPoint)
    {
        var stage = new GameObject("ResultStage", container).transform;
        // Near enough that the curved world barely bends it.
        var wallZ = heroPoint.Z + 6f;
        const float bandHeight = 4f;
        var top = 16f;
        for (var i = 0; i < bands.Length; i++)
        {
            Flat(stage, "Sky", new Vector3(0, top - bandHeight * (i + 0.5f), wallZ), new Vector3(60f, bandHeight + 0.05f, 0.5f), bands[i]);
        }
        Flat(stage, "Horizon", new Vector3(0, top - bandHeight * bands.Length - 15f, wallZ), new Vector3(60f, 30f, 0.5f), bands[^1]);
        // Rays from behind the hero's head, a little nearer than the sky.
        var rays = new GameObject("Rays", stage).transform;
        rays.localPosition = new Vector3(heroPoint.X, 2.5f, wallZ - 1f);
        var ray = new Color(1f, 0.93f, 0.7f, 1f);
        for (var i = 0; i < 9; i++)
        {
            var arm = new GameObject("Ray", rays).transform;
            arm.localRotation = Rotations.Euler(0f, 0f, -60f + i * 15f);
            Flat(arm, "Beam", new Vector3(0, 9f, 0), new Vector3(0.8f + (i % 2) * 0.5f, 18f, 0.2f), Color.Lerp(bands[3], ray, 0.35f));
        }
        var podium = new GameObject("Podium", stage).transform;
        podium.localPosition = new Vector3(heroPoint.X, -0.16f, heroPoint.Z);
        Shapes.Cylinder(podium, "Rim", Vector3.Zero, 4.2f, 0.3f, Palette.Hex("#c98800"));
        Shapes.Cylinder(podium, "Top", new Vector3(0, 0.02f, 0), 3.8f, 0.3f, Palette.Hex("#ffc21a"));
    }

    // Unlit and without glow, so the colours show as they are.
    private static void Flat(Transform parent, string name, Vector3 position, Vector3 size, Color colour)
    {
        var box = Shapes.Box(parent, name, position, size, colour);
        box.GetComponent<MeshRenderer>()!.sharedMaterial = new Material(colour, "Stage " + name) { unlit = true };
    }
}
