namespace Quorvel.Game;

/// <summary>One entry of the reminder's weekly table: a label, whether reminders may fall on it, and a time of day ("19:30").</summary>
[Serializable]
public sealed class DayOfWeek
{
    public string dayName = "";
    public bool alowRemind = true;
    public string time = "19:00";
}
