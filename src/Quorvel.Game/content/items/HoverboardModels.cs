/*
 * Assembles the hoverboards from boxes and glowing boxes added straight under the transform passed
 * in. HoverboardTemplates hands each method to its Board helper as an Action<Transform>, which
 * calls it once on a fresh template root, so the methods keep no state and must keep that
 * signature. Positions are local: the deck is centred on the origin, the nose points to +z and the
 * tail to -z. The thickness given here is what players see, because Board offsets the stretch of
 * each hero's body.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The look of each hoverboard: a deck of its own shape with a trim and glow of its own colours.</summary>
public static class HoverboardModels
{
    // The street board: plain pink deck, white stripe, cyan glow.
    public static void StreetClassic(Transform t)
    {
        Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.75f, 0.12f, 1.9f), ItemPalette.hoverboard);
        // Rests on the deck: the deck's top is at 0.06, half of 0.12, and the stripe's underside
        // at 0.07 - 0.01. A thicker deck would swallow it.
        Shapes.Light(t, "Stripe", new Vector3(0, 0.07f, 0), new Vector3(0.2f, 0.02f, 1.7f), ItemPalette.sole);
        Shapes.Light(t, "Glow", new Vector3(0, -0.09f, 0), new Vector3(0.6f, 0.05f, 1.5f), ItemPalette.key);
    }

    // Long and narrow, with two tail fins.
    public static void Outspace(Transform t)
    {
        var teal = Palette.Hex("#27c2a0");
        Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.6f, 0.1f, 2.2f), teal);
        // Overlaps the deck's front end at 1.1 by 0.1 and reaches 0.2 beyond it, so no gap shows.
        Shapes.Box(t, "Nose", new Vector3(0, 0.02f, 1.15f), new Vector3(0.4f, 0.08f, 0.3f), teal);
        // The fins start at 0.03, slightly below the deck's top of 0.05, so they look rooted in
        // it.
        Shapes.Box(t, "FinLeft", new Vector3(-0.24f, 0.18f, -0.95f), new Vector3(0.05f, 0.3f, 0.32f), Palette.Hex("#e9fff9"));
        Shapes.Box(t, "FinRight", new Vector3(0.24f, 0.18f, -0.95f), new Vector3(0.05f, 0.3f, 0.32f), Palette.Hex("#e9fff9"));
        Shapes.Light(t, "Glow", new Vector3(0, -0.08f, 0), new Vector3(0.4f, 0.04f, 1.9f), Palette.Hex("#7dffe0"));
    }

    // A dark deck with bright edges all round.
    public static void NeonRider(Transform t)
    {
        var neon = Palette.Hex("#ff2bd6");
        Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.78f, 0.12f, 1.9f), Palette.Hex("#1b1430"));
        // The strips straddle the deck's side at 0.39, reaching from 0.375 to 0.425, so they stay
        // visible from above and from the side.
        Shapes.Light(t, "EdgeLeft", new Vector3(-0.4f, 0.02f, 0), new Vector3(0.05f, 0.08f, 1.9f), neon);
        Shapes.Light(t, "EdgeRight", new Vector3(0.4f, 0.02f, 0), new Vector3(0.05f, 0.08f, 1.9f), neon);
        Shapes.Light(t, "EdgeFront", new Vector3(0, 0.02f, 0.96f), new Vector3(0.8f, 0.08f, 0.05f), Palette.Hex("#2bf3ff"));
        Shapes.Light(t, "EdgeBack", new Vector3(0, 0.02f, -0.96f), new Vector3(0.8f, 0.08f, 0.05f), Palette.Hex("#2bf3ff"));
        Shapes.Light(t, "Glow", new Vector3(0, -0.09f, 0), new Vector3(0.6f, 0.05f, 1.5f), neon);
    }

    // Wide yellow deck with a blue bolt across it.
    public static void ThunderBolt(Transform t)
    {
        var bolt = Palette.Hex("#2d5bff");
        Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.95f, 0.14f, 1.8f), Palette.Hex("#ffd21f"));
        var a = Shapes.Light(t, "BoltA", new Vector3(0.12f, 0.08f, 0.45f), new Vector3(0.16f, 0.03f, 0.7f), bolt);
        // BoltA and BoltC lie opposite each other through the deck's centre and take the same
        // turn, with BoltB across the middle; changing one angle alone would break the zigzag.
        a.transform.localEulerAngles = new Vector3(0, 30f, 0);
        Shapes.Light(t, "BoltB", new Vector3(0, 0.08f, 0), new Vector3(0.5f, 0.03f, 0.14f), bolt);
        var c = Shapes.Light(t, "BoltC", new Vector3(-0.12f, 0.08f, -0.45f), new Vector3(0.16f, 0.03f, 0.7f), bolt);
        c.transform.localEulerAngles = new Vector3(0, 30f, 0);
        Shapes.Light(t, "Glow", new Vector3(0, -0.1f, 0), new Vector3(0.8f, 0.05f, 1.4f), bolt);
    }

    // Pale blue with a pointed nose and frosted rails.
    public static void IceGlider(Transform t)
    {
        var ice = Palette.Hex("#bfe8ff");
        Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.7f, 0.1f, 1.6f), ice);
        var nose = Shapes.Box(t, "Nose", new Vector3(0, 0, 0.85f), new Vector3(0.5f, 0.1f, 0.5f), ice);
        // A square turned by 45 degrees points a corner forward. Half its diagonal is about 0.35,
        // so the tip reaches z 1.2, some 0.4 past the deck.
        nose.transform.localEulerAngles = new Vector3(0, 45f, 0);
        Shapes.Box(t, "RailLeft", new Vector3(-0.34f, 0.07f, -0.1f), new Vector3(0.06f, 0.06f, 1.4f), Color.white);
        Shapes.Box(t, "RailRight", new Vector3(0.34f, 0.07f, -0.1f), new Vector3(0.06f, 0.06f, 1.4f), Color.white);
        Shapes.Light(t, "Glow", new Vector3(0, -0.08f, 0), new Vector3(0.5f, 0.04f, 1.4f), Palette.Hex("#e6fbff"));
    }

    // Red deck with flames licking out of the tail.
    public static void FlameRunner(Transform t)
    {
        Shapes.Box(t, "Deck", Vector3.Zero, new Vector3(0.78f, 0.12f, 1.9f), Palette.Hex("#c4161c"));
        Shapes.Box(t, "Tail", new Vector3(0, 0.05f, -0.9f), new Vector3(0.8f, 0.16f, 0.2f), Palette.Hex("#2a2a2a"));
        Shapes.Light(t, "FlameA", new Vector3(-0.2f, 0.05f, -1.2f), new Vector3(0.16f, 0.1f, 0.5f), ItemPalette.flame);
        Shapes.Light(t, "FlameB", new Vector3(0.2f, 0.05f, -1.2f), new Vector3(0.16f, 0.1f, 0.5f), ItemPalette.flame);
        // The middle flame ends at z -1.7, the outer two at -1.45, which gives the tail its
        // pointed shape.
        Shapes.Light(t, "FlameC", new Vector3(0, 0.05f, -1.35f), new Vector3(0.14f, 0.08f, 0.7f), Palette.Hex("#ffe14a"));
        Shapes.Light(t, "Stripe", new Vector3(0, 0.07f, 0.2f), new Vector3(0.12f, 0.02f, 1.2f), Palette.Hex("#ff9f1c"));
    }
}
