using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The reminder that invites the player back a few days later, at a time of day from a weekly table.
/// Each start replaces it; it is only scheduled while the player allows reminders, and cancelled otherwise.
/// </summary>
public sealed class CallNotifications : Component
{
    public const int notificationId = 1;
    public static readonly Color accent = Color.FromBytes(255, 68, 68, 255);

    /// <summary>Where reminders go: the recorder unless the executable connects the desktop's own means.</summary>
    public static ILocalNotifications port = new RecordedNotifications();

    /// <summary>The local time; tests set their own day.</summary>
    public static Func<DateTime> now = static () => DateTime.Now;

    // Sunday first, as the day of the week counts.
    public List<DayOfWeek> dayOfWeek = DefaultWeek();
    public int minDate = 4;
    public int timeDelay = 10;
    public bool loopRemind = true;

    private bool done;

    protected override void OnEnable()
    {
        if (done) return;
        done = true;
        Schedule();
    }

    /// <summary>After the reminders switch changed: schedules again, or cancels.</summary>
    public static void Reschedule()
    {
        var current = GameObject.FindObjectOfType<CallNotifications>(true);
        if (current != null) current.Schedule();
        else if (Modules.remindersOn != 1) port.Cancel(notificationId);
    }

    public void Schedule()
    {
        port.Cancel(notificationId);
        if (Modules.remindersOn != 1)
        {
            Log.Info("Reminders are off; none scheduled");
            return;
        }
        var w = (int)now().DayOfWeek;
        var days = CountToDate(minDate + w) + minDate;
        timeDelay = SecondOnDate(days - 1) + days * 86400;
        Log.Info("=====\nRimind after: " + days + " days count down: " + timeDelay + " secs\n======");
        var lang = Modules.indexLanguage;
        port.Send(new ReminderRequest(notificationId, timeDelay, loopRemind ? timeDelay : 0,
            AllLanguages.Get(AllLanguages.notifiTitle, lang), AllLanguages.Get(AllLanguages.notifiContent, lang),
            accent, true, true, true, "app_icon"));
    }

    /// <summary>Days to add to the minimum before the reminder, from the entries that allow one.</summary>
    public int CountToDate(int m)
    {
        if (m >= 8) m -= 7;
        var looked = 0;
        for (var i = m - 1; i >= 0 && i < dayOfWeek.Count; i++)
        {
            if (dayOfWeek[i].alowRemind)
            {
                if (looked >= 1) return looked;
                break;
            }
            looked++;
        }
        if (looked >= 1) return looked;
        if (m - 1 < 1) return 0;
        for (var i = 0; i <= m - 2 && i < dayOfWeek.Count; i++)
        {
            if (dayOfWeek[i].alowRemind) return i;
        }
        return m - 1;
    }

    /// <summary>Seconds from now to the entry's time of day (negative when it has passed); past the table's end the last entry counts.</summary>
    public int SecondOnDate(int index)
    {
        if (dayOfWeek.Count == 0) return 0;
        var entry = dayOfWeek[Math.Clamp(index, 0, dayOfWeek.Count - 1)];
        var t = TimeSpan.TryParse(entry.time, CultureInfo.InvariantCulture, out var parsed) && parsed >= TimeSpan.Zero && parsed < TimeSpan.FromDays(1)
            ? parsed
            : TimeSpan.Zero;
        var n = now();
        return (t.Hours - n.Hour) * 3600 + (t.Minutes - n.Minute) * 60 + (t.Seconds - n.Second);
    }

    private static List<DayOfWeek> DefaultWeek()
    {
        string[] names = ["Sunday", "Monday", "Tuesday", "Wednesday", "Thursday", "Friday", "Saturday"];
        var list = new List<DayOfWeek>(names.Length);
        foreach (var name in names)
        {
            var weekend = name is "Sunday" or "Saturday";
            list.Add(new DayOfWeek { dayName = name, alowRemind = true, time = weekend ? "11:00" : "19:00" });
        }
        return list;
    }
}
