using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The city backdrop: a skyline of towers far down the street that stays where it is while the street moves.</summary>
public static class FakeCity
{
    public static GameObject Build(Transform parent)
    {
        var city = Shapes.Group(parent, "PanelFakeCity", new Vector3(0, 0, 170f));
        var random = new Random(11);
        var tones = new[] { "#8e9db3", "#a3aec0", "#7f8ea6", "#b4bccb", "#95a3b9" };
        for (var x = -120f; x <= 120f; x += 9f + random.Next(0, 6))
        {
            var h = 25f + random.Next(0, 55);
            var w = 8f + random.Next(0, 8);
            var tower = Shapes.Box(city.transform, "Tower", new Vector3(x, h / 2 - 1, random.Next(0, 30)), new Vector3(w, h, 8), Palette.Hex(tones[random.Next(tones.Length)]));
            if (random.Next(0, 3) == 0) Shapes.Box(tower.transform.parent!, "Spire", new Vector3(x, h + 3, tower.transform.localPosition.Z), new Vector3(1, 8, 1), Palette.Hex("#6f7c90"));
        }
        return city;
    }
}
