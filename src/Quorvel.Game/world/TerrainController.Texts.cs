namespace Quorvel.Game;

// Score text, score-to-beat panel and badge arrive with the UI widgets.
public sealed partial class TerrainController
{
    private void ShowScore() { }

    private void UpdateHighScorePanel() { }
}
