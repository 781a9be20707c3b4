using Quorvel.Engine;

namespace Quorvel.Game;

// The menu's ways into the shop and the timed free rewards.
public sealed partial class PageMainGame
{
    public void ButtonShopClick()
    {
        if (containShopItem == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        containShopItem.SetActive(true);
        containMainGame?.SetActive(false);
        Modules.GetChildObject(containShopItem.transform, "MainCamera")?.GetComponent<PageShopItems>()?.CallStart();
    }

    public void ButtonKeyMenuClick() => getKeysBox?.GetComponent<CooldownKey>()?.ShowMessageBox();

    public void ButtonSkisMenuClick() => getSkisBox?.GetComponent<CooldownSkis>()?.ShowMessageBox();
}
