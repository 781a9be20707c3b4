/*
 * Boots the game, then switches TerrainController by hand into a bonus scene and back, checking
 * that the city object found by name is the one Modules holds and that it follows the switch.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// The main screen hands the world's references on; the city backdrop must survive that.
public class BackdropTests : GameSceneScope
{
    [Fact]
    public void The_booted_game_keeps_the_city_backdrop_the_street_hides_for_a_bonus_scene_and_shows_after()
    {
        BootToMenu();
        var city = GameObject.Find("PanelFakeCity");
        Assert.NotNull(city);
        Assert.Same(city, Modules.panelFakeCity);
        Assert.True(city.activeSelf);

        var terrain = page.GetComponent<TerrainController>()!;
        // The shared flags are set before each terrain call, so state and scene agree.
        Modules.statusGame = StatusGame.bonusEffect;
        Modules.useBonus = true;
        terrain.SetBonusScene();
        Assert.False(city.activeSelf);

        Modules.useBonus = false;
        Modules.statusGame = StatusGame.play;
        terrain.SetNewScene(-1);
        Assert.True(city.activeSelf);
    }
}
