/*
 * Checks how a reminder request becomes a systemd-run command and how an id becomes the systemctl
 * command that stops it. Request fills in the fixed fields, and the tests vary only the repeat
 * interval and the texts.
 */
namespace Quorvel.Game.Tests.Core;

// The commands the desktop port would run; nothing is started here.
public class DesktopNotificationsTests
{
    private static readonly DesktopNotifications port = new("/usr/bin/systemd-run", "/usr/bin/systemctl", "/usr/bin/notify-send");

    private static ReminderRequest Request(int repeat, string title = "Quorvel - Multiplayer Runner", string message = "Come back; run!") =>
        new(1, 345600, repeat, title, message, CallNotifications.accent, true, true, true, "app_icon");

    [Fact]
    public void A_repeating_reminder_is_a_user_timer_that_runs_notify_send_with_the_texts_as_single_arguments()
    {
        // The texts are full of shell syntax on purpose. Each must arrive unchanged as one
        // argument, after a "--" that keeps a text starting with a dash from being read as an
        // option. The interval of 345600 s is four days.
        var start = port.StartCommand(Request(345600, "$(rm -rf ~)", "a \"quoted\" 'text'; echo x"));

        Assert.Equal("/usr/bin/systemd-run", start.FileName);
        Assert.False(start.UseShellExecute);
        var args = start.ArgumentList.ToList();
        Assert.Equal(["--user", "--unit=quorvel-reminder-1", "--collect", "--on-active=345600s", "--on-unit-active=345600s"], args.Take(5));
        Assert.Equal("/usr/bin/notify-send", args[args.IndexOf("--timer-property=AccuracySec=1min") + 1]);
        Assert.Equal(["--", "$(rm -rf ~)", "a \"quoted\" 'text'; echo x"], args.TakeLast(3));
    }

    [Fact]
    public void A_one_time_reminder_has_no_repeat_and_cancelling_stops_the_timer_and_its_service()
    {
        Assert.DoesNotContain(port.StartCommand(Request(0)).ArgumentList, a => a.StartsWith("--on-unit-active", StringComparison.Ordinal));

        var stop = port.StopCommand(1);
        Assert.Equal("/usr/bin/systemctl", stop.FileName);
        // Both names come from id 1 and must match the --unit name used at the start, or the stop
        // would miss the timer.
        Assert.Equal(["--user", "stop", "quorvel-reminder-1.timer", "quorvel-reminder-1.service"], stop.ArgumentList);
    }
}
