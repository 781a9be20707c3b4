using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On the power-up bar: each time the bar is shown it is unlocked and its labels refreshed.</summary>
public sealed class PowerUpBarShown : Component
{
    public PowerUpsScript? powers;

    protected override void OnEnable()
    {
        if (powers == null || powers.IsDestroyed) return;
        powers.blockPowerupsButtons = false;
        powers.RefreshGlobes();
    }
}
