/*
 * Handles the three buy buttons for heroes, armours and hoverboards. Each press copies the shown
 * code, finds its price and passes BuyOrChoose one action for an owned item and another for a paid
 * one. A refused purchase writes a coloured note into the price label and sets that tab's error
 * flag, which blocks the button until a delayed reset puts the label back. The text to put back is
 * the one the preview's Load methods stored last.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// Buying or choosing what is shown. Prices come from the catalogue, never from a label: a label that
// reads "selected" or an error must not turn into a charge. Coins go through the ledger, which saves
// and uploads; the grant saves the lists and the choice it changes.
public sealed partial class PageConstructHero
{
    public const float timeShowError = 1.0f;

    public void ButtonCoinHeroClick()
    {
        // Presses are ignored while the note is up, so only one reset is pending and the note
        // can't be charged over.
        if (showErrorHero) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        // A local copy, so both actions below work on the code that was looked up and priced here,
        // not on a field read later.
        var code = codeHeroChoose;
        var hero = Modules.FindHeroTemplate(code)?.GetComponent<HeroController>();
        if (hero == null) return;
        BuyOrChoose(Modules.listHeroUnlock.Contains(code), () =>
        {
            Modules.codeHeroUse = code;
            Modules.SaveBodyHero();
        }, hero.costHero, "hero " + code, () => Modules.GrantHero(code), textValueHero, AllLanguages.heroSelected, ShowMessageErrorHero, AllLanguages.heroNotEnough);
    }

    public void ButtonCoinArmorClick()
    {
        if (showErrorArmor) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        var digit = codeArmorChoose;
        var number = Modules.IntParseFast(digit);
        // Only a single character from 0 to 6 goes on, so the price of 0 that the catalogue gives
        // for other digits is never used for a purchase.
        if (digit.Length != 1 || number < 0 || number >= Modules.armorCount) return;
        var price = ArmorCatalogue.Price(number);
        // Read before the purchase, because the log line in the grant reports the balance both
        // before and after it.
        var coins = Modules.totalCoin;
        // OwnsArmor accepts "0" without looking at the list, so taking the armour off goes to
        // UseArmor and never to the ledger.
        BuyOrChoose(Modules.OwnsArmor(digit), () => Modules.UseArmor(digit), price, "armour " + digit, () =>
        {
            Modules.GrantArmor(digit);
            Log.Info("Tenias " + coins + " monedas compraste la armadura " + digit + " por " + price + " y ahora tienes " + Modules.totalCoin + " monedas");
        }, textValueArmor, AllLanguages.armorSelected, ShowMessageErrorArmor, AllLanguages.ArmorNotEnough);
    }

    public void ButtonCoinSkisClick()
    {
        if (showErrorSkis) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        var code = codeSkisChoose;
        var skis = Modules.FindSkisTemplate(code)?.GetComponent<SkisController>();
        if (skis == null) return;
        BuyOrChoose(Modules.listSkisUnlock.Contains(code), () =>
        {
            Modules.codeSkisUse = code;
            Modules.SaveSkisHero();
        }, skis.costSkis, "hoverboard " + code, () => Modules.GrantSkis(code), textValueSkis, AllLanguages.heroSelected, ShowMessageErrorSkis, AllLanguages.heroNotEnough);
    }

    // An owned item is chosen; another is paid for at its catalogue price, or the label shows the not-enough note.
    private void BuyOrChoose(bool owned, Action choose, float price, string reason, Action grant, Text? label, List<string> selected,
        Action<string> showError, List<string> notEnough)
    {
        var lang = Modules.indexLanguage;
        // An owned item never reaches the ledger. Otherwise Spend gets the price rounded to whole
        // coins (99.6 becomes 100) and the grant to run; any refusal shows the note and returns
        // before the totals, label and game status change.
        if (owned) choose();
        else if (Modules.Spend(StockKind.coin, (int)MathF.Round(price), reason, grant) != LedgerRefusal.none)
        {
            showError(AllLanguages.Get(notEnough, lang));
            return;
        }
        UpdateTotals();
        SetText(label, AllLanguages.Get(selected, lang));
        // Something was bought or chosen: the main screen rebuilds the run with it on the way home.
        Modules.statusGame = StatusGame.over;
    }

    public void ShowMessageErrorHero(string textError)
    {
        showErrorHero = true;
        ShowError(textValueHero, textError);
        // Scheduled by method name, so the reset takes no arguments and each tab needs its own.
        Invoke(nameof(ResetValueOriginHero), timeShowError);
    }

    public void ShowMessageErrorArmor(string textError)
    {
        showErrorArmor = true;
        ShowError(textValueArmor, textError);
        Invoke(nameof(ResetValueOriginArmor), timeShowError);
    }

    public void ShowMessageErrorSkis(string textError)
    {
        showErrorSkis = true;
        ShowError(textValueSkis, textError);
        Invoke(nameof(ResetValueOriginSkis), timeShowError);
    }

    public void ResetValueOriginHero()
    {
        showErrorHero = false;
        // Browsing to another hero during the note replaces the stored text, so the label gets the
        // price or status of the hero now shown, not of the one refused.
        Restore(textValueHero, valueOriginButBuyHero, colorOriginButBuyHero);
    }

    public void ResetValueOriginArmor()
    {
        showErrorArmor = false;
        Restore(textValueArmor, valueOriginButBuyArmor, colorOriginButBuyArmor);
    }

    public void ResetValueOriginSkis()
    {
        showErrorSkis = false;
        Restore(textValueSkis, valueOriginButBuySkis, colorOriginButBuySkis);
    }

    private void ShowError(Text? label, string textError)
    {
        if (label == null) return;
        label.text = textError;
        label.color = colorError;
    }

    private static void Restore(Text? label, string text, Color colour)
    {
        if (label == null) return;
        label.text = text;
        label.color = colour;
    }
}
