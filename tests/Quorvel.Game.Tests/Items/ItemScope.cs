using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

/// <summary>The pick-ups' own process-wide state, put back between tests.</summary>
public static class ItemScope
{
    public static void Clear()
    {
        PanelShowUseItem.ClearAll();
        ItemInformation.challengeApplyCancel = null;
        ItemInformation.challengeShowMessage = null;
        HeroRunLinks.Reset();
        MainScreenLinks.Reset();
        // A screen made by a test outlives its host; the next boot must find its own.
        Modules.mainPage = null;
    }
}
