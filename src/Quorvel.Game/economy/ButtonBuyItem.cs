using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A single-use row's buy button: one more of the item for its price, a mystery box opened at once,
/// or a red note (not enough coins, or already the most one may hold) that clears after a second.
/// </summary>
public sealed class ButtonBuyItem : Component
{
    public const float timeShowError = 1.0f;

    public int codeItem;
    // The price charged; textCost shows it.
    public int price;
    public Text? textCost;
    public Text? textNote;
    public Text? textCoin;
    public Color colorNotCoin = UiKit.red;
    public Color originColorNote = Color.white;

    protected override void Start()
    {
        if (textNote != null) originColorNote = textNote.color;
        ShowPrice();
    }

    public void ShowPrice()
    {
        if (textCost != null) textCost.text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ButtonClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        if (codeItem is ShopCodes.coins or ShopCodes.keys) return;
        // The box and the coins are booked together, so a box paid for is a box owned even if the game stops here.
        var result = Modules.Buy(ShopCodes.Stock(codeItem), 1, StockKind.coin, price, "shop " + codeItem);
        if (result != LedgerRefusal.none)
        {
            ShowNote(result == LedgerRefusal.max ? AllLanguages.shopMaxNumber : AllLanguages.shopNotEnough);
            return;
        }
        if (textCoin != null) textCoin.text = Modules.Balance(StockKind.coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (codeItem == ShopCodes.mysteryBox)
        {
            PageOpenMysteryBox.OpenFrom(PageOpenMysteryBox.fromShop, Modules.containShopItem);
            return;
        }
        CancelInvoke(nameof(ReturnValueTotal));
        ReturnValueTotal();
    }

    private void ShowNote(List<string> message)
    {
        CancelInvoke(nameof(ReturnValueTotal));
        if (textNote != null)
        {
            textNote.text = AllLanguages.Get(message, Modules.indexLanguage);
            textNote.color = colorNotCoin;
        }
        Invoke(nameof(ReturnValueTotal), timeShowError);
    }

    public void ReturnValueTotal()
    {
        if (textNote == null) return;
        textNote.text = ShopCodes.TotalText(codeItem);
        textNote.color = originColorNote;
    }
}
