using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On an attachable template (hoverboard, worn item): one placement per hero body.</summary>
public sealed class ItemAddHero : Component
{
    public List<SetupItemBody> setupItem = [];
}
