/*
 * Checks how ChangeHeightFog ties the fog distances in RenderSettings and the alpha of the
 * backdrop material to the hero's height. Build publishes the hero through Modules.mainCharacter,
 * and each test then sets Modules.statusGame, which decides whether the height counts. Both are
 * shared state, so a test opens its SceneryScope first and lets disposal put them back.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Scenery;

/// <summary>Fog and the city backdrop during the balloon flight.</summary>
public sealed class ChangeHeightFogTests
{
    private static (ChangeHeightFog fog, GameObject hero) Build(SceneryScope scope)
    {
        var hero = new GameObject("Hero");
        Modules.mainCharacter = hero;
        var fog = new GameObject("Main Camera").AddComponent<ChangeHeightFog>();
        fog.matBGFakeCity = new Material(Color.white, "BGFakeCity") { transparent = true };
        fog.ResetValue();
        scope.Frames(1);
        return (fog, hero);
    }

    /// <summary>
    /// Start and alpha are the ground value times 1 - height / 50. At 40 the factor is 0.2, giving
    /// 70 x 0.2 = 14 and alpha 0.2, while the end would be 130 x 0.2 = 26 and is held at 30. From
    /// 50 up, all three sit at their minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 70f, 130f, 1f)]
    [InlineData(25f, 35f, 65f, 0.5f)]
    [InlineData(40f, 14f, 30f, 0.2f)]
    [InlineData(50f, 0f, 30f, 0f)]
    [InlineData(90f, 0f, 30f, 0f)]
    public void The_fog_closes_in_and_the_backdrop_fades_with_height_down_to_their_minimum(float height, float start, float end, float alpha)
    {
        using var scope = new SceneryScope();
        var (fog, hero) = Build(scope);
        Modules.statusGame = StatusGame.flyScene;
        hero.transform.position = new Vector3(0f, height, 0f);
        scope.Frames(1);
        Assert.Equal(start, RenderSettings.fogStartDistance, 3);
        Assert.Equal(end, RenderSettings.fogEndDistance, 3);
        Assert.Equal(alpha, fog.matBGFakeCity!.color.a, 3);
        Assert.Equal(1f, fog.matBGFakeCity.color.r);
    }

    [Fact]
    public void Outside_a_flight_nothing_changes_and_the_reset_brings_back_the_ground_values()
    {
        using var scope = new SceneryScope();
        var (fog, hero) = Build(scope);
        hero.transform.position = new Vector3(0f, 40f, 0f);
        Modules.statusGame = StatusGame.play;
        scope.Frames(5);
        Assert.Equal((70f, 130f, 1f), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance, fog.matBGFakeCity!.color.a));

        Modules.statusGame = StatusGame.flyScene;
        scope.Frames(5);
        Assert.True(RenderSettings.fogEndDistance < 130f);
        // The flight state is still on here, so a frame run between the reset and the asserts
        // would close the fog in again.
        fog.ResetValue();
        Assert.Equal((70f, 130f), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
        Assert.Equal(Color.white, fog.matBGFakeCity.color);
    }

    [Fact]
    public void A_flight_without_a_hero_leaves_the_fog_alone()
    {
        using var scope = new SceneryScope();
        var (_, hero) = Build(scope);
        GameObject.Destroy(hero);
        scope.Frames(1);
        Modules.mainCharacter = null;
        Modules.statusGame = StatusGame.flyScene;
        scope.Frames(5);
        Assert.Equal((70f, 130f), (RenderSettings.fogStartDistance, RenderSettings.fogEndDistance));
    }
}
