/*
 * Sells power-ups and pages through them. One index, the position in PowerUpCatalogue.All, ties
 * together the buy handlers, price fields, label arrays and restore routines, so a change of order
 * must be made in all of them. A buy handler calls BuyPowerUp, which either refreshes the stock
 * and totals or shows a red note and schedules the routine that restores the price.
 * WritePowerUpTexts fills prices and stocks, and WritePowerUpLanguage writes what depends on the
 * language.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// The power-up tab: eight power-ups over four pages of two, bought one unit at a time.
public sealed partial class PageConstructHero
{
    /// <summary>
    /// In seconds, counted from the latest refused press.
    /// </summary>
    public const float timeShowNotEnough = 2.0f;

    /// <summary>
    /// Kept as text and parsed by PricePower at each use, so a changed field alters the next charge
    /// at once, but the label only when it is next written.
    /// </summary>
    public string priceWings = "230", priceShields = "210", priceArmageddons = "200", priceFireballs = "195",
        priceSuperPunchs = "190", priceCurveBall = "185", priceSuperKick = "180", priceSavior = "175";

    // Per power-up in catalogue order: title, description, price label and stock label.
    public Text?[] titlePower = new Text?[PowerUpCatalogue.All.Length];
    public Text?[] descriptionPower = new Text?[PowerUpCatalogue.All.Length];
    public Text?[] textValuePower = new Text?[PowerUpCatalogue.All.Length];
    public Text?[] totalPowerUI = new Text?[PowerUpCatalogue.All.Length];

    /// <summary>
    /// Eight power-ups at two per page give four pages. The division drops a remainder, so a ninth
    /// would get no page.
    /// </summary>
    public GameObject?[] pagesPowerups = new GameObject?[PowerUpCatalogue.All.Length / PowerUpCatalogue.perPage];
    public int actualPage;

    /// <summary>
    /// Entry i must name the routine that calls RestorePrice(i); a swapped pair would leave one
    /// label on its note and rewrite the other.
    /// </summary>
    private static readonly string[] restoreRoutines =
    [
        nameof(ReturnPricesWingsText), nameof(ReturnPricesShieldsText), nameof(ReturnPricesArmageddonsText), nameof(ReturnPricesFireballsText),
        nameof(ReturnPricesSuperPunchsText), nameof(ReturnPricesCurveBallText), nameof(ReturnPricesSuperKickText), nameof(ReturnPricesSaviorText),
    ];

    /// <summary>
    /// The handlers take no argument, so the number here alone decides which power-up is sold and
    /// at which price.
    /// </summary>
    public void ButtonCoinWingsClick() => BuyPowerUp(0);
    public void ButtonCoinShieldsClick() => BuyPowerUp(1);
    public void ButtonCoinArmageddonsClick() => BuyPowerUp(2);
    public void ButtonCoinFireballsClick() => BuyPowerUp(3);
    public void ButtonCoinSuperPunchsClick() => BuyPowerUp(4);
    public void ButtonCoinCurveBallClick() => BuyPowerUp(5);
    public void ButtonCoinSuperKickClick() => BuyPowerUp(6);
    public void ButtonCoinSaviorClick() => BuyPowerUp(7);

    /// <summary>
    /// One routine per power-up, because a call scheduled by name carries no index.
    /// </summary>
    public void ReturnPricesWingsText() => RestorePrice(0);
    public void ReturnPricesShieldsText() => RestorePrice(1);
    public void ReturnPricesArmageddonsText() => RestorePrice(2);
    public void ReturnPricesFireballsText() => RestorePrice(3);
    public void ReturnPricesSuperPunchsText() => RestorePrice(4);
    public void ReturnPricesCurveBallText() => RestorePrice(5);
    public void ReturnPricesSuperKickText() => RestorePrice(6);
    public void ReturnPricesSaviorText() => RestorePrice(7);

    public void RightPagesPowerUps()
    {
        // With four pages, a press at page 3 goes back to 0. The index changes before the display
        // call, which reads actualPage and not its argument.
        actualPage = actualPage >= pagesPowerups.Length - 1 ? 0 : actualPage + 1;
        Modules.PlayAudioClipFree(Modules.audioButton);
        SetActiveObjectPages(actualPage);
    }

    public void LeftPagesPowerUps()
    {
        actualPage = actualPage <= 0 ? pagesPowerups.Length - 1 : actualPage - 1;
        Modules.PlayAudioClipFree(Modules.audioButton);
        SetActiveObjectPages(actualPage);
    }

    /// <summary>Shows only the current page (the argument is not used).</summary>
    public void SetActiveObjectPages(int index)
    {
        _ = index;
        for (var i = 0; i < pagesPowerups.Length; i++) pagesPowerups[i]?.SetActive(i == actualPage);
    }

    /// <summary>The price of a power-up, from its price field.</summary>
    public int PricePower(int index) => Modules.IntParseFast(index switch
    {
        0 => priceWings,
        1 => priceShields,
        2 => priceArmageddons,
        3 => priceFireballs,
        4 => priceSuperPunchs,
        5 => priceCurveBall,
        6 => priceSuperKick,
        _ => priceSavior,
    });

    // One unit through the ledger, which saves the coins and the stock together and uploads them.
    private void BuyPowerUp(int index)
    {
        var offer = PowerUpCatalogue.All[index];
        var price = PricePower(index);
        Modules.PlayAudioClipFree(Modules.audioButton);
        // On success the ledger has already changed coins and stock, so the labels are written
        // from the new values; everything after this block handles a refusal.
        if (Modules.Buy(offer.stock, 1, StockKind.coin, price, "power-up " + offer.stock) == LedgerRefusal.none)
        {
            SetText(totalPowerUI[index], offer.StockText(Spanish));
            UpdateTotals();
            return;
        }
        Log.Info("No te alcanza");
        var label = textValuePower[index];
        if (label != null)
        {
            label.text = PowerUpOffer.NotEnough(Spanish);
            label.color = new Color(1, 0, 0, 1);
        }
        // A second press during the note starts its time again.
        CancelInvoke(restoreRoutines[index]);
        // Scheduled even when the label is missing, which does no harm because RestorePrice
        // returns on null.
        Invoke(restoreRoutines[index], timeShowNotEnough);
    }

    private void RestorePrice(int index)
    {
        var label = textValuePower[index];
        if (label == null) return;
        // Rebuilt from the price field instead of a saved copy, so repeated refusals can't store
        // the note as the text to restore.
        label.text = PricePower(index).ToString(System.Globalization.CultureInfo.InvariantCulture);
        label.color = new Color(1, 1, 1, 1);
    }

    // The first display: prices and stocks.
    private void WritePowerUpTexts()
    {
        // The label arrays take their length from the same catalogue, so one index fits them all.
        for (var i = 0; i < PowerUpCatalogue.All.Length; i++)
        {
            SetText(textValuePower[i], PricePower(i).ToString(System.Globalization.CultureInfo.InvariantCulture));
            SetText(totalPowerUI[i], PowerUpCatalogue.All[i].StockText(Spanish));
        }
        SetActiveObjectPages(actualPage);
    }

    private void WritePowerUpLanguage()
    {
        for (var i = 0; i < PowerUpCatalogue.All.Length; i++)
        {
            var offer = PowerUpCatalogue.All[i];
            SetText(titlePower[i], offer.Title(Spanish));
            SetText(descriptionPower[i], offer.Description(Spanish));
            // The stock label is rewritten because its wording depends on the language; prices are
            // plain numbers and stay as they are.
            SetText(totalPowerUI[i], offer.StockText(Spanish));
        }
    }

    /// <summary>
    /// Read afresh at each use, so text written after a language change follows it, while labels
    /// already on screen wait for WritePowerUpLanguage.
    /// </summary>
    private static bool Spanish => Modules.indexLanguage == AllLanguages.indexSpanish;
}
