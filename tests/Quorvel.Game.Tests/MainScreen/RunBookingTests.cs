/*
 * Ends a run in each of the listed ways, shuts the game down and checks that the run's coins
 * reached the total once, both in memory and after a new start. The double-coins reward is checked
 * the same way, as it adds the run's coins a second time. Booking can be triggered by the result
 * page, by the pause box or by the shutdown itself, so these paths must agree on whether a run has
 * been booked already.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.MainScreen;

// Every way a run ends puts its coins into the total exactly once.
public class RunBookingTests : GameSceneScope
{
    private static PageAchievement result => Modules.containAchievement!.GetComponentInChildren<PageAchievement>()!;

    private MessagePauseGame pause => page.mesPauseGame!.GetComponent<MessagePauseGame>()!;

    /// <summary>
    /// Each name must match a case label in the test below. The switch has no default, so a name
    /// without a case would only repeat the "closed during play" ending.
    /// </summary>
    public static TheoryData<string> Endings => new()
    {
        "game over, then home from the result page",
        "game over, then play again from the result page",
        "home from pause",
        "closed during play",
        "closed in the pause box",
        "closed on the save-me offer",
        "closed on the result page",
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void A_run_is_booked_once_whichever_way_it_ends(string ending)
    {
        BootToMenu();
        Modules.bonusFirst = 1;
        Modules.totalCoin = 1000;
        StartRun();
        host.RunSeconds(1f);
        // Replaces whatever the hero picked up in the first second, so the expected sum is exact.
        Modules.coinPlayer = 89;

        switch (ending)
        {
            case "game over, then home from the result page":
                Crash();
                offer.PanelOutsideClick();
                result.ButtonGoHomeClick();
                host.RunSeconds(1f);
                break;
            case "game over, then play again from the result page":
                Crash();
                offer.PanelOutsideClick();
                result.ButtonPlayClick();
                // The shutdown then meets a second run in progress, which must not bring the first
                // run's 89 coins in again.
                Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 900));
                break;
            case "home from pause":
                page.ButtonPauseGameClick();
                pause.ButtonHomeClick();
                break;
            case "closed during play":
                break;
            case "closed in the pause box":
                page.ButtonPauseGameClick();
                break;
            case "closed on the save-me offer":
                Crash();
                break;
            case "closed on the result page":
                Crash();
                offer.PanelOutsideClick();
                break;
        }
        // Shutting down twice must have the effect of once: 1000 + 89 = 1089, where a second
        // booking would give 1178.
        GameBoot.Shutdown();
        GameBoot.Shutdown();

        Assert.Equal(1089, Modules.totalCoin);
        StartGame();
        Assert.Equal(1089, Modules.totalCoin);
    }

    [Fact]
    public void The_double_coin_reward_pays_the_run_once_more_and_only_once()
    {
        BootToMenu();
        Modules.bonusFirst = 1;
        Modules.totalCoin = 0;
        StartRun();
        Modules.coinPlayer = 40;
        Crash();
        offer.PanelOutsideClick();
        // The reward is called directly, without an advert. The first call takes the total from 40
        // to 80; the second must do nothing, or it would be 120.
        result.CallReward(true);
        result.CallReward(true);
        GameBoot.Shutdown();

        Assert.Equal(80, Modules.totalCoin);
        StartGame();
        Assert.Equal(80, Modules.totalCoin);
    }
}
