using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>
    /// Shows the bonus-road banner of the given kind, unless a win (0) or lose (1) banner is showing.
    /// </summary>
    public static void ShowMessageBonusRoad(int typeMessage)
    {
        var panel = panelTextEffectBonus;
        if (panel == null) return;
        if (panel.activeSelf && oldTypeMessage is 0 or 1) return;
        panel.SetActive(true);
        panel.GetComponent<Animator>()?.Play("TextEffectBonusRoadRun");
        oldTypeMessage = typeMessage;
    }
}
