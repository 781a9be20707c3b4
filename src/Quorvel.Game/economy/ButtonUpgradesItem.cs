/*
 * Sells one upgrade level per tap for the row that UpgradesController describes. ButtonClick
 * checks the top level, pays through Modules.Spend with a callback that stores the new level, then
 * has the row reload itself. A refusal swaps the progress box for a note, and ReturnValueTotal
 * swaps them back after a delay.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>An upgrade row's buy button: one level for the row's price, or a red note that clears after a second.</summary>
public sealed class ButtonUpgradesItem : Component
{
    public const float timeShowError = 1.0f;

    public int codeItem;
    public GameObject? progressBox;
    public Text? textCost;
    public Text? textNote;
    public Text? textCoin;
    public Color colorError = UiKit.red;
    public Color originColorNote = Color.white;
    public UpgradesController? row;

    protected override void Start()
    {
        if (textNote != null) originColorNote = textNote.color;
        // A row assigned beforehand is kept; otherwise it is looked up among the parents, and
        // again on a tap if still null.
        row ??= GetComponentInParent<UpgradesController>();
    }

    public void ButtonClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        var controller = row ??= GetComponentInParent<UpgradesController>();
        if (controller == null) return;
        // The top level is told as such, whatever the coins.
        if (controller.AtMaxLevel)
        {
            ShowError(AllLanguages.shopMaxLevel);
            return;
        }
        // Read before paying, so the callback stores exactly one above it: level 2 becomes 3.
        var level = controller.Level;
        var result = Modules.Spend(StockKind.coin, controller.Price, "upgrade " + codeItem,
            () => Modules.SetLevelUpgrade(codeItem, level + 1));
        if (result != LedgerRefusal.none)
        {
            ShowError(result == LedgerRefusal.max ? AllLanguages.shopMaxLevel : AllLanguages.shopNotEnough);
            return;
        }
        if (textCoin != null) textCoin.text = Modules.Balance(StockKind.coin).ToString(System.Globalization.CultureInfo.InvariantCulture);
        controller.LoadDataNow();
    }

    public void ShowError(List<string> message)
    {
        // Drops the pending reset, so a second error 0.6 s after the first stays its full second
        // and clears at 1.6 s.
        CancelInvoke(nameof(ReturnValueTotal));
        progressBox?.SetActive(false);
        if (textNote != null)
        {
            textNote.gameObject.SetActive(true);
            textNote.text = AllLanguages.Get(message, Modules.indexLanguage);
            textNote.color = colorError;
        }
        Invoke(nameof(ReturnValueTotal), timeShowError);
    }

    public void ReturnValueTotal()
    {
        progressBox?.SetActive(true);
        if (textNote == null) return;
        textNote.text = "";
        textNote.color = originColorNote;
        textNote.gameObject.SetActive(false);
    }
}
