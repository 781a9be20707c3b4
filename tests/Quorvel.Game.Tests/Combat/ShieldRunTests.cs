using Quorvel.Engine;
using Quorvel.Game.Tests.Items;

namespace Quorvel.Game.Tests.Combat;

/// <summary>The shield in a whole run on the headless host: it takes the first crash, not the second.</summary>
public sealed class ShieldRunTests : ItemGame
{
    public ShieldRunTests() : base(autoplay: false, seed: 6) { }

    [Fact]
    public void The_shield_takes_the_first_crash_and_breaks_what_was_struck_and_the_run_goes_on()
    {
        Modules.totalShields = 1;
        Modules.MainPage()!.ClickPlayGame(false);
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 1200));
        Modules.gameGuide = "NO";
        var powers = PowerUpsScript.Current!;
        powers.lifeTimeShield = 120f;
        powers.ButtonShield();
        Assert.True(powers.ShieldUp);
        Assert.Equal(0, Modules.totalShields);

        // Running straight on, the hero meets something before long.
        Assert.True(host.RunUntil(() => !powers.ShieldUp || Modules.statusGame != StatusGame.play, 60 * 120), "nothing was struck");
        Assert.False(powers.ShieldUp);
        Assert.Equal(StatusGame.play, Modules.statusGame);
        Assert.Contains(GameObject.FindObjectsOfType<Breakable>(), b => b.broken);
        Assert.Equal(0, Modules.deadEnemies);
        // The next crash is a crash.
        Assert.True(host.RunUntil(() => Modules.statusGame != StatusGame.play, 60 * 120), "the run never ended");
    }
}
