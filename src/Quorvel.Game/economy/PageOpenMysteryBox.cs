using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The mystery-box page: one closed box at a time; a tap bursts it and, half a second later, shows a
/// prize drawn from the game's random source. Boxes are kept by the ledger until their prize is paid,
/// so a box left unopened is still there after a restart. After the last box the page goes on to the
/// page that sent the player here (the run result or the shop).
/// </summary>
public sealed partial class PageOpenMysteryBox : Component, ILanguagePage
{
    public const string fromRun = "ShowAchievement";
    public const string fromShop = "ShopItems";
    public const float timeBlockTap = 1.0f;
    public const float timeDestroyBox = 0.4f;

    public List<GameObject> listItemBonus = new();
    public GameObject? containItemBonus;
    // Where the closed box and its glow are shown.
    public GameObject? containBox;
    public GameObject? mysteryBox;
    public GameObject? effectExplosion;
    public GameObject? effectAura;
    public Text? textKey, textCoin, textBox;
    public Text? textStatus;
    public Text? textTitleItem, textNoteItem;
    public Text? textTitlePage;
    public float timeCreateItem = 0.5f;
    public bool openDone;
    public bool allowTap = true;
    public GameObject? mysteryBoxUse, effectAuraUse, itemBonus;
    // The last prize paid, by kind and amount (−1 before the first).
    public int lastKind = -1;
    public int lastAmount;

    /// <summary>Shows the page over <paramref name="from"/> and prepares the first box; <paramref name="next"/> is where the last box leads.</summary>
    public static void OpenFrom(string next, GameObject? from)
    {
        var container = Modules.containOpenBox;
        if (container == null) return;
        Modules.nextPageOpenBox = next;
        container.SetActive(true);
        from?.SetActive(false);
        Modules.GetChildObject(container.transform, "MainCamera")?.GetComponent<PageOpenMysteryBox>()?.CallStart();
    }

    public void CallStart()
    {
        CancelInvoke();
        openDone = false;
        allowTap = true;
        UpdateTotals();
        if (textBox != null) textBox.text = Number(Modules.Balance(StockKind.mysteryBox));

        Replace(ref mysteryBoxUse, mysteryBox, containBox);
        Replace(ref effectAuraUse, effectAura, containBox);
        effectAuraUse?.SetActive(false);
        if (itemBonus != null) GameObject.Destroy(itemBonus);
        itemBonus = null;
        // The glow sits behind the box.
        effectAuraUse?.transform.SetAsFirstSibling();

        textTitleItem?.gameObject.SetActive(false);
        textNoteItem?.gameObject.SetActive(false);
        ChangeAllLanguage();
    }

    /// <summary>The page's texts, and the prize on show, in the current language.</summary>
    public void ChangeAllLanguage()
    {
        var lang = Modules.indexLanguage;
        if (textTitlePage != null) textTitlePage.text = AllLanguages.Get(AllLanguages.shopChestBox, lang);
        if (textStatus != null) textStatus.text = AllLanguages.Get(openDone ? AllLanguages.otherTapContinue : AllLanguages.otherTapOpen, lang);
        if (!openDone || lastKind < 0) return;
        var info = lastKind < listItemBonus.Count ? listItemBonus[lastKind].GetComponent<ItemBonusInformation>() : null;
        var index = info?.indexInfo ?? lastKind;
        if (textTitleItem != null) textTitleItem.text = MysteryPrize.AmountText(lastKind, lastAmount) + " " + AllLanguages.Get(AllLanguages.otherNameItemBonus, index, lang);
        if (textNoteItem != null) textNoteItem.text = AllLanguages.Get(AllLanguages.otherInfoItemBonus, index, lang);
    }

    protected override void Update()
    {
        if (BackKey.Take()) TapScene();
    }

    public void TapScene()
    {
        if (!allowTap) return;
        if (openDone || Modules.Balance(StockKind.mysteryBox) < 1)
        {
            Modules.PlayAudioClipFree(Modules.audioButton);
            if (Modules.Balance(StockKind.mysteryBox) >= 1)
            {
                CallStart();
                return;
            }
            Leave();
            return;
        }
        allowTap = false;
        Modules.PlayAudioClipFree(Modules.audioOpenBox);
        if (mysteryBoxUse != null)
        {
            mysteryBoxUse.GetComponent<BoxOpenMotion>()?.Open();
            GameObject.Destroy(mysteryBoxUse, timeDestroyBox);
            mysteryBoxUse = null;
        }
        if (effectExplosion != null && containBox != null)
        {
            var burst = GameObject.Instantiate(effectExplosion, containBox.transform);
            burst.SetActive(true);
            GameObject.Destroy(burst, 1.0f);
        }
        Invoke(nameof(CreateItemBonus), timeCreateItem);
        Invoke(nameof(AllowClickTap), timeBlockTap);
    }

    public void AllowClickTap() => allowTap = true;

    private void Leave()
    {
        var next = Modules.nextPageOpenBox == fromShop ? Modules.containShopItem : Modules.containAchievement;
        next?.SetActive(true);
        Modules.containOpenBox?.SetActive(false);
        if (next == null) return;
        var holder = Modules.GetChildObject(next.transform, "MainCamera");
        if (next == Modules.containShopItem) holder?.GetComponent<PageShopItems>()?.CallStart();
        else holder?.GetComponent<PageAchievement>()?.CallStart();
    }

    private void UpdateTotals()
    {
        if (textKey != null) textKey.text = Number(Modules.Balance(StockKind.key));
        if (textCoin != null) textCoin.text = Number(Modules.Balance(StockKind.coin));
    }

    private static void Replace(ref GameObject? clone, GameObject? template, GameObject? parent)
    {
        if (clone != null) GameObject.Destroy(clone);
        clone = null;
        if (template == null) return;
        clone = GameObject.Instantiate(template, parent?.transform);
        clone.SetActive(true);
    }

    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
