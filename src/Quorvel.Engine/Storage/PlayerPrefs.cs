namespace Quorvel.Engine;

/// <summary>The game's view of the settings store.</summary>
public static class PlayerPrefs
{
    private static SettingsStore S => SettingsStore.Current;

    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetString(string key, string value) => S.SetString(key, value);
    public static string GetString(string key, string defaultValue = "") => S.GetString(key, defaultValue);
    public static bool HasKey(string key) => S.HasKey(key);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    /// <summary>Flushes to disk now (the hosts also flush at the end of every frame that changed something).</summary>
    public static void Save() => S.Save();
}
