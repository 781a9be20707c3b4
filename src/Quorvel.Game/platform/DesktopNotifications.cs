using System.Diagnostics;
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Reminders on a Linux desktop: a transient systemd user timer that runs notify-send (a freedesktop
/// notification) when it fires, so the reminder comes even when the game is not running. Every
/// argument goes to the program as one argument; no shell reads the texts. Commands run off the game
/// loop, one after the other, and a failure is logged, never reported to the game.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications
{
    private const string unitPrefix = "quorvel-reminder-";
    private readonly string systemdRun;
    private readonly string systemctl;
    private readonly string notifySend;
    private Task pending = Task.CompletedTask;
    private readonly object gate = new();

    internal DesktopNotifications(string systemdRun, string systemctl, string notifySend)
    {
        this.systemdRun = systemdRun;
        this.systemctl = systemctl;
        this.notifySend = notifySend;
    }

    /// <summary>The desktop port when systemd-run, systemctl and notify-send are all on the path; otherwise null.</summary>
    public static DesktopNotifications? TryCreate()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var run = FindOnPath("systemd-run");
        var ctl = FindOnPath("systemctl");
        var notify = FindOnPath("notify-send");
        return run != null && ctl != null && notify != null ? new DesktopNotifications(run, ctl, notify) : null;
    }

    public void Cancel(int id) => Queue(StopCommand(id));

    public void Send(ReminderRequest request)
    {
        Queue(StopCommand(request.id));
        Queue(StartCommand(request));
    }

    internal ProcessStartInfo StopCommand(int id)
    {
        var psi = Command(systemctl);
        psi.ArgumentList.Add("--user");
        psi.ArgumentList.Add("stop");
        psi.ArgumentList.Add(Unit(id) + ".timer");
        psi.ArgumentList.Add(Unit(id) + ".service");
        return psi;
    }

    internal ProcessStartInfo StartCommand(ReminderRequest r)
    {
        var psi = Command(systemdRun);
        psi.ArgumentList.Add("--user");
        psi.ArgumentList.Add("--unit=" + Unit(r.id));
        psi.ArgumentList.Add("--collect");
        psi.ArgumentList.Add("--on-active=" + Seconds(r.delaySeconds));
        if (r.repeatSeconds > 0) psi.ArgumentList.Add("--on-unit-active=" + Seconds(r.repeatSeconds));
        psi.ArgumentList.Add("--timer-property=AccuracySec=1min");
        psi.ArgumentList.Add(notifySend);
        psi.ArgumentList.Add("--app-name=" + GameNameForDesktop);
        if (r.sound) psi.ArgumentList.Add("--hint=string:sound-name:message-new-instant");
        psi.ArgumentList.Add("--");
        psi.ArgumentList.Add(r.title);
        psi.ArgumentList.Add(r.message);
        return psi;
    }

    private const string GameNameForDesktop = "Quorvel";

    private static string Unit(int id) => unitPrefix + id.ToString(CultureInfo.InvariantCulture);

    private static string Seconds(int seconds) => Math.Max(1, seconds).ToString(CultureInfo.InvariantCulture) + "s";

    private static ProcessStartInfo Command(string program) => new(program)
    {
        UseShellExecute = false,
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    private void Queue(ProcessStartInfo command)
    {
        lock (gate) pending = pending.ContinueWith(_ => Run(command), TaskScheduler.Default);
    }

    private static void Run(ProcessStartInfo command)
    {
        try
        {
            using var p = Process.Start(command);
            if (p == null) return;
            var error = p.StandardError.ReadToEnd();
            p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(10_000))
            {
                p.Kill();
                Log.Info("Reminder: " + Path.GetFileName(command.FileName) + " did not finish in time");
                return;
            }
            // Stopping a timer that is not there fails harmlessly; only a failed start is worth a line.
            if (p.ExitCode != 0 && command.ArgumentList.Contains("--collect")) Log.Info("Reminder could not be scheduled: " + error.Trim());
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Info("Reminder command failed: " + ex.Message);
        }
    }

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var full = Path.Combine(dir, program);
            if (File.Exists(full)) return full;
        }
        return null;
    }
}
