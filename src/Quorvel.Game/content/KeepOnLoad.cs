using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Keeps its object across scene loads (the pick-up pool, whatever its controller).</summary>
public sealed class KeepOnLoad : Component
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(gameObject);
}
