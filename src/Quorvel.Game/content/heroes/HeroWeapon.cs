using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The weapon in the hero's right hand, one small model per grade (the armour's digit): axe, halberd,
/// spear, crossbow, shield and sword. The bare hero (armour 0) fights with its fists and holds none.
/// Held weapons rise up and forward from the hand, so they read above the shoulder from the camera behind.
/// </summary>
public static class HeroWeapon
{
    public const string name = "Weapon";
    // Where the grip sits: the middle of the hand, in the arm's frame.
    public static readonly Vector3 grip = new(0, -0.86f, 0.02f);

    private static readonly Color wood = Palette.Hex("#7a5230");
    private static readonly Color steel = Palette.Hex("#d4dbe3");
    private static readonly Color iron = Palette.Hex("#5f6770");
    private static readonly Color gold = Palette.Hex("#e3b22b");
    private static readonly Color cord = Palette.Hex("#efe6cc");
    private static readonly Color red = Palette.Hex("#c0262f");

    /// <summary>Puts the weapon of <paramref name="weapon"/> in the hand of <paramref name="arm"/>; none for the bare hero.</summary>
    public static GameObject? Hold(int weapon, Transform arm)
    {
        if (weapon <= 0 || weapon >= WShoot.weaponCount) return null;
        var held = Shapes.Group(arm, name, grip);
        var t = held.transform;
        switch (weapon)
        {
            case 1:
                Raise(t, -30f, 25f);
                Shapes.Box(t, "Haft", new Vector3(0, 0.38f, 0), new Vector3(0.08f, 1.0f, 0.08f), wood);
                Shapes.Box(t, "AxeHead", new Vector3(0.14f, 0.76f, 0), new Vector3(0.34f, 0.38f, 0.07f), steel);
                Shapes.Box(t, "AxeBack", new Vector3(-0.08f, 0.76f, 0), new Vector3(0.12f, 0.14f, 0.09f), iron);
                break;
            case 2:
                Raise(t, -20f, 20f);
                Shapes.Box(t, "Pole", new Vector3(0, 0.8f, 0), new Vector3(0.08f, 2.0f, 0.08f), wood);
                Shapes.Box(t, "HalberdBlade", new Vector3(0.17f, 1.5f, 0), new Vector3(0.3f, 0.4f, 0.06f), steel);
                Shapes.Box(t, "HalberdHook", new Vector3(-0.1f, 1.5f, 0), new Vector3(0.16f, 0.1f, 0.06f), iron);
                Shapes.Box(t, "HalberdSpike", new Vector3(0, 1.95f, 0), new Vector3(0.06f, 0.36f, 0.06f), steel);
                break;
            case 3:
                Raise(t, -20f, 20f);
                Shapes.Box(t, "Shaft", new Vector3(0, 0.75f, 0), new Vector3(0.07f, 1.9f, 0.07f), wood);
                Shapes.Box(t, "Tassel", new Vector3(0, 1.62f, 0), new Vector3(0.16f, 0.12f, 0.16f), red);
                var tip = Shapes.Box(t, "SpearTip", new Vector3(0, 1.86f, 0), new Vector3(0.15f, 0.4f, 0.15f), steel);
                tip.transform.localEulerAngles = new Vector3(0, 45f, 0);
                break;
            case 4:
                // Carried level, pointing ahead: the bow across it reads as a wide bar from behind.
                Raise(t, 90f);
                Shapes.Box(t, "Stock", new Vector3(0, 0.22f, 0), new Vector3(0.1f, 0.7f, 0.12f), wood);
                Shapes.Box(t, "Bow", new Vector3(0, 0.5f, 0), new Vector3(0.86f, 0.07f, 0.08f), iron);
                Shapes.Box(t, "Cord", new Vector3(0, 0.4f, 0), new Vector3(0.8f, 0.02f, 0.02f), cord);
                Shapes.Box(t, "Bolt", new Vector3(0, 0.5f, 0.06f), new Vector3(0.03f, 0.5f, 0.03f), gold);
                break;
            case 5:
                // Strapped to the forearm, its face turned out and back.
                t.localPosition = new Vector3(0.12f, -0.62f, 0);
                t.localEulerAngles = new Vector3(0, -55f, 90f);
                Shapes.Cylinder(t, "ShieldFace", Vector3.Zero, 0.72f, 0.07f, red);
                Shapes.Cylinder(t, "ShieldRim", new Vector3(0, -0.01f, 0), 0.8f, 0.05f, iron);
                Shapes.Sphere(t, "ShieldBoss", new Vector3(0, 0.05f, 0), 0.2f, gold);
                Shapes.Box(t, "ShieldBand", new Vector3(0, 0.04f, 0), new Vector3(0.7f, 0.02f, 0.1f), gold);
                break;
            case 6:
                Raise(t, -30f, 25f);
                Shapes.Sphere(t, "Pommel", new Vector3(0, -0.15f, 0), 0.12f, gold);
                Shapes.Box(t, "Hilt", new Vector3(0, 0, 0), new Vector3(0.07f, 0.26f, 0.07f), iron);
                Shapes.Box(t, "Guard", new Vector3(0, 0.14f, 0), new Vector3(0.42f, 0.07f, 0.09f), gold);
                Shapes.Box(t, "Blade", new Vector3(0, 0.74f, 0), new Vector3(0.14f, 1.1f, 0.04f), steel);
                break;
        }
        return held;
    }

    // Tips the weapon's length from straight up towards the front by the given degrees, and out from the body,
    // so that from behind it stands clear of the hero's back.
    private static void Raise(Transform t, float degrees, float outwards = 0f) => t.localEulerAngles = new Vector3(degrees, 0, -outwards);
}
