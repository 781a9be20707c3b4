/*
 * Checks the construction page's tabs and its texts after a language change. Each tab tap must
 * leave one panel active and one button in the lit colour, and LanguageRefresh.Apply must relabel
 * the page while it stays open. Both tests need the page opened first, because its widgets are
 * what they read.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Customisation;

public sealed class TabTests : ConstructScope
{
    [Fact]
    public void EachTabShowsOnlyItsPanelAndLightsOnlyItsButton()
    {
        BootToMenu();
        OpenPage();
        (string tab, Func<GameObject?> panel, Func<Image?> image)[] tabs =
        [
            ("ButtonSubArmor", () => construct.panelArmor, () => construct.imageButtonArmor),
            ("ButtonSubPowerups", () => construct.panelPowerups, () => construct.imageButtonPowerUps),
            ("ButtonSubAvatar", () => construct.panelAvatar, () => construct.imageButtonAvatar),
        ];
        // All three panels and buttons are checked after every tap, so one left on by the previous
        // tab fails. The expected state is whether the widget is the very object belonging to the
        // tapped tab.
        foreach (var (tab, panel, image) in tabs)
        {
            Tap(tab);
            GameObject?[] panels = [construct.panelAvatar, construct.panelArmor, construct.panelPowerups];
            foreach (var p in panels) Assert.Equal(ReferenceEquals(p, panel()), p!.activeSelf);
            Image?[] images = [construct.imageButtonAvatar, construct.imageButtonArmor, construct.imageButtonPowerUps];
            foreach (var i in images) Assert.Equal(ReferenceEquals(i, image()) ? construct.buttonOn : construct.buttonOff, i!.color);
        }
    }

    [Fact]
    public void AnOpenPageTakesANewLanguageAtOnce()
    {
        BootToMenu();
        OpenPage();
        Assert.Equal("Name: Chimeio", construct.infoCharacter[0]!.text);
        Modules.indexLanguage = AllLanguages.indexSpanish;
        LanguageRefresh.Apply();
        Assert.Equal("ARMADURA", construct.textSubArmor!.text);
        Assert.Equal("Nombre: Chimeio", construct.infoCharacter[0]!.text);
        Assert.Equal("Habilidad: 66", construct.infoCharacter[3]!.text);
        Assert.Equal("Vuelo", construct.titlePower[0]!.text);
        Assert.Equal("Tienes: 0", construct.totalPowerUI[0]!.text);
        // The armour names are read with their tab open, and no second refresh is made for them.
        Tap("ButtonSubArmor");
        Assert.Equal("Sin Armadura", Modules.GetChildObject(construct.objects[0]!.transform, "Name")!.GetComponent<Engine.Text>()!.text);
        Assert.Equal("Corre ligero, sin nada encima.", construct.panelTextArmor!.transform.GetChild(0).GetComponent<Engine.Text>()!.text);
    }
}
