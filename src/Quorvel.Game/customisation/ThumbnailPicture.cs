using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Paints a thumbnail's picture from its model's own colours: for a hero its shirt, face and armour,
/// for a board its deck and trim, so that the list shows what each model looks like.
/// </summary>
public static class ThumbnailPicture
{
    public const string swatch = "Swatch", top = "Top", mark = "Mark";

    public static void Paint(Transform thumb, GameObject template)
    {
        var hero = template.GetComponent<HeroController>() != null;
        var main = hero ? ColourOf(template.transform, "Torso") : ColourOf(template.transform, "Deck");
        var second = hero ? ColourOf(template.transform, "Face") : SecondPart(template.transform);
        // Without armour the mark shows the hair; an armour shows its first piece.
        var third = hero ? ArmourColour(template.transform) ?? ColourOf(template.transform, "Hair") ?? ColourOf(template.transform, "Cap") : second;
        Set(thumb, swatch, main);
        Set(thumb, top, second);
        Set(thumb, mark, third);
    }

    private static void Set(Transform thumb, string part, Color? colour)
    {
        var image = Modules.GetChildObject(thumb, part)?.GetComponent<Image>();
        if (image == null) return;
        image.color = colour ?? new Color(1, 1, 1, 0);
    }

    private static Color? ColourOf(Transform root, string name)
    {
        var part = Modules.GetChildObject(root, name);
        return part?.GetComponent<MeshRenderer>()?.sharedMaterial?.color;
    }

    private static Color? ArmourColour(Transform t)
    {
        if (t.name.StartsWith("Armour", StringComparison.Ordinal))
        {
            var c = t.GetComponent<MeshRenderer>()?.sharedMaterial?.color;
            if (c != null) return c;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            var found = ArmourColour(t.GetChild(i));
            if (found != null) return found;
        }
        return null;
    }

    // The board's first part after its deck: its trim or glow.
    private static Color? SecondPart(Transform root)
    {
        for (var i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            if (child.name == "Deck") continue;
            var c = child.GetComponent<MeshRenderer>()?.sharedMaterial?.color;
            if (c != null) return c;
        }
        return null;
    }
}
