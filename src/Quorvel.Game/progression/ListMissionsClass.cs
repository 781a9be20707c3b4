using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A mission pick-up: the picture shown in the box and the run panel, and the track template.</summary>
public sealed class ListMissionsClass
{
    public Texture2D? icon;
    public GameObject? model;
}
