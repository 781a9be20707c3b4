using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Writes the opponent's name under the corner view when the view is shown.</summary>
public sealed class MatchNameLabel : Component
{
    public Text? label;

    protected override void OnEnable()
    {
        if (label != null) label.text = MatchClient.Current?.opponent ?? "";
    }
}
