/*
 * Plays the daily challenges in the real game, with the date replaced through RetosLinks.today and
 * a login set by hand. Starting a run arms and announces the day's challenge, so both must be set
 * before it. The tests then make a goal hold and measure the coins paid over a few frames. A win
 * pays into the run's coins at once, but the day is closed only when going home books the run.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Progression;

public sealed class DailyChallengeTests : DailyChallengeScope
{
    private RetosScript retos => page.GetComponent<RetosScript>()!;

    private string PanelText => retos.panelChallenge!.transform.GetChild(0).GetComponent<Quorvel.Engine.Text>()!.text;

    private static void Today(int day) => RetosLinks.today = () => new DateTime(2026, 3, day, 10, 0, 0);

    private static void LogIn() => Modules.faceId = "1001";

    private void GoHome() => page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();

    // Makes the goal of challenge i hold, as play would.
    private void Reach(int i)
    {
        var c = DailyChallenges.table[i];
        switch (c.goal)
        {
            // Stops 0.05 seconds short, so the frames run afterwards carry the timer over the
            // threshold themselves.
            case DailyGoal.runSeconds: retos.myTime = c.threshold - 0.05f; break;
            // One above the threshold, so the goal holds whether or not the threshold itself
            // counts.
            case DailyGoal.score: Modules.scorePlayer = c.threshold + 1; break;
            case DailyGoal.bothPowerUps:
                Modules.usedWings = true;
                Modules.usedShield = true;
                break;
            case DailyGoal.everyEnemyKind:
                Modules.deadEnemy_1 = Modules.deadEnemy_2 = Modules.deadEnemy_3 = true;
                Modules.deadEnemy_4 = Modules.deadEnemy_5 = Modules.deadEnemy_6 = true;
                break;
            // The remaining goals count kills, and exactly the threshold must be enough.
            default: Modules.deadEnemies = (int)c.threshold; break;
        }
    }

    // Coins the frames paid beyond the pick-ups (a coin or two may be picked up meanwhile).
    private int PaidOver(int frames)
    {
        var before = Modules.coinPlayer;
        host.RunFrames(frames);
        return Modules.coinPlayer - before;
    }

    [Theory]
    [InlineData(0, "run3Min")]
    [InlineData(1, "run5Min")]
    [InlineData(2, "run10Min")]
    [InlineData(3, "run1000mts")]
    [InlineData(4, "run3000mts")]
    [InlineData(5, "run10000mts")]
    [InlineData(6, "use2Powers")]
    [InlineData(7, "play5Char")]
    [InlineData(8, "kill5Enemies")]
    [InlineData(9, "kill10Enemies")]
    public void Each_challenge_is_announced_paid_into_the_run_and_counted_when_the_run_is_booked(int i, string counter)
    {
        // Challenge i belongs to day i + 1, but index 9 needs a day ending in 0, here the 20th.
        Today(i == 9 ? 20 : i + 1);
        BootToMenu();
        LogIn();
        // The counter is found by its name among the public static fields, which lets one test
        // body serve every challenge; a renamed field gives null here and fails at the next use.
        var field = typeof(Modules).GetField(counter)!;
        // A counter from the service that is not a number starts again from 0.
        field.SetValue(null, i == 3 ? "abc" : "4");
        StartRun();
        Assert.True(retos.panelChallenge!.activeSelf);
        Assert.Equal(RetosTexts.announceEn[i], PanelText);
        Assert.Equal(i, Array.IndexOf(retos.enableChallenge, true));
        // An armed challenge whose goal is not reached pays nothing: the 3 allowed are pick-ups on
        // the track.
        Assert.InRange(PaidOver(3), 0, 3);

        Reach(i);
        var reward = DailyChallenges.table[i].reward;
        Assert.InRange(PaidOver(5) - reward, 0, 3);
        Assert.Equal(RetosTexts.winEn[i], PanelText);
        Assert.DoesNotContain(true, retos.enableChallenge);
        Assert.Equal(Modules.coinPlayer.ToString(System.Globalization.CultureInfo.InvariantCulture), Modules.textCoinPlay!.text);
        // The win has paid, yet the counter must not have moved: it changes with the booking
        // below.
        Assert.Equal(i == 3 ? "abc" : "4", field.GetValue(null));

        // Read before going home, because booking moves the run's coins into the total and the sum
        // of both must survive it.
        var coins = Modules.totalCoin + Modules.coinPlayer;
        GoHome();
        Assert.Equal(coins, Modules.totalCoin);
        // "4" becomes "5", while "abc" counts as 0 and becomes "1".
        Assert.Equal(i == 3 ? "1" : "5", field.GetValue(null));
        Assert.Equal(i == 9 ? "2026-03-20" : $"2026-03-0{i + 1}", PlayerPrefs.GetString("Reto"));
    }

    [Fact]
    public void Spanish_players_read_the_challenge_in_Spanish()
    {
        Today(9);
        BootToMenu();
        LogIn();
        Modules.indexLanguage = RetosTexts.spanish;
        StartRun();
        Assert.Equal("Gana 4.000 monedas si eliminas a 5 enemigos en una sola corrida", PanelText);
        // The panel must hide by itself within this time, without input.
        host.RunSeconds(3.1f);
        Assert.False(retos.panelChallenge!.activeSelf);
    }

    [Fact]
    public void One_power_up_of_the_two_is_not_enough()
    {
        Today(7);
        BootToMenu();
        LogIn();
        StartRun();
        Assert.True(retos.enableChallenge[6]);
        Modules.usedWings = true;
        Assert.InRange(PaidOver(5), 0, 3);
        Modules.usedShield = true;
        Assert.InRange(PaidOver(5) - 2000, 0, 3);
    }

    [Fact]
    public void Nothing_is_offered_without_a_login()
    {
        Today(4);
        BootToMenu();
        StartRun();
        Assert.False(retos.panelChallenge!.activeSelf);
        Assert.DoesNotContain(true, retos.enableChallenge);
        // Day 4 would arm index 3, so this reaches the very goal of the day; without a login it
        // was never armed and pays nothing.
        Reach(3);
        Assert.InRange(PaidOver(5), 0, 3);
    }

    [Fact]
    public void A_revive_keeps_the_challenge_and_a_crash_or_the_menu_do_not_count()
    {
        Today(9);
        BootToMenu();
        LogIn();
        StartRun();
        Assert.True(retos.enableChallenge[8]);
        Crash();
        // The goal is made to hold while the run is stopped by the crash, so nothing is paid yet.
        // The kills and the armed challenge outlast the revive, and the 4000 comes once play
        // resumes.
        Reach(8);
        Assert.InRange(PaidOver(5), 0, 3);
        Modules.totalKey = 5;
        offer.ButtonSaveMeClick();
        Assert.True(host.RunUntil(() => Modules.statusGame == StatusGame.play, 600), "the revive did not resume the run");
        Assert.InRange(PaidOver(3) - 4000, 0, 3);

        // Armed again in the next run of the day only when not won yet; on the menu nothing counts.
        GoHome();
        Modules.deadEnemies = 10;
        // The menu has no pick-ups, so the range is exactly 0 here.
        Assert.InRange(PaidOver(5), 0, 0);
        StartRun();
        Assert.False(retos.panelChallenge!.activeSelf);
        Assert.DoesNotContain(true, retos.enableChallenge);
    }

    [Fact]
    public void A_challenge_won_in_a_run_that_was_never_booked_is_offered_again_and_days_with_the_same_digit_are_apart()
    {
        Today(3);
        BootToMenu();
        LogIn();
        StartRun();
        Reach(2);
        Assert.InRange(PaidOver(5) - 10000, 0, 3);
        // The game is closed mid-run: nothing of the run was booked, so the day is still open.
        var coins = Modules.totalCoin;
        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal(coins, Modules.totalCoin);
        LogIn();
        StartRun();
        Assert.True(retos.enableChallenge[2]);
        Reach(2);
        host.RunFrames(5);
        GoHome();
        StartRun();
        // Going home has booked the win this time, so another run on the same day arms nothing.
        Assert.DoesNotContain(true, retos.enableChallenge);
        GoHome();

        // Day 13 has the digit of day 3 but is another day.
        Today(13);
        StartRun();
        Assert.True(retos.enableChallenge[2]);
        Assert.True(retos.panelChallenge!.activeSelf);
    }
}
