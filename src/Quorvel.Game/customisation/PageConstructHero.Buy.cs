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
        if (showErrorHero) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        var code = codeHeroChoose;
        if (Modules.listHeroUnlock.Contains(code))
        {
            SetText(textValueHero, AllLanguages.Get(AllLanguages.heroSelected, Modules.indexLanguage));
            Modules.codeHeroUse = code;
            Modules.SaveBodyHero();
            Chosen();
            return;
        }
        var hero = Modules.FindHeroTemplate(code)?.GetComponent<HeroController>();
        if (hero == null) return;
        var price = (int)MathF.Round(hero.costHero);
        if (Modules.Spend(StockKind.coin, price, "hero " + code, () => Modules.GrantHero(code)) != LedgerRefusal.none)
        {
            ShowMessageErrorHero(AllLanguages.Get(AllLanguages.heroNotEnough, Modules.indexLanguage));
            return;
        }
        UpdateTotals();
        SetText(textValueHero, AllLanguages.Get(AllLanguages.heroSelected, Modules.indexLanguage));
        valueOriginButBuyHero = textValueHero?.text ?? valueOriginButBuyHero;
        Chosen();
    }

    public void ButtonCoinArmorClick()
    {
        if (showErrorArmor) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        var digit = codeArmorChoose;
        var number = Modules.IntParseFast(digit);
        if (digit.Length != 1 || number < 0 || number >= Modules.armorCount) return;
        if (Modules.OwnsArmor(digit))
        {
            SetText(textValueArmor, AllLanguages.Get(AllLanguages.armorSelected, Modules.indexLanguage));
            Modules.UseArmor(digit);
            Chosen();
            return;
        }
        var price = ArmorCatalogue.Price(number);
        var coins = Modules.totalCoin;
        if (Modules.Spend(StockKind.coin, price, "armour " + digit, () => Modules.GrantArmor(digit)) != LedgerRefusal.none)
        {
            ShowMessageErrorArmor(AllLanguages.Get(AllLanguages.ArmorNotEnough, Modules.indexLanguage));
            return;
        }
        Log.Info("Tenias " + coins + " monedas compraste la armadura " + digit + " por " + price + " y ahora tienes " + Modules.totalCoin + " monedas");
        UpdateTotals();
        SetText(textValueArmor, AllLanguages.Get(AllLanguages.armorSelected, Modules.indexLanguage));
        valueOriginButBuyArmor = textValueArmor?.text ?? valueOriginButBuyArmor;
        Chosen();
    }

    public void ButtonCoinSkisClick()
    {
        if (showErrorSkis) return;
        Modules.PlayAudioClipFree(Modules.audioButton);
        var code = codeSkisChoose;
        if (Modules.listSkisUnlock.Contains(code))
        {
            SetText(textValueSkis, AllLanguages.Get(AllLanguages.heroSelected, Modules.indexLanguage));
            Modules.codeSkisUse = code;
            Modules.SaveSkisHero();
            Chosen();
            return;
        }
        var skis = Modules.FindSkisTemplate(code)?.GetComponent<SkisController>();
        if (skis == null) return;
        var price = (int)MathF.Round(skis.costSkis);
        if (Modules.Spend(StockKind.coin, price, "hoverboard " + code, () => Modules.GrantSkis(code)) != LedgerRefusal.none)
        {
            ShowMessageErrorSkis(AllLanguages.Get(AllLanguages.heroNotEnough, Modules.indexLanguage));
            return;
        }
        UpdateTotals();
        SetText(textValueSkis, AllLanguages.Get(AllLanguages.heroSelected, Modules.indexLanguage));
        valueOriginButBuySkis = textValueSkis?.text ?? valueOriginButBuySkis;
        Chosen();
    }

    public void ShowMessageErrorHero(string textError)
    {
        showErrorHero = true;
        ShowError(textValueHero, textError);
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

    // Something was bought or chosen: the main screen rebuilds the run with it on the way home.
    private static void Chosen() => Modules.statusGame = StatusGame.over;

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
