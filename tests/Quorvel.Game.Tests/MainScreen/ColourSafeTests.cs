using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// With the colour-safe option, the win and lose banners are told apart by blue and orange, not green and red.
public class ColourSafeTests : GameSceneScope
{
    private static Color BannerEnd()
    {
        var texts = Modules.panelTextEffectBonus!.GetComponentsInChildren<Gradient>(true);
        return texts[0].EndColor;
    }

    [Theory]
    [InlineData(0, 0, 0f, 1f, 0f)]
    [InlineData(0, 1, 1f, 0f, 0f)]
    [InlineData(1, 0, 0.2f, 0.55f, 1f)]
    [InlineData(1, 1, 1f, 0.6f, 0.1f)]
    public void Win_and_lose_banners_take_the_safe_pair_when_it_is_on(int safe, int kind, float r, float g, float b)
    {
        BootToMenu();
        page.ButtonSettingClick();
        if (safe == 1) page.mesSetting!.GetComponent<MessageSetting>()!.ButtonColourSafe();
        Assert.Equal(safe, Modules.colourSafe);

        Modules.ShowMessageBonusRoad(kind);

        Assert.Equal(new Color(r, g, b, 1), BannerEnd());
    }
}
