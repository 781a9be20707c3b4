using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>What a local notification is sent with; repeatSeconds is 0 for one that fires once.</summary>
public sealed record ReminderRequest(int id, int delaySeconds, int repeatSeconds, string title, string message, Color colour,
    bool sound, bool vibrate, bool lights, string largeIcon);
