using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>One hoverboard skin: its code and the look it gives the board.</summary>
public sealed class SetupMeshHoverboard
{
    public string id = "";
    public Mesh? mesh;
    public Material? material;
}
