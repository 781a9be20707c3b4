namespace Quorvel.Game;

/// <summary>
/// The notification port of the headless host, tests, and desktops without their own means: it keeps
/// what is scheduled (and what was cancelled) and shows nothing.
/// </summary>
public sealed class RecordedNotifications : ILocalNotifications
{
    public List<ReminderRequest> scheduled = [];
    public List<int> cancelled = [];

    public void Cancel(int id)
    {
        cancelled.Add(id);
        scheduled.RemoveAll(r => r.id == id);
    }

    public void Send(ReminderRequest request)
    {
        scheduled.RemoveAll(r => r.id == request.id);
        scheduled.Add(request);
    }
}
