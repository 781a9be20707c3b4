/*
 * Builds the shield and wings templates on first use and keeps them in static fields, so the pool
 * and PowerUpsScript get the same shield object. Both are inactive roots made of simple shapes;
 * the wings also carry a trigger box and WingsScript.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The shield bubble over the hero and the pair of wings on its neck.</summary>
public static class PowerUpModels
{
    private static GameObject? shield, wings;

    public static GameObject Shield => shield ??= BuildShield();

    public static GameObject Wings => wings ??= BuildWings();

    private static GameObject BuildShield()
    {
        var root = GameObject.CreateTemplate("ShieldPowerup");
        root.SetActive(false);
        // Placed 2.2 over the hero's feet; the bubble sits round the whole body.
        var bubble = Shapes.Sphere(root.transform, "Bubble", new Vector3(0, -1.0f, 0), 3.4f, new Color(0.45f, 0.8f, 1f, 0.28f));
        // The bubble is see-through, so a solid shadow under it would look wrong.
        bubble.GetComponent<MeshRenderer>()!.castShadows = false;
        // With the root 2.2 above the feet, the ring sits 1.2 above them; at 3.6 against 3.4 it
        // shows outside the bubble.
        var ring = Shapes.Cylinder(root.transform, "Ring", new Vector3(0, -1.0f, 0), 3.6f, 0.08f, new Color(0.6f, 0.95f, 1f, 0.7f));
        ring.GetComponent<MeshRenderer>()!.castShadows = false;
        return root;
    }

    private static GameObject BuildWings()
    {
        var root = GameObject.CreateTemplate("WingsPowerup");
        root.SetActive(false);
        var feather = Palette.Hex("#f7f7ff");
        var tip = Palette.Hex("#9fd3f0");
        // One pass per side; multiplying offsets and angles by side mirrors the wing.
        for (var side = -1; side <= 1; side += 2)
        {
            var wing = Shapes.Group(root.transform, side < 0 ? "WingLeft" : "WingRight", new Vector3(side * 0.15f, 0, -0.05f));
            wing.transform.localEulerAngles = new Vector3(0, side * -20f, side * -25f);
            // The parts overlap along the wing so no gap shows: inner 0 to 1.1, outer 1.0 to 1.7,
            // tip from about 1.63.
            Shapes.Box(wing.transform, "Inner", new Vector3(side * 0.55f, 0.05f, 0), new Vector3(1.1f, 0.5f, 0.06f), feather);
            Shapes.Box(wing.transform, "Outer", new Vector3(side * 1.35f, 0.2f, 0), new Vector3(0.7f, 0.35f, 0.05f), feather);
            Shapes.Box(wing.transform, "Tip", new Vector3(side * 1.8f, 0.3f, 0), new Vector3(0.35f, 0.22f, 0.05f), tip);
        }
        // One trigger box on the root spans both wings, on the same object as WingsScript.
        Shapes.Collider(root, new Vector3(0, 0.1f, 0), new Vector3(3.8f, 0.8f, 0.6f), trigger: true);
        root.AddComponent<WingsScript>();
        return root;
    }
}
