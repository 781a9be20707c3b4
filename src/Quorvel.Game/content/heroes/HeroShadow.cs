/*
 * Builds one dark, translucent disc on first use and returns that same template from then on.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The flat disc that stands in for the hero's shadow.</summary>
public static class HeroShadow
{
    private static GameObject? template;

    public static GameObject Template => template ??= Build();

    private static GameObject Build()
    {
        var root = GameObject.CreateTemplate("FakeShadow");
        var disc = Shapes.Cylinder(root.transform, "Disc", Vector3.Zero, 1.3f, 0.02f, new Color(0f, 0f, 0f, 0.45f));
        // Replaces the helper's round scale with an oval, 1.3 wide and 1.0 deep.
        disc.transform.localScale = new Vector3(1.3f, 0.01f, 1.0f);
        return root;
    }
}
