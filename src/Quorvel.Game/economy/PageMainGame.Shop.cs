using Quorvel.Engine;

namespace Quorvel.Game;

// The menu's ways into the shop and the timed free rewards.
public sealed partial class PageMainGame
{
    // The menu's timed rewards; getKeysBox and getSkisBox are the boxes they open.
    public CooldownKey? cooldownKey;
    public CooldownSkis? cooldownSkis;

    public void ButtonShopClick()
    {
        if (containShopItem == null) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        containShopItem.SetActive(true);
        containMainGame?.SetActive(false);
        Modules.GetChildObject(containShopItem.transform, "MainCamera")?.GetComponent<PageShopItems>()?.CallStart();
    }

    public void ButtonKeyMenuClick() => cooldownKey?.ShowMessageBox();

    public void ButtonSkisMenuClick() => cooldownSkis?.ShowMessageBox();
}
