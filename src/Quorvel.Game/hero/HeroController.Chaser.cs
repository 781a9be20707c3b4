namespace Quorvel.Game;

// The hero's side of the chase: the chaser's distance stage recovers after a stumble.
public sealed partial class HeroController
{
    /// <summary>The chaser falls back one step, never beyond far.</summary>
    public void UpdateFarEnemy()
    {
        Modules.distanceEnemy++;
        if (Modules.distanceEnemy >= 3) Modules.distanceEnemy = 2;
    }
}
