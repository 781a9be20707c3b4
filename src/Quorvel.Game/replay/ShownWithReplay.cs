using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Shows the "watch again" button only when the last run's replay can be opened.</summary>
public sealed class ShownWithReplay : Component
{
    private Button? button;

    protected override void Awake() => button = GetComponent<Button>();

    protected override void Update()
    {
        if (button != null) button.interactable = ReplayLinks.CanWatch;
    }
}
