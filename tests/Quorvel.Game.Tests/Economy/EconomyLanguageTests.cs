/*
 * Switches the language while economy pages exist and compares their labels with the AllLanguages
 * tables. Setting Modules.indexLanguage only picks the language; LanguageRefresh.Apply then
 * rewrites the labels. The shop and the menu's key reward are checked in Spanish, then the box
 * page is opened, a box is tapped, and the switch back to English is checked there.
 */
namespace Quorvel.Game.Tests.Economy;

// A language change relabels the shop, the box page and the reward boxes, open or not.
public class EconomyLanguageTests : EconomyScope
{
    [Fact]
    public void Switching_to_spanish_relabels_every_economy_page()
    {
        BootToMenu();
        Modules.Earn(StockKind.mysteryBox, 1, "test");
        OpenShopFromMenu();
        // Kept so the test can show that the text really changed, even if both table entries were
        // equal.
        var english = shop.textBuyItemA!.text;
        Modules.indexLanguage = AllLanguages.indexSpanish;
        LanguageRefresh.Apply();

        Assert.NotEqual(english, shop.textBuyItemA.text);
        Assert.Equal(AllLanguages.Get(AllLanguages.shopBuyItem, AllLanguages.indexSpanish), shop.textBuyItemA.text);
        Assert.Equal(AllLanguages.Get(AllLanguages.shopSneaker, AllLanguages.indexSpanish), shop.textSuperSneaker!.text);
        // Only the start is compared, since the label goes on after the translated word.
        Assert.StartsWith(AllLanguages.Get(AllLanguages.shopTotal, AllLanguages.indexSpanish), TextOf(SingleRow(ShopCodes.headStart), "TextTotal"));
        Assert.Equal(AllLanguages.Get(AllLanguages.playGoHome, AllLanguages.indexSpanish), shop.textHome!.text);

        var reward = page.cooldownKey!;
        Assert.Equal(AllLanguages.Get(AllLanguages.menuGetKeys, AllLanguages.indexSpanish), reward.textTitle!.text);
        Assert.Equal(AllLanguages.Get(AllLanguages.menuGetFree, AllLanguages.indexSpanish), reward.textFree!.text);
        Assert.Equal(AllLanguages.Get(AllLanguages.menuPleaseWait, AllLanguages.indexSpanish), reward.textStatus!.text);

        // The box page, with a prize on show, follows too.
        PageOpenMysteryBox.OpenFrom(PageOpenMysteryBox.fromShop, Modules.containShopItem);
        // The box page opens after the switch, so it must take Spanish without another refresh.
        Assert.Equal(AllLanguages.Get(AllLanguages.otherTapOpen, AllLanguages.indexSpanish), boxPage.textStatus!.text);
        boxPage.TapScene();
        // The status moves from the open prompt to the continue prompt, so the box is given time
        // before the language changes.
        host.RunSeconds(1.05f);
        Modules.indexLanguage = AllLanguages.indexEnglish;
        LanguageRefresh.Apply();
        Assert.Equal(AllLanguages.Get(AllLanguages.otherTapContinue, AllLanguages.indexEnglish), boxPage.textStatus.text);
        // The prize name is looked up by the kind just drawn, so the check holds whichever prize
        // came out.
        Assert.EndsWith(AllLanguages.Get(AllLanguages.otherNameItemBonus, boxPage.lastKind, AllLanguages.indexEnglish), boxPage.textTitleItem!.text);
        Assert.Equal(AllLanguages.Get(AllLanguages.shopChestBox, AllLanguages.indexEnglish), boxPage.textTitlePage!.text);
    }
}
