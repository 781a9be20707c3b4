using Quorvel.Engine;

namespace Quorvel.Game;

// The item panels of a run.
public static partial class Modules
{
    // Closed panels wait inactive here, with the template each came from, and icon pictures are made
    // once: showing an item again in a run clones nothing.
    private static readonly List<PanelShowUseItem> keptPanels = new();
    private static readonly Dictionary<Texture2D, Sprite> iconSprites = new(16);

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
        var panel = TakeKeptPanel(template, holder.transform);
        GameObject panelObject;
        if (panel != null)
        {
            panelObject = panel.gameObject;
            panelObject.transform.localPosition = at;
            panelObject.SetActive(true);
        }
        else
        {
            panelObject = GameObject.Instantiate(template, holder.transform);
            panelObject.transform.localPosition = at;
            panelObject.SetActive(true);
            panel = panelObject.GetComponent<PanelShowUseItem>() ?? panelObject.AddComponent<PanelShowUseItem>();
            panel.madeFrom = template;
        }
        panel.numberSlot = slot;
        panel.codeItemNow = codeItem;
        panel.timeUseItem = GetTimeItemUse(codeItem);
        panel.Register();
        panel.Begin();

        var image = GetChildObject(panelObject.transform, "Icon")?.GetComponent<Image>();
        if (image != null) image.sprite = icon != null ? IconSprite(icon) : null;
        var bar = GetChildObject(panelObject.transform, "RunTime")?.GetComponent<Image>();
        if (bar != null) bar.fillAmount = 1f;
        var number = GetChildObject(panelObject.transform, "Number")?.GetComponent<Text>();
        if (number != null) number.text = codeItem == TypeItems.hoverboard ? ItemInformation.CountText(totalSkis - 1) : "";
        panelObject.GetComponent<Animator>()?.SetTrigger("TriOpen");
    }

    private static Sprite IconSprite(Texture2D icon)
    {
        if (!iconSprites.TryGetValue(icon, out var sprite)) iconSprites[icon] = sprite = Sprite.Create(icon);
        return sprite;
    }

    // A kept panel of this template, back under the holder, still inactive and ready to begin again.
    private static PanelShowUseItem? TakeKeptPanel(GameObject template, Transform holder)
    {
        for (var i = keptPanels.Count - 1; i >= 0; i--)
        {
            var p = keptPanels[i];
            if (p.IsDestroyed || p.gameObject.IsDestroyed)
            {
                keptPanels.RemoveAt(i);
                continue;
            }
            if (!ReferenceEquals(p.madeFrom, template)) continue;
            keptPanels.RemoveAt(i);
            p.gameObject.transform.SetParent(holder, false);
            p.Revive();
            return p;
        }
        return null;
    }

    /// <summary>
    /// Forgets the kept panels of an earlier game scene and keeps <paramref name="perColumn"/> new ones of
    /// each column ready, with the pictures of the item icons, so the first items of a run clone no panel.
    /// </summary>
    public static void PrewarmItemPanels(int perColumn)
    {
        keptPanels.Clear();
        var world = GameLoop.Current?.Service<RenderWorld>();
        foreach (var icon in listIconItem)
        {
            if (icon == null) continue;
            IconSprite(icon);
            world?.Preload(icon);
        }
        foreach (var template in new[] { panelShowEatItemsLeft, panelShowEatItemsRight })
        {
            if (template == null) continue;
            for (var i = 0; i < perColumn; i++)
            {
                var copy = GameObject.Instantiate(template);
                var panel = copy.GetComponent<PanelShowUseItem>() ?? copy.AddComponent<PanelShowUseItem>();
                panel.madeFrom = template;
                KeepPanel(panel);
            }
        }
    }

    /// <summary>A closed panel leaves the screen; one made here waits for the next item instead of being destroyed.</summary>
    internal static void KeepPanel(PanelShowUseItem panel)
    {
        if (panel.madeFrom == null)
        {
            GameObject.Destroy(panel.gameObject);
            return;
        }
        panel.gameObject.SetActive(false);
        panel.gameObject.transform.SetParent(null, false);
        if (!keptPanels.Contains(panel)) keptPanels.Add(panel);
    }
}
