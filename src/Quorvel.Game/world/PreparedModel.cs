using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Marks a model made in advance under a goal pick-up, with the template it copies.</summary>
public sealed class PreparedModel : Component
{
    public GameObject? template;
}
