/*
 * Checks hoverboards from template to run. One test reads the templates directly; the other two
 * boot the menu, set coins in the shared Modules state, and buy or choose boards by tapping the
 * page. What was chosen is then read back from Modules, from the page texts and from the parts
 * found under the hero. Saving is proved by resetting that state and booting again, so only stored
 * values can return. The page must be open and its thumbnails built before a board is tapped.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Customisation;

// Hoverboards: the catalogue, the board preview, buying and choosing, and the chosen board under the hero in the menu and the run.
public sealed class HoverboardTests : ConstructScope
{
    /// <summary>
    /// Null when the hero carries no board, which the run relies on before the hoverboard item is
    /// used.
    /// </summary>
    private static Transform? Board(GameObject who) => Modules.GetChildObject(who.transform, "Skis");

    // Whether the board under a hero is a copy of the template of that code (each board has a part the others lack).
    private static bool IsBoard(Transform? board, string part) => board != null && board.gameObject.activeInHierarchy && Modules.GetChildObject(board, part) != null;

    [Fact]
    public void TheCatalogueHasBoardsOfTheirOwnLookThatFitEveryHeroBody()
    {
        var boards = HoverboardTemplates.All;
        Assert.True(boards.Count >= 5);
        Assert.Equal(boards.Count, boards.Select(b => b.GetComponent<SkisController>()!.idSkis).Distinct().Count());
        Assert.Equal("001", HoverboardTemplates.Default.GetComponent<SkisController>()!.idSkis);
        // A look is the ordered list of child names, so two boards with the same parts in the same
        // order would collapse in Distinct and fail the count.
        var looks = boards.Select(b => string.Join(",", Enumerable.Range(0, b.transform.childCount).Select(i => b.transform.GetChild(i).name))).ToList();
        Assert.Equal(boards.Count, looks.Distinct().Count());
        foreach (var board in boards)
        {
            var setup = board.GetComponent<ItemAddHero>()!.setupItem;
            Assert.Equal(["N01", "N02", "N03", "N04", "N05"], setup.Select(s => s.codeBody).OrderBy(c => c));
            Assert.All(setup, s => Assert.Equal("BoneSkis", s.nameBoneAdd));
            var skis = board.GetComponent<SkisController>()!;
            Assert.InRange(skis.noteSkis, 0, AllLanguages.heroInfoHoverboard.Count - 1);
        }
        // A hero template with a body code outside the setup list would have no attachment entry,
        // so new bodies must be added to the boards too.
        foreach (var template in HeroTemplates.All)
        {
            var body = template.GetComponent<HeroController>()!.codeBody;
            Assert.Contains(body, boards[0].GetComponent<ItemAddHero>()!.setupItem.Select(s => s.codeBody));
        }
    }

    [Fact]
    public void ABoughtBoardIsUnderTheHeroInTheMenuAndInTheRunAndAfterARestart()
    {
        BootToMenu();
        Assert.True(IsBoard(Board(Modules.mainCharacter!), "Stripe"), "the menu hero does not stand on the default board");
        Modules.totalCoin = 2000;
        Modules.totalSkis = 3;
        OpenPage();
        Tap("ButtonHoverboards");
        // The wait grows with the number of boards, because the thumbnails are counted straight
        // afterwards.
        host.RunFrames(Modules.listSkisUse.Count + 2);
        Assert.Equal(Modules.listSkisUse.Count, construct.contentSkis!.transform.childCount);
        Tap("Thumb002");
        Assert.Equal("1500", construct.textValueSkis!.text);
        Assert.True(IsBoard(Board(construct.heroChooseShow!), "FinLeft"), "the preview does not ride the shown board");
        Assert.Equal(0f, construct.iconSkisSale!.color.a);
        Assert.Contains("Outspace SL", construct.textNoteSkis!.text);
        Tap("ButtonCoinSkis");

        // 2000 coins less the price of 1500 leaves 500, and the same tap also makes the board the
        // one in use.
        Assert.Equal(500, Modules.totalCoin);
        Assert.Equal("002", Modules.codeSkisUse);
        Assert.Contains("002", Modules.listSkisUnlock);
        Assert.Equal(AllLanguages.Get(AllLanguages.heroSelected, 0), construct.textValueSkis.text);

        Tap("Thumb004");
        Assert.Equal(1f, construct.iconSkisSale.color.a);
        Tap("ButtonGoHome");
        Assert.True(IsBoard(Board(Modules.mainCharacter!), "FinLeft"), "the menu hero does not stand on the bought board");

        StartRun();
        // The run starts without a board even though one is chosen; it appears only once the key
        // press uses the item.
        Assert.Null(Board(Modules.mainCharacter!));
        host.PressKey(KeyCode.Space);
        host.RunFrame();
        Assert.True(Modules.useSkis);
        Assert.True(IsBoard(Board(Modules.mainCharacter!), "FinLeft"), "the hoverboard item brought out another board");

        // Without this reset the values below could simply be left over in memory; after it they
        // must come from the save.
        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal("002", Modules.codeSkisUse);
        Assert.Equal(500, Modules.totalCoin);
        Assert.True(IsBoard(Board(Modules.mainCharacter!), "FinLeft"), "the board was not kept over a restart");
    }

    [Fact]
    public void AnOwnedBoardIsChosenFreeAndAnUnaffordableOneWarns()
    {
        BootToMenu();
        Modules.totalCoin = 100;
        // Ownership is set up and saved before the page opens, so 003 shows as unlocked and costs
        // nothing to choose.
        Modules.listSkisUnlock = ["001", "003"];
        Modules.SaveListSkisUnlock();
        OpenPage();
        Tap("ButtonHoverboards");
        host.RunFrames(Modules.listSkisUse.Count + 2);
        Tap("Thumb003");
        Assert.Equal(AllLanguages.Get(AllLanguages.heroUnlocked, 0), construct.textValueSkis!.text);
        Tap("ButtonCoinSkis");
        Assert.Equal("003", Modules.codeSkisUse);
        Assert.Equal(100, Modules.totalCoin);

        Tap("Thumb005");
        Tap("ButtonCoinSkis");
        Assert.Equal(AllLanguages.Get(AllLanguages.heroNotEnough, 0), construct.textValueSkis.text);
        Assert.Equal(100, Modules.totalCoin);
        Assert.Equal("003", Modules.codeSkisUse);
        // The note has given way to the price again just over one second after the refused tap.
        host.RunSeconds(1.05f);
        Assert.Equal("6000", construct.textValueSkis.text);

        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal("003", Modules.codeSkisUse);
    }
}
