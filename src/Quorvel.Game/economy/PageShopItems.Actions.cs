/*
 * Handles the shop's buttons by switching tabs through ShowTab or by swapping the page containers
 * held in Modules. The back key acts as Home, and Play and Home both end in Leave, which shows the
 * main page before asking it to refresh. The rankings button bypasses Leave and starts the
 * achievement page itself.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// The shop's tabs and the ways off the page.
public sealed partial class PageShopItems
{
    protected override void Update()
    {
        if (BackKey.Take()) ButtonGoHomeClick();
    }

    protected override void OnDisable() => CancelInvoke();

    public void ButtonBuyItemClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        ShowTab(true);
    }

    public void ButtonUpgradesClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        // The upgrades lie beneath the single-use tab.
        ShowTab(false);
    }

    public void ButtonPlayClick()
    {
        Modules.PlayAudioClipFree(Modules.audioTapPlay);
        // Raised before Leave, so the flag is already set when Leave activates the main page or
        // resets the game.
        Modules.autoTapPlay = true;
        Leave();
    }

    public void ButtonGoHomeClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        Leave();
    }

    public void ButtonRankClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        Modules.containAchievement?.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        var holder = Modules.containAchievement != null ? Modules.GetChildObject(Modules.containAchievement.transform, "MainCamera") : null;
        holder?.GetComponent<PageAchievement>()?.CallStart();
    }

    private static void Leave()
    {
        Modules.containMainGame?.SetActive(true);
        Modules.containShopItem?.SetActive(false);
        var page = Modules.MainPage();
        if (page == null) return;
        // After a finished run the whole game is reset; in any other state only the totals are
        // rewritten, since purchases may have changed them.
        if (Modules.statusGame == StatusGame.over) page.ResetGame();
        else page.UpdateTotalsTexts();
    }
}
