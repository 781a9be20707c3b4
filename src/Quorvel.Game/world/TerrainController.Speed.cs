namespace Quorvel.Game;

public sealed partial class TerrainController
{
    // Ceiling of the bonus-entry speed ramp.
    private const float maxSpeedBack = 10.0f;
    private const float stepSpeedBack = 0.75f;
    private const float timeSpeedBack = 0.25f;

    /// <summary>A speed step of the run: grows while playing until the cap is passed, then the series ends.</summary>
    public void UpdateSpeedMap()
    {
        if (Modules.statusGame == StatusGame.play)
        {
            if (Modules.speedGame > Modules.maxSpeedGame)
            {
                Modules.speedGame = Modules.maxSpeedGame;
                return;
            }
            Modules.speedGame += stepSpeedMove;
        }
        callSpeedMap.Schedule(timeChangeSpeed);
    }

    /// <summary>A step of the ramp that brings a bonus scene in from behind the hero.</summary>
    public void UpdateSpeedBack()
    {
        Modules.speedGame += stepSpeedBack;
        if (Modules.speedGame < maxSpeedBack) callSpeedBack.Schedule(timeSpeedBack);
    }
}
