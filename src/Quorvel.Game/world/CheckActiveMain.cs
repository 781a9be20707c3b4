using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Ties the visibility of the terrain pool, and with it of every chunk, to this object's own.</summary>
public sealed class CheckActiveMain : Component
{
    protected override void OnEnable() => Modules.poolTerrains?.SetActive(true);

    protected override void OnDisable() => Modules.poolTerrains?.SetActive(false);
}
