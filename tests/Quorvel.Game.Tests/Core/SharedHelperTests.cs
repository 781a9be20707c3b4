/*
 * Checks small static helpers in Modules: digit parsing, seconds to fixed steps, the interstitial
 * counter, service addresses and the reset to defaults. Results are read from the return value or
 * from the static fields the helper changes. Those fields are shared by the whole process, so the
 * class builds on SharedStateScope, which resets them around each test.
 */
namespace Quorvel.Game.Tests.Core;

public class SharedHelperTests : SharedStateScope
{
    /// <summary>
    /// Empty text counts as 0, leading zeros change nothing, and the largest row is int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0010", 10)]
    [InlineData("7", 7)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("000", 0)]
    public void IntParseFast_reads_plain_digits(string text, int expected)
    {
        Assert.Equal(expected, Modules.IntParseFast(text));
    }

    [Theory]
    [InlineData(3, 150)]
    [InlineData(1, 50)]
    [InlineData(0, 0)]
    [InlineData(10, 500)]
    public void Seconds_become_whole_fixed_steps(int seconds, int steps)
    {
        // The expected numbers rest on the step in force under a new host, 50 to the second: 3 s
        // gives 150.
        using var host = new Quorvel.Engine.HeadlessHost();

        Assert.Equal(steps, Modules.SecondsToTimePerFrame(seconds));
    }

    [Fact]
    public void Seconds_round_up_to_the_next_step_for_a_step_that_does_not_divide_them()
    {
        using var host = new Quorvel.Engine.HeadlessHost();
        Quorvel.Engine.Time.fixedDeltaTime = 0.3f;

        // 1 / 0.3 is about 3.33, which rounds up to 4.
        Assert.Equal(4, Modules.SecondsToTimePerFrame(1));
    }

    /// <summary>
    /// With a limit of 4 the counter goes 1, 2 and then back to 0 where 3 would come, so it never
    /// gets past limit - 2. With a limit of 2 it stays at 0.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 0, 0 })]
    [InlineData(4, new[] { 1, 2, 0, 1 })]
    [InlineData(3, new[] { 1, 0, 1 })]
    public void The_interstitial_counter_wraps_before_reaching_its_limit(int limit, int[] sequence)
    {
        Modules.timeShowInterstitial = limit;

        foreach (var expected in sequence)
        {
            Modules.CheckShowAds();
            Assert.Equal(expected, Modules.runTimeShowInterstitial);
        }
    }

    [Fact]
    public void Service_addresses_follow_the_configured_base()
    {
        Modules.SetServiceAddress("https://play.example.com/game");

        Assert.Equal("https://play.example.com/game/PostScoreQV.php", Modules.linkPost);
        Assert.Equal("https://play.example.com/game/GetMissions.php", Modules.linkGetMissions);
        Assert.Equal("https://play.example.com/game/Others/ChangeLink.php", Modules.linkChange);
        Assert.Equal("?index=0", Modules.linkStoreGame);
    }

    [Fact]
    public void Resetting_restores_defaults_and_gives_fresh_lists()
    {
        Modules.totalKey = 99;
        Modules.listHeroUnlock.Add("0020");
        Modules.statusGame = StatusGame.over;

        Modules.ResetToDefaults();

        Assert.Equal(10, Modules.totalKey);
        Assert.Equal(["0010"], Modules.listHeroUnlock);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
        Modules.listHeroUnlock.Add("0030");
        Modules.ResetToDefaults();
        // Had the reset handed out one stored default list again, the "0030" added to it would
        // still be there.
        Assert.Equal(["0010"], Modules.listHeroUnlock);
    }
}
