/*
 * Writes the run's score and moves the score-to-beat panel from one target to the next. Beating a
 * target drops the last entry of the parallel lists in Modules and shows the one before it.
 * LateUpdate adds the frame's points before updating the panel, so the gap is current.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

public sealed partial class TerrainController
{
    // The rounded score last written, so the text is rebuilt only when the number changes.
    private int shownScore = int.MinValue;

    private void ShowScore()
    {
        var rounded = (int)MathF.Round(Modules.scorePlayer);
        // The int.MinValue start lets the first score through, even 0.
        if (rounded == shownScore) return;
        shownScore = rounded;
        WriteScoreText(rounded);
    }

    private void UpdateHighScorePanel()
    {
        var panel = Modules.panelHighScoreNow;
        if (panel == null || !panel.activeSelf) return;
        if (Modules.fbHighScore.Count == 0)
        {
            if (Modules.scorePlayer >= Modules.totalScoreNow)
            {
                CreateEffectAvatar(PanelAvatar(panel), AllLanguages.Get(AllLanguages.playHighScore, Modules.indexLanguage));
                panel.SetActive(false);
            }
            else
            {
                WriteRemaining(Modules.totalScoreNow - Modules.scorePlayer);
            }
            return;
        }
        if (Modules.scorePlayer < Modules.totalScoreNow)
        {
            WriteRemaining(Modules.totalScoreNow - Modules.scorePlayer);
            return;
        }
        // Must run before the panel is refilled, because the badge takes the beaten picture and
        // name from it.
        CreateEffectAvatar(PanelAvatar(panel), PanelName(panel));
        // With scores 900, 500, 300 and 300 just reached, count is 3, so index 1 makes 500 the
        // target and 300 is removed.
        var count = Modules.fbHighScore.Count;
        if (count < 2)
        {
            panel.SetActive(false);
        }
        else
        {
            SetPanelAvatar(panel, Modules.iconAvatarNull);
            LoadImage(Modules.fbAvatarEnemy[count - 2]);
            SetPanelName(panel, Modules.fbNameEnemy[count - 2].ToUpperInvariant());
            Modules.totalScoreNow = Modules.fbHighScore[count - 2];
        }
        Modules.fbAvatarEnemy.RemoveAt(Modules.fbAvatarEnemy.Count - 1);
        Modules.fbNameEnemy.RemoveAt(Modules.fbNameEnemy.Count - 1);
        Modules.fbHighScore.RemoveAt(count - 1);
    }

    // The difference is shown rounded; cached like the score so a steady gap writes nothing.
    private int shownRemaining = int.MinValue;

    private void WriteRemaining(float remaining)
    {
        // A gap of 0.4 shows as 0 although the target still stands.
        var rounded = (int)MathF.Round(remaining);
        if (rounded == shownRemaining) return;
        shownRemaining = rounded;
        WriteHighScoreText(rounded);
    }
}
