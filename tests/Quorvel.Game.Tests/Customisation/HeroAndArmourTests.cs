/*
 * Drives the construction page as a player would: the tests boot to the menu, open the page, tap
 * buttons by name, and then read the page's fields, the stock in Modules and the hero on the menu.
 * In a four-character code the first three pick the hero and the last the armour, so "0013" is
 * hero 001 in armour 3. The arrows step through heroes until ButtonSubArmor is tapped, and through
 * armours after that.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Customisation;

// Browsing, buying and choosing heroes and armours by tapping the page's buttons.
public sealed class HeroAndArmourTests : ConstructScope
{
    /// <summary>
    /// Clears the state in memory but keeps the settings store, so whatever is right after the boot
    /// must have been saved.
    /// </summary>
    private void Restart()
    {
        Modules.ResetToDefaults();
        BootToMenu();
    }

    private static string Selected => AllLanguages.Get(AllLanguages.heroSelected, 0);

    [Fact]
    public void HeroArrowsWrapBetweenFirstAndLastAndFillTheInfoPanel()
    {
        BootToMenu();
        OpenPage();
        Assert.Equal("0010", construct.codeHeroChoose);
        Tap("ButtonLeft");
        Assert.Equal("0050", construct.codeHeroChoose);
        Assert.Equal("Name: James", construct.infoCharacter[0]!.text);
        Assert.Equal("Speed: 85", construct.infoCharacter[4]!.text);
        // The bar shows the value as a share of 100, so speed 85 fills 0.85. Bars have no entry
        // for the name, so speed is bar 3 but text 4.
        Assert.Equal(0.85f, construct.barCharacter[3]!.fillAmount, 3);
        Tap("ButtonRight");
        Assert.Equal("0010", construct.codeHeroChoose);
        Assert.Equal("Attack: 49", construct.infoCharacter[1]!.text);
        Tap("ButtonRight");
        Assert.Equal("0020", construct.codeHeroChoose);
        // The price is read from the template, so changing a hero's cost does not break the test.
        var farma = Modules.FindHeroTemplate("0020")!.GetComponent<HeroController>()!;
        Assert.Equal(((int)farma.costHero).ToString(System.Globalization.CultureInfo.InvariantCulture), construct.textValueHero!.text);
        Assert.Equal("0020", construct.heroChooseShow!.GetComponent<HeroController>()!.idHero);
    }

    [Fact]
    public void ArmourArrowsWrapAndEveryArmourShowsItsPrice()
    {
        BootToMenu();
        OpenPage();
        Tap("ButtonSubArmor");
        Assert.Equal(0, construct.actualArmor);
        Assert.Equal(Selected, construct.textValueArmor!.text);
        // Entry 0 only keeps index and armour number in step; the loop starts at 1.
        int[] prices = [0, 100, 135, 170, 184, 221, 266];
        for (var d = 1; d <= 6; d++)
        {
            Tap("ButtonRight");
            Assert.Equal(d, construct.actualArmor);
            Assert.Equal(prices[d], construct.costArmor);
            Assert.Equal(prices[d].ToString(System.Globalization.CultureInfo.InvariantCulture), construct.textValueArmor.text);
            Assert.Equal("001" + d, construct.heroChooseShow!.GetComponent<HeroController>()!.idHero);
            // The shown model must be the matching one and the only one active.
            Assert.True(construct.objects[d]!.activeSelf && construct.objects.Count(o => o!.activeSelf) == 1);
        }
        // The loop ended on armour 6, so one more step wraps to 0 and a step left wraps back to 6.
        Tap("ButtonRight");
        Assert.Equal(0, construct.actualArmor);
        Assert.Equal(0, construct.costArmor);
        Tap("ButtonLeft");
        Assert.Equal(6, construct.actualArmor);
        Assert.Equal("Crystal armour with a flowing cape.", construct.panelTextArmor!.GetComponentInChildren<Engine.Text>()!.text);
    }

    [Fact]
    public void BuyingAnArmourGivesItToEveryOwnedHeroAndSurvivesARestart()
    {
        BootToMenu();
        Modules.totalCoin = 500;
        Modules.listHeroUnlock = ["0010", "0020"];
        var uploads = 0;
        // The upload is replaced by a counter, which shows that one purchase sends data exactly
        // once.
        MainScreenLinks.sendDataAction = () => uploads++;
        OpenPage();
        Tap("ButtonSubArmor");
        for (var i = 0; i < 3; i++) Tap("ButtonRight");
        Tap("ButtonCoinArmor");

        // Three steps right reach armour 3 at 170 coins, so 500 - 170 = 330. The purchase adds the
        // armour for both owned heroes: "0010" brings "0013" and "0020" brings "0023", and the
        // hero in use changes to the new look.
        Assert.Equal(330, Modules.totalCoin);
        Assert.Equal(1, uploads);
        Assert.Contains("3", Modules.listArmorUnlock);
        Assert.Contains("0013", Modules.listHeroUnlock);
        Assert.Contains("0023", Modules.listHeroUnlock);
        Assert.Equal("0013", Modules.codeHeroUse);
        Assert.Equal("3", Modules.codeArmorUse);
        Assert.Equal("1", Modules.armor_3);
        Assert.Equal(Selected, construct.textValueArmor!.text);

        // A second tap on the selected label chooses again; it never reads the label as a price.
        Tap("ButtonCoinArmor");
        Assert.Equal(330, Modules.totalCoin);
        Assert.Equal(1, uploads);

        // The menu's own hero is checked only after leaving the page, when it must wear the new
        // armour.
        Tap("ButtonGoHome");
        Assert.Equal("0013", hero.idHero);

        Restart();
        Assert.Equal(330, Modules.totalCoin);
        Assert.Equal("3", Modules.codeArmorUse);
        Assert.Equal("0013", Modules.codeHeroUse);
        Assert.Contains("0023", Modules.listHeroUnlock);
        Assert.Equal("0013", hero.idHero);
    }

    [Fact]
    public void BuyingAHeroWhileAnArmourIsShownGrantsItWithEveryOwnedArmour()
    {
        BootToMenu();
        Modules.totalCoin = 20000;
        // The hero and armour lists have to agree: armour 4 is owned, so hero 001 is listed both
        // plain and as "0014".
        Modules.listHeroUnlock = ["0010", "0014"];
        Modules.listArmorUnlock = ["0", "4"];
        Modules.codeHeroUse = "0014";
        Modules.codeArmorUse = "4";
        OpenPage();
        Tap("ButtonRight");
        // The arrow changes the hero part and keeps the armour shown, so "0014" leads to "0024".
        Assert.Equal("0024", construct.codeHeroChoose);
        var price = (int)Modules.FindHeroTemplate("0024")!.GetComponent<HeroController>()!.costHero;
        Tap("ButtonCoinHero");

        Assert.Equal(20000 - price, Modules.totalCoin);
        // One price buys the hero in each owned armour, here 0 and 4, which gives "0020" and
        // "0024".
        Assert.Contains("0024", Modules.listHeroUnlock);
        Assert.Contains("0020", Modules.listHeroUnlock);
        Assert.Equal("1", Modules.child_2);
        Assert.Equal("0024", Modules.codeHeroUse);
        // The purchase leaves the status at over, and it stays so until ButtonGoHome sets it back
        // to menu.
        Assert.Equal(StatusGame.over, Modules.statusGame);

        Tap("ButtonGoHome");
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Assert.Equal("0024", hero.idHero);

        Restart();
        Assert.Equal("0024", Modules.codeHeroUse);
        Assert.Equal("1", Modules.child_2);
        Assert.Equal(20000 - price, Modules.totalCoin);
    }

    [Fact]
    public void WithTooFewCoinsTheArmourLabelWarnsForOneSecondAndNothingIsTaken()
    {
        BootToMenu();
        Modules.totalCoin = 150;
        var uploads = 0;
        MainScreenLinks.sendDataAction = () => uploads++;
        OpenPage();
        Tap("ButtonSubArmor");
        // Four steps reach armour 4 at 184 coins, 34 more than the player has.
        for (var i = 0; i < 4; i++) Tap("ButtonRight");
        Tap("ButtonCoinArmor");

        var label = construct.textValueArmor!;
        Assert.Equal(AllLanguages.Get(AllLanguages.ArmorNotEnough, 0), label.text);
        Assert.Equal(construct.colorError, label.color);
        Assert.True(construct.showErrorArmor);
        // Checked at 0.8 s and again at 1.1 s, on either side of the one second the warning lasts.
        host.RunSeconds(0.8f);
        Assert.Equal(AllLanguages.Get(AllLanguages.ArmorNotEnough, 0), label.text);
        host.RunSeconds(0.3f);
        // The label serves both price and warning, so the price text and its colour must both come
        // back.
        Assert.Equal("184", label.text);
        Assert.NotEqual(construct.colorError, label.color);
        Assert.False(construct.showErrorArmor);
        Assert.Equal(150, Modules.totalCoin);
        Assert.DoesNotContain("4", Modules.listArmorUnlock);
        Assert.Equal(0, uploads);
        // A refused purchase must not set the status that a successful one leaves behind.
        Assert.NotEqual(StatusGame.over, Modules.statusGame);
    }

    [Fact]
    public void PressingAThumbnailShowsThatModelAndGivesOnlyItTheSelectedLook()
    {
        BootToMenu();
        OpenPage();
        // The wait grows with the hero list, so a list filled over several frames is complete
        // before its children are counted.
        host.RunFrames(Modules.listHeroUse.Count + 2);
        var list = construct.contentHero!.transform;
        Assert.Equal(Modules.listHeroUse.Count, list.childCount);
        var thumbs = Enumerable.Range(0, list.childCount).Select(i => list.GetChild(i).GetComponent<ChangeImageClick>()!).ToList();
        Assert.Equal(["0010"], thumbs.Where(t => t.IsFront).Select(t => t.codeObject));

        Tap("Thumb0012");
        Assert.Equal("0012", construct.codeHeroChoose);
        Assert.Equal("0012", construct.heroChooseShow!.GetComponent<HeroController>()!.idHero);
        // The same components are asked again after the tap, so the look must move between
        // existing thumbnails: "0010" loses it as "0012" gains it.
        Assert.Equal(["0012"], thumbs.Where(t => t.IsFront).Select(t => t.codeObject));
    }

    [Fact]
    public void ACodeWithoutATemplateIsNeitherShownNorSold()
    {
        BootToMenu();
        // With this many coins, a lack of money cannot be what stops the sale.
        Modules.totalCoin = 99999;
        OpenPage();
        var shown = construct.heroChooseShow;
        // The click handlers are called directly, so that a code with no template can be passed
        // in.
        construct.ButtonHeroClick("0099");
        construct.ButtonCoinHeroClick();
        Assert.Same(shown, construct.heroChooseShow);
        Assert.Equal(99999, Modules.totalCoin);
        Assert.DoesNotContain("0099", Modules.listHeroUnlock);
    }
}
