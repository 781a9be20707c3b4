using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>How one hero looks: colours, build and the feature that sets its silhouette apart.</summary>
public sealed record HeroLook(
    int number,
    string name,
    Color skin,
    Color hair,
    Color shirt,
    Color trousers,
    Color shoes,
    Color accent,
    float height,
    float width,
    float headSize,
    HeroFeature feature)
{
    /// <summary>The five heroes, by hero number (1 to 5).</summary>
    public static readonly HeroLook[] All =
    [
        new(1, "Chimeio", Palette.Hex("#e8b48a"), Palette.Hex("#2b1b10"), Palette.Hex("#2fae5a"), Palette.Hex("#2f4f8f"),
            Palette.Hex("#f2f2f2"), Palette.Hex("#ffd23f"), 1.0f, 1.0f, 1.15f, HeroFeature.spikyHair),
        new(2, "Farma", Palette.Hex("#f3d2b8"), Palette.Hex("#b5451b"), Palette.Hex("#d8345f"), Palette.Hex("#3d2a4f"),
            Palette.Hex("#7a2a3a"), Palette.Hex("#ffe08a"), 1.08f, 0.85f, 1.0f, HeroFeature.ponytail),
        new(3, "Actino", Palette.Hex("#c98e63"), Palette.Hex("#161616"), Palette.Hex("#6b3fa0"), Palette.Hex("#262626"),
            Palette.Hex("#e04f2b"), Palette.Hex("#3fd0e0"), 1.0f, 1.25f, 1.0f, HeroFeature.cap),
        new(4, "Cheirú", Palette.Hex("#8d5a3b"), Palette.Hex("#f0c419"), Palette.Hex("#f5a623"), Palette.Hex("#5a7d2a"),
            Palette.Hex("#3b2f2f"), Palette.Hex("#ffffff"), 0.85f, 0.95f, 1.2f, HeroFeature.bigEars),
        new(5, "James", Palette.Hex("#f0c7a0"), Palette.Hex("#e9e9e9"), Palette.Hex("#1e1f26"), Palette.Hex("#4a4f5c"),
            Palette.Hex("#b01e1e"), Palette.Hex("#ff3b3b"), 1.15f, 1.15f, 0.95f, HeroFeature.sunglasses),
    ];
}
