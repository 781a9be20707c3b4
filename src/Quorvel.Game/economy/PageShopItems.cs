/*
 * Fills the shop page from Modules and AllLanguages each time it is opened. The page that leads
 * here activates the container and then calls CallStart, which writes the labels, counters and
 * rows and finally picks the tab. ChangeAllLanguage can also run alone, to rewrite the labels
 * while the page stays open. Label and panel references are optional: a missing one is skipped and
 * the rest still update.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The shop: single-use items on one tab, upgrades on the other, the coin and key counters and the
/// best score; Play, Home and the rankings leave it. It keeps nothing of its own: every stock and
/// level lives in the shared state and is booked through the ledger.
/// </summary>
public sealed partial class PageShopItems : Component, ILanguagePage
{
    public Text? textKey, textCoin;
    public Text? textHighScore;
    public GameObject? panelBuyItem, panelUpgrades;
    public Text? textBuyItemA, textBuyItemB, textUpgradeA, textUpgradeB, textSingleUse, textPlay, textHome, textRank;
    /// <summary>
    /// A list because the buy buttons share one caption, written to each entry by
    /// ChangeAllLanguage.
    /// </summary>
    public List<Text> textBuy = new();
    public Text? textHoverboard, textHoverboardNote, textChestBox, textChestBoxNote, textHeadStart, textHeadStartNote,
        textScoreBooster, textScoreBoosterNote;
    public Text? textJetpack, textJetpackNote, textSuperSneaker, textSuperSneakerNote, textMagnet, textMagnetNote,
        textMultiplier, textMultiplierNote, textHoverbike, textHoverbikeNote, textHoverboardU, textHoverboardUNote;
    public List<GameObject> listSingleItems = new();
    public List<UpgradesController> listUpgrades = new();
    // The marks under the tab buttons, shown for the tab on show.
    public GameObject? tabBuyItem, tabUpgrades;
    public Color colorTabOn = UiKit.gold;
    public Color colorTabOff = Color.white;

    /// <summary>
    /// The single-use rows are not loaded here directly: ChangeAllLanguage does it, so dropping
    /// that call would leave their owned counts stale as well as the labels.
    /// </summary>
    public void CallStart()
    {
        ChangeAllLanguage();
        UpdateCoins();
        UpdateKeys();
        textHighScore?.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        // Upgrade rows are reloaded here and not in ChangeAllLanguage, so a change of language
        // alone does not refresh them.
        foreach (var row in listUpgrades) row.LoadDataNow();
        // Reopens on the tab last shown, judged by the panel's own active flag, which hiding the
        // whole page does not alter. With no single-use panel assigned, the single-use tab is
        // chosen.
        ShowTab(panelBuyItem == null || panelBuyItem.activeSelf);
    }

    /// <summary>
    /// Panels, marks and colours are set together from one flag, so exactly one side is on; change
    /// tabs through here or they can disagree. Only the A captions are tinted, the B captions keep
    /// their colour.
    /// </summary>
    public void ShowTab(bool singleUse)
    {
        panelBuyItem?.SetActive(singleUse);
        panelUpgrades?.SetActive(!singleUse);
        tabBuyItem?.SetActive(singleUse);
        tabUpgrades?.SetActive(!singleUse);
        if (textBuyItemA != null) textBuyItemA.color = singleUse ? colorTabOn : colorTabOff;
        if (textUpgradeA != null) textUpgradeA.color = singleUse ? colorTabOff : colorTabOn;
    }

    public void ChangeAllLanguage()
    {
        var lang = Modules.indexLanguage;
        Set(textBuyItemA, AllLanguages.shopBuyItem, lang);
        Set(textBuyItemB, AllLanguages.shopBuyItem, lang);
        Set(textUpgradeA, AllLanguages.shopUpgrades, lang);
        Set(textUpgradeB, AllLanguages.shopUpgrades, lang);
        Set(textSingleUse, AllLanguages.shopSingleUse, lang);
        Set(textPlay, AllLanguages.menuPlay, lang);
        Set(textRank, AllLanguages.ButtonTextRanking, lang);
        if (textHome != null) textHome.text = AllLanguages.Get(AllLanguages.playGoHome, lang);
        foreach (var t in textBuy) Set(t, AllLanguages.shopButtonBuy, lang);

        Set(textHoverboard, AllLanguages.shopHoverboard, lang);
        Set(textHoverboardNote, AllLanguages.shopDetailHoverboard, lang);
        Set(textChestBox, AllLanguages.shopChestBox, lang);
        Set(textChestBoxNote, AllLanguages.shopDetailChestbox, lang);
        Set(textHeadStart, AllLanguages.shopHeadStart, lang);
        Set(textHeadStartNote, AllLanguages.shopDetailHeadstart, lang);
        Set(textScoreBooster, AllLanguages.shopScoreBooster, lang);
        Set(textScoreBoosterNote, AllLanguages.shopDetailScoreBooster, lang);

        Upgrade(textJetpack, textJetpackNote, AllLanguages.shopJetpack, lang);
        Upgrade(textSuperSneaker, textSuperSneakerNote, AllLanguages.shopSneaker, lang);
        Upgrade(textMagnet, textMagnetNote, AllLanguages.shopCoinMagnet, lang);
        Upgrade(textMultiplier, textMultiplierNote, AllLanguages.shop2xMultiplier, lang);
        Upgrade(textHoverbike, textHoverbikeNote, AllLanguages.shopHoverbike, lang);
        Upgrade(textHoverboardU, textHoverboardUNote, AllLanguages.shopHoverboard, lang);

        // Rows without a BuyItemController are passed over; the others rewrite their owned total
        // through ShopCodes.TotalText.
        foreach (var row in listSingleItems) row.GetComponent<BuyItemController>()?.LoadDataNow();
    }

    /// <summary>
    /// Nothing on this page polls the balance, so this must run again after coins are booked or the
    /// counter keeps the old number.
    /// </summary>
    public void UpdateCoins()
    {
        if (textCoin != null) textCoin.text = Number(Modules.Balance(StockKind.coin));
    }

    public void UpdateKeys()
    {
        if (textKey != null) textKey.text = Number(Modules.Balance(StockKind.key));
    }

    /// <summary>
    /// The note is one shared phrase, a space and the upgrade's title, so the six upgrades need no
    /// note text of their own. The title is looked up once for both labels.
    /// </summary>
    private static void Upgrade(Text? name, Text? note, List<string> key, int lang)
    {
        var title = AllLanguages.Get(key, lang);
        if (name != null) name.text = title;
        if (note != null) note.text = AllLanguages.Get(AllLanguages.shopDetailUpgrades, lang) + " " + title;
    }

    private static void Set(Text? label, List<string> key, int lang)
    {
        if (label != null) label.text = AllLanguages.Get(key, lang);
    }

    /// <summary>
    /// Invariant culture keeps the counters the same under every system locale: 12500 is written as
    /// 12500, without separators.
    /// </summary>
    private static string Number(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
