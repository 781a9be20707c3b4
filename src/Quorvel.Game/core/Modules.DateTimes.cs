using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>Stores the local date and time as six integers under the prefix and flushes.</summary>
    public static void SaveNewDateTime(string firstSave)
    {
        var now = DateTime.Now;
        PlayerPrefs.SetInt(firstSave + "Year", now.Year);
        PlayerPrefs.SetInt(firstSave + "Month", now.Month);
        PlayerPrefs.SetInt(firstSave + "Day", now.Day);
        PlayerPrefs.SetInt(firstSave + "Hour", now.Hour);
        PlayerPrefs.SetInt(firstSave + "Minute", now.Minute);
        PlayerPrefs.SetInt(firstSave + "Second", now.Second);
        PlayerPrefs.Save();
    }

    /// <summary>The moment stored under the prefix; a missing part takes the current time's part.</summary>
    public static DateTime LoadOldDateTime(string firstSave)
    {
        var now = DateTime.Now;
        // Parts are read independently, so a damaged or half-written moment is brought into range
        // instead of failing the caller.
        var year = Math.Clamp(Part(firstSave + "Year", now.Year), 1, 9999);
        var month = Math.Clamp(Part(firstSave + "Month", now.Month), 1, 12);
        var day = Math.Clamp(Part(firstSave + "Day", now.Day), 1, DateTime.DaysInMonth(year, month));
        var hour = Math.Clamp(Part(firstSave + "Hour", now.Hour), 0, 23);
        var minute = Math.Clamp(Part(firstSave + "Minute", now.Minute), 0, 59);
        var second = Math.Clamp(Part(firstSave + "Second", now.Second), 0, 59);
        return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);

        static int Part(string key, int current) => PlayerPrefs.HasKey(key) ? PlayerPrefs.GetInt(key) : current;
    }
}
