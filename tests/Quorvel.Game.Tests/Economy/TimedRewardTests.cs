/*
 * Checks the two menu boxes that pay a key or hoverboards for watching an advert. The tests
 * replace Modules.rewardClock with a clock they move by hand, so a cooldown passes by changing
 * now, while host.RunSeconds just gives the boxes time for their once-a-second update. A box
 * compares that clock with its stored moment and sets allowClick when the cooldown is over. The
 * button then starts the advert, and a finished one pays and stores a new moment. BootWithClock
 * comes first in the tests that use the boxes, so that both cooldowns begin at the same known
 * moment.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Economy;

// The menu's free key and free hoverboards: the cooldown, the advert and what it pays.
public class TimedRewardTests : EconomyScope
{
    /// <summary>
    /// European Union clocks jump forward half an hour after this moment, at 01:00 UTC. A cooldown
    /// counted in local time on a machine there could come out an hour wrong, so the tests can
    /// expose such a mix-up.
    /// </summary>
    private static readonly DateTime start = new(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc);
    private DateTime now = start;

    /// <summary>
    /// Both boxes are looked up through page at each use instead of being stored, so they follow
    /// whatever page holds at that time.
    /// </summary>
    private CooldownKey keyBox => page.cooldownKey!;
    private CooldownSkis skisBox => page.cooldownSkis!;

    /// <summary>
    /// The clock has to be replaced before the two saves, because SaveRewardMoment stamps the
    /// clock's current time; the other way round the cooldowns would not start at start. The lambda
    /// reads the field at each call, so later changes to now take effect without setting the clock
    /// again.
    /// </summary>
    private void BootWithClock()
    {
        BootToMenu();
        Modules.rewardClock = () => now;
        Modules.SaveRewardMoment(SaveKeys.timerKey);
        Modules.SaveRewardMoment(SaveKeys.timerSkis);
    }

    private void OpenKeyBox()
    {
        TapOn(Find(keyBox.gameObject, "Face"));
        Assert.True(keyBox.messageBox!.activeSelf, "the key box did not open");
    }

    /// <summary>
    /// Expects an advert that is already running and plays it to its end. The limit turns an advert
    /// that hangs into a failure instead of an endless loop.
    /// </summary>
    private void WatchAdvert()
    {
        var advert = RewardedAdvert.Instance!;
        Assert.True(advert.running, "no advert started");
        Assert.True(host.RunUntil(() => !advert.running, 60 * 8), "the advert never ended");
    }

    [Fact]
    public void The_box_is_ready_after_exactly_its_cooldown_and_the_status_switches_at_the_next_update()
    {
        BootWithClock();
        Assert.Equal(EconomyLibrary.Data.secondsCooldownKey, keyBox.secondsCooldown);
        Assert.Equal(EconomyLibrary.Data.secondsCooldownSkis, skisBox.secondsCooldown);
        OpenKeyBox();
        Assert.Equal(Lang(AllLanguages.menuGetKeys), keyBox.textTitle!.text);
        Assert.Equal(Lang(AllLanguages.menuPleaseWait), keyBox.textStatus!.text);

        // One second short of the end the box must still wait. The fill is then 1 - 1 / cooldown,
        // and the range below holds for cooldowns from 10 to 10000 seconds.
        now = start.AddSeconds(keyBox.secondsCooldown - 1);
        // The box refreshes once a second, so slightly more than a second must run before it can
        // notice the moved clock.
        host.RunSeconds(1.05f);
        Assert.False(keyBox.allowClick);
        Assert.Equal(Lang(AllLanguages.menuPleaseWait), keyBox.textStatus.text);
        Assert.InRange(keyBox.runProgress!.fillAmount, 0.9f, 0.9999f);

        // Elapsed time equal to the cooldown already counts as ready; a strict "greater than"
        // would fail here.
        now = start.AddSeconds(keyBox.secondsCooldown);
        host.RunSeconds(1.05f);
        Assert.True(keyBox.allowClick);
        Assert.Equal(Lang(AllLanguages.menuClickView), keyBox.textStatus.text);
        Assert.Equal(1f, keyBox.runProgress.fillAmount);
        Assert.Equal(1f, keyBox.boxProgress!.fillAmount);
        // The other box counts on its own.
        Assert.Equal(skisBox.secondsCooldown <= keyBox.secondsCooldown, skisBox.allowClick);
    }

    /// <summary>
    /// These updates run all the time the menu is shown, so even a small allocation in each would
    /// add up to garbage collections.
    /// </summary>
    [Fact]
    public void The_boxes_shown_on_the_menu_update_every_second_without_allocating()
    {
        BootWithClock();
        // One update of each box runs before the measurement, so that first-time costs are not
        // counted.
        keyBox.UpdateTime();
        skisBox.UpdateTime();
        // The counter covers this thread alone, so the updates are called directly and work on
        // other threads does not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 0; second < 10; second++)
        {
            now = now.AddSeconds(1);
            keyBox.UpdateTime();
            skisBox.UpdateTime();
        }
        var used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, used);
        Assert.Equal(Modules.totalKey.ToString(System.Globalization.CultureInfo.InvariantCulture), keyBox.textNumMenu!.text);
        // A claim stores a new moment, which the next update reads.
        Modules.SaveRewardMoment(SaveKeys.timerKey);
        keyBox.UpdateTime();
        // No time has passed since the moment just saved. A box still using a remembered earlier
        // moment would report ten seconds of progress here.
        Assert.Equal(0f, keyBox.Progress());
    }

    [Fact]
    public void Before_the_cooldown_the_advert_button_opens_no_advert()
    {
        BootWithClock();
        OpenKeyBox();
        TapOn(Find(keyBox.messageBox!, "Card/ButtonViewAds"));
        Assert.False(RewardedAdvert.Instance!.running);
    }

    /// <summary>
    /// Follows one payment from the press to the restart: one key is added, and the cooldown starts
    /// again from the moment of the claim.
    /// </summary>
    [Fact]
    public void A_watched_key_advert_pays_one_key_once_and_restarts_the_cooldown()
    {
        BootWithClock();
        var keys = Modules.totalKey;
        now = start.AddSeconds(keyBox.secondsCooldown);
        OpenKeyBox();
        TapOn(Find(keyBox.messageBox!, "Card/ButtonViewAds"));
        // A second press while the advert runs opens no second advert.
        keyBox.ButtonViewAdsClick();
        WatchAdvert();
        Assert.Equal(keys + 1, Modules.totalKey);
        Assert.False(keyBox.allowClick);
        Assert.Equal(0f, keyBox.runProgress!.fillAmount);
        Assert.Equal((keys + 1).ToString(), keyBox.textNumMenu!.text);
        // Leaves time for a late second payment, from the extra press or a repeated end of the
        // advert, to show itself.
        host.RunSeconds(2f);
        Assert.Equal(keys + 1, Modules.totalKey);

        Restart();
        Assert.Equal(keys + 1, Modules.totalKey);
        // The claim moment must be stored along with the key; otherwise a restart would offer the
        // reward again.
        Assert.Equal(now, Modules.LoadRewardMoment(SaveKeys.timerKey));
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_leaves_the_box_ready()
    {
        BootWithClock();
        var keys = Modules.totalKey;
        now = start.AddSeconds(keyBox.secondsCooldown + 5);
        OpenKeyBox();
        TapOn(Find(keyBox.messageBox!, "Card/ButtonViewAds"));
        host.RunFrames(5);
        RewardedAdvert.Instance!.ButtonSkipClick();
        Assert.Equal(keys, Modules.totalKey);
        host.RunSeconds(1.05f);
        Assert.True(keyBox.allowClick);
        // The stored moment is still the old one, so skipping costs the player no new wait.
        Assert.Equal(start, Modules.LoadRewardMoment(SaveKeys.timerKey));

        // Asked again, it pays.
        TapOn(Find(keyBox.messageBox!, "Card/ButtonViewAds"));
        WatchAdvert();
        Assert.Equal(keys + 1, Modules.totalKey);
    }

    /// <summary>
    /// Calls the payout directly, without adverts. RewardKeysSkis pays according to
    /// itemBonusViewAds, so that is set before each call.
    /// </summary>
    [Fact]
    public void The_hoverboard_advert_pays_one_or_two_boards_and_the_key_advert_always_one_key()
    {
        BootWithClock();
        var boards = new HashSet<int>();
        // The board count varies from call to call, so the set collects the differences seen. If 1
        // and 2 are equally likely, 60 rounds miss one of them with a chance of 2^-59, and a 0 or
        // 3 would fail the comparison below.
        for (var i = 0; i < 60; i++)
        {
            var before = Modules.totalSkis;
            Modules.itemBonusViewAds = Modules.rewardSkis;
            Modules.RewardKeysSkis();
            boards.Add(Modules.totalSkis - before);

            var keys = Modules.totalKey;
            Modules.itemBonusViewAds = Modules.rewardKey;
            Modules.RewardKeysSkis();
            Assert.Equal(keys + 1, Modules.totalKey);
        }
        Assert.Equal(new HashSet<int> { 1, 2 }, boards);

        // Other advert kinds (the double coins of the result page) pay nothing here.
        var all = (Modules.totalSkis, Modules.totalKey);
        Modules.itemBonusViewAds = "DoubleCoins";
        Modules.RewardKeysSkis();
        Assert.Equal(all, (Modules.totalSkis, Modules.totalKey));
        // At the cap the boards stop there.
        Modules.totalSkis = Modules.maxHoverboard;
        Modules.itemBonusViewAds = Modules.rewardSkis;
        // One or two more boards would pass the limit, so the payout must be cut to nothing.
        Modules.RewardKeysSkis();
        Assert.Equal(Modules.maxHoverboard, Modules.totalSkis);
    }

    [Fact]
    public void The_hoverboard_box_pays_boards_through_the_advert()
    {
        BootWithClock();
        var boards = Modules.totalSkis;
        now = start.AddSeconds(skisBox.secondsCooldown);
        TapOn(Find(skisBox.gameObject, "Face"));
        Assert.Equal(Lang(AllLanguages.menuGetHoverboard), skisBox.textTitle!.text);
        TapOn(Find(skisBox.messageBox!, "Card/ButtonViewAds"));
        WatchAdvert();
        Assert.InRange(Modules.totalSkis - boards, 1, 2);
        // The box stays open after the advert has paid, so it is closed here before it can be
        // opened again.
        TapOn(Find(skisBox.messageBox!, "Card/ButtonClose"));
        Assert.False(skisBox.messageBox!.activeSelf);

        // The back key closes the box and nothing else.
        TapOn(Find(skisBox.gameObject, "Face"));
        host.PressKey(KeyCode.Escape);
        Assert.False(skisBox.messageBox.activeSelf);
        Assert.False(page.mesSetting!.activeSelf);
        Assert.True(page.containUIMenu!.activeSelf);
    }

    /// <summary>
    /// With the clock an hour behind the stored moment, the elapsed time is -3600 seconds. The box
    /// answers by storing the present moment, which limits the wait to one full cooldown; keeping
    /// the old moment would add the hour to it.
    /// </summary>
    [Fact]
    public void A_clock_moved_back_keeps_every_key_and_restarts_the_cooldown()
    {
        BootWithClock();
        Modules.totalKey = 7;
        Modules.totalSkis = 4;
        // Both counts were set directly, so they are saved here for the restart to read them back.
        Modules.SaveKey();
        Modules.SaveSkis();
        now = start.AddHours(-1);
        OpenKeyBox();
        TapOn(Find(skisBox.gameObject, "Face"));
        host.RunSeconds(1.05f);
        Assert.Equal(7, Modules.totalKey);
        Assert.Equal(4, Modules.totalSkis);
        Assert.False(keyBox.allowClick);
        Assert.Equal(now, Modules.LoadRewardMoment(SaveKeys.timerKey));
        Assert.Equal(now, Modules.LoadRewardMoment(SaveKeys.timerSkis));

        // Counts from the moved-back time, which shows that the new moment is the one in use.
        now = now.AddSeconds(keyBox.secondsCooldown);
        host.RunSeconds(1.05f);
        Assert.True(keyBox.allowClick);
        Restart();
        Assert.Equal(7, Modules.totalKey);
    }

    /// <summary>
    /// With no cooldown, elapsed / cooldown would be 0 / 0, which is NaN for floats, so readiness
    /// and a full bar must not depend on that division.
    /// </summary>
    [Fact]
    public void A_cooldown_of_zero_is_ready_at_once()
    {
        BootWithClock();
        keyBox.secondsCooldown = 0;
        keyBox.UpdateTime();
        Assert.True(keyBox.allowClick);
        Assert.Equal(1f, keyBox.runProgress!.fillAmount);
    }

    [Fact]
    public void Moments_are_kept_in_utc_and_the_first_start_s_local_moment_still_reads()
    {
        Modules.rewardClock = () => start;
        Modules.SaveRewardMoment("GetKey");
        var read = Modules.LoadRewardMoment("GetKey");
        Assert.Equal(DateTimeKind.Utc, read.Kind);
        Assert.Equal(start, read);

        // A moment written only in local parts (the very first start) is read as local time.
        var local = new DateTime(2025, 7, 1, 12, 0, 0, DateTimeKind.Local);
        // A moment is stored as six whole numbers, each under the key followed by the part's name,
        // such as "GetSkisYear".
        foreach (var (part, value) in new[] { ("Year", 2025), ("Month", 7), ("Day", 1), ("Hour", 12), ("Minute", 0), ("Second", 0) })
        {
            PlayerPrefs.SetInt("GetSkis" + part, value);
        }
        // Both sides use the time zone of the machine, so the check holds wherever the test runs.
        Assert.Equal(local.ToUniversalTime(), Modules.LoadRewardMoment("GetSkis"));
        // Nothing stored at all: the cooldown starts now.
        Assert.Equal(start, Modules.LoadRewardMoment("Nothing"));
    }
}
