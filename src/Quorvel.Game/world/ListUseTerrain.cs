using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The pooled chunk instances of one scene, index for index with its code list; a code without a template leaves null.</summary>
public sealed class ListUseTerrain
{
    public List<GameObject?> listTerrain;

    public ListUseTerrain(List<GameObject?> listTerrain) => this.listTerrain = listTerrain;
}
