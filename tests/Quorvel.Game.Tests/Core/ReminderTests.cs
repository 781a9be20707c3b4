using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Core;

// The weekly reminder: when it falls, and that it is only scheduled while the player allows it.
public class ReminderTests : GameSceneScope, IDisposable
{
    private readonly RecordedNotifications recorded = new();
    private readonly ILocalNotifications previousPort = CallNotifications.port;
    private readonly Func<DateTime> previousNow = CallNotifications.now;

    public ReminderTests()
    {
        CallNotifications.port = recorded;
        // Wednesday 2026-12-23, 10:15:30 local time.
        CallNotifications.now = static () => new DateTime(2026, 12, 23, 10, 15, 30, DateTimeKind.Local);
    }

    void IDisposable.Dispose()
    {
        CallNotifications.port = previousPort;
        CallNotifications.now = previousNow;
        base.Dispose();
    }

    private static CallNotifications Table(string allowed, string times = "08:00,09:00,10:00,20:45,12:00,13:00,14:00")
    {
        var go = GameObject.CreateTemplate("Reminder");
        var call = go.AddComponent<CallNotifications>();
        var t = times.Split(',');
        call.dayOfWeek = allowed.Select((c, i) => new DayOfWeek { dayName = "d" + i, alowRemind = c == '1', time = t[i] }).ToList();
        return call;
    }

    [Theory]
    [InlineData("1111111", 7, 0)]   // index 6 allowed: the first allowed entry before it, 0
    [InlineData("0000000", 7, 1)]   // index 6 refused, the scan runs off the end after one entry
    [InlineData("1110001", 4, 3)]   // indexes 3, 4, 5 refused, 6 allowed: three steps
    [InlineData("0111111", 8, 1)]   // 8 wraps to 1; index 0 refused, index 1 allowed after one step
    [InlineData("0011111", 2, 1)]   // index 1 refused, 2 allowed
    [InlineData("0010000", 3, 2)]   // index 2 allowed; the first allowed entry before it is none, so m - 1
    [InlineData("1000000", 1, 0)]   // m - 1 = 0 allowed and below 1
    public void Count_to_date(string allowed, int m, int expected)
    {
        Assert.Equal(expected, Table(allowed).CountToDate(m));
    }

    [Theory]
    [InlineData(3, 20 * 3600 + 45 * 60 - (10 * 3600 + 15 * 60 + 30))]
    [InlineData(0, 8 * 3600 - (10 * 3600 + 15 * 60 + 30))]
    [InlineData(9, 14 * 3600 - (10 * 3600 + 15 * 60 + 30))]
    public void Seconds_on_date_count_from_the_time_of_day_now_and_past_the_table_use_its_last_entry(int index, int expected)
    {
        Assert.Equal(expected, Table("1111111").SecondOnDate(index));
    }

    [Fact]
    public void An_unparsable_time_is_midnight()
    {
        Assert.Equal(-(10 * 3600 + 15 * 60 + 30), Table("1111111", "x,x,x,x,x,x,x").SecondOnDate(2));
    }

    [Fact]
    public void On_a_wednesday_with_every_entry_allowed_it_falls_four_days_later_at_the_time_of_entry_three_and_repeats()
    {
        Modules.remindersOn = 1;
        var call = Table("1111111");

        call.Schedule();

        var expected = 4 * 86400 + (20 * 3600 + 45 * 60) - (10 * 3600 + 15 * 60 + 30);
        var r = Assert.Single(recorded.scheduled);
        Assert.Equal((1, expected, expected), (r.id, r.delaySeconds, r.repeatSeconds));
        Assert.Equal(AllLanguages.gameName, r.title);
        Assert.Equal(AllLanguages.notifiContent[Modules.indexLanguage], r.message);
        Assert.Equal(CallNotifications.accent, r.colour);
        Assert.Equal(expected, call.timeDelay);
    }

    [Fact]
    public void With_no_entry_allowed_a_reminder_is_still_scheduled()
    {
        Modules.remindersOn = 1;
        Table("0000000").Schedule();

        var r = Assert.Single(recorded.scheduled);
        // One entry looked at: five days, at the time of entry four.
        Assert.Equal(5 * 86400 + 12 * 3600 - (10 * 3600 + 15 * 60 + 30), r.delaySeconds);
    }

    [Fact]
    public void Nothing_is_scheduled_while_reminders_are_off_and_switching_them_off_cancels_the_one_there()
    {
        BootToMenu();
        Assert.Equal(0, Modules.remindersOn);
        Assert.Empty(recorded.scheduled);
        Assert.Contains(CallNotifications.notificationId, recorded.cancelled);

        page.ButtonSettingClick();
        var dialog = page.mesSetting!.GetComponent<MessageSetting>()!;
        dialog.ButtonReminders();
        Assert.Single(recorded.scheduled);
        Assert.Equal("1", SaveLoadData.LoadData("SaveReminders", true));

        dialog.ButtonReminders();
        Assert.Empty(recorded.scheduled);
        Assert.Equal("0", SaveLoadData.LoadData("SaveReminders", true));
    }
}
