using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The in-run buttons of the owned consumables (head start, score booster).
public sealed partial class PageMainGame
{
    public const float buttonRowHeight = 120f;

    // The button template (children "Icon", "Number", "IconLock"), scene data.
    public GameObject? panelShowBuyItems;

    /// <summary>Offers the owned head starts and score boosters; the head start stays locked until open sky is seen.</summary>
    public void CreateButtonItemBuys()
    {
        var heads = Modules.totalHeadStart;
        var boosters = Modules.totalScoreBooster;
        if (heads > 0) CallButtonItemBuy(0, 0, Modules.iconHeadStart, heads, ButtonItemBuy.headStart);
        if (boosters > 0) CallButtonItemBuy(0, heads > 0 ? buttonRowHeight : 0, Modules.iconScoreBooster, boosters, ButtonItemBuy.scoreBooster);
        // The lock is drawn by the change, so the state is flipped first when it is already locked.
        if (!Modules.allowUseHoverbike) Modules.allowUseHoverbike = true;
        Modules.SetAllowHoverbike(false);
    }

    public void CallButtonItemBuy(float pointX, float pointY, Texture2D? iconButton, int totalTime, string codeItem)
    {
        var template = panelShowBuyItems;
        var holder = Modules.containButtonBuy;
        if (template == null || holder == null) return;
        var button = GameObject.Instantiate(template, holder.transform);
        button.transform.localPosition = new Vector3(pointX, pointY, 0f);
        button.SetActive(true);
        var buy = button.GetComponent<ButtonItemBuy>() ?? button.AddComponent<ButtonItemBuy>();
        buy.codeItem = codeItem;
        var click = button.GetComponent<Button>();
        if (click != null)
        {
            click.onClick.RemoveAllListeners();
            click.onClick.AddListener(buy.PressByPlayer);
        }
        var icon = Modules.GetChildObject(button.transform, "Icon")?.GetComponent<Image>();
        if (icon != null) icon.sprite = iconButton != null ? Sprite.Create(iconButton) : null;
        var number = Modules.GetChildObject(button.transform, "Number")?.GetComponent<Text>();
        if (number != null) number.text = ItemInformation.CountText(totalTime);
    }

    /// <summary>A head start won during the run: the buttons are made again.</summary>
    public void ReCreateButtonItemBuys()
    {
        var holder = Modules.containButtonBuy;
        if (holder != null)
        {
            var t = holder.transform;
            for (var i = t.childCount - 1; i >= 0; i--)
            {
                var child = t.GetChild(i).gameObject;
                // Gone at once, so the new buttons are not counted with the old.
                child.SetActive(false);
                child.transform.SetParent(null, false);
                GameObject.Destroy(child);
            }
        }
        CreateButtonItemBuys();
    }
}
