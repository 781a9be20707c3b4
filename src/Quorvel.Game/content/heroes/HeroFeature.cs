namespace Quorvel.Game;

/// <summary>The head feature that gives a hero its own silhouette.</summary>
public enum HeroFeature
{
    spikyHair = 0,
    ponytail = 1,
    cap = 2,
    bigEars = 3,
    sunglasses = 4,
}
