using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Animations;

/// <summary>Counts the strikes an attack clip's event sends, without keeping anything that could allocate.</summary>
public sealed class StrikeCounter : Component
{
    public int strikes;

    public void Strike() => strikes++;
}
