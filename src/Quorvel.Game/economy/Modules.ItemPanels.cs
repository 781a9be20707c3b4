using Quorvel.Engine;

namespace Quorvel.Game;

// The item panels of a run.
public static partial class Modules
{
    /// <summary>Shows the panel of <paramref name="codeItem"/>, or restarts it with a full new duration.</summary>
    public static void SetPanelShowItem(TypeItems codeItem, Texture2D? icon)
    {
        var existing = PanelShowUseItem.Find(codeItem);
        if (existing != null)
        {
            var animator = existing.GetComponent<Animator>();
            if (animator != null)
            {
                animator.ResetTrigger("TriOpen");
                animator.ResetTrigger("TriClose");
                animator.SetTrigger("TriOpen");
            }
            existing.ResetTime(GetTimeItemUse(codeItem));
            return;
        }
        var holder = containMesItems;
        if (holder == null) return;
        var buttons = totalHeadStart != 0 || totalScoreBooster != 0;
        var slot = PanelShowUseItem.NextSlot(buttons);
        var template = (slot & 1) == 0 ? panelShowEatItemsLeft : panelShowEatItemsRight;
        if (template == null) return;
        var at = PanelShowUseItem.SlotPosition(slot);
        var panelObject = GameObject.Instantiate(template, holder.transform);
        panelObject.transform.localPosition = at;
        panelObject.SetActive(true);
        var panel = panelObject.GetComponent<PanelShowUseItem>() ?? panelObject.AddComponent<PanelShowUseItem>();
        panel.numberSlot = slot;
        panel.codeItemNow = codeItem;
        panel.timeUseItem = GetTimeItemUse(codeItem);
        panel.Register();
        panel.Begin();

        var image = GetChildObject(panelObject.transform, "Icon")?.GetComponent<Image>();
        if (image != null) image.sprite = icon != null ? Sprite.Create(icon) : null;
        var bar = GetChildObject(panelObject.transform, "RunTime")?.GetComponent<Image>();
        if (bar != null) bar.fillAmount = 1f;
        var number = GetChildObject(panelObject.transform, "Number")?.GetComponent<Text>();
        if (number != null) number.text = codeItem == TypeItems.hoverboard ? ItemInformation.CountText(totalSkis - 1) : "";
        panelObject.GetComponent<Animator>()?.SetTrigger("TriOpen");
    }
}
