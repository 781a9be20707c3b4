namespace Quorvel.Game;

/// <summary>The device's local-notification service, as the reminder uses it.</summary>
public interface ILocalNotifications
{
    void Cancel(int id);

    /// <summary>Schedules a notification (once, or repeating when its repeat interval is above 0), replacing one of the same id.</summary>
    void Send(ReminderRequest request);
}
