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
        foreach (var (tab, panel, image) in tabs)
        {
            Tap(tab);
            GameObject?[] panels = [construct.panelAvatar, construct.panelArmor, construct.panelPowerups];
            foreach (var p in panels) Assert.Equal(ReferenceEquals(p, panel()), p!.activeSelf);
            Image?[] images = [construct.imageButtonAvatar, construct.imageButtonArmor, construct.imageButtonPowerUps];
            foreach (var i in images) Assert.Equal(ReferenceEquals(i, image()) ? construct.buttonOn : construct.buttonOff, i!.color);
        }
    }
}
