using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>What the executable runs at start, before any scene, and at exit.</summary>
public static class GameBoot
{
    public const string settingsFileName = "settings.json";

    /// <summary>Opens the settings store of <paramref name="dataDir"/> and loads the saved values into the shared state.</summary>
    public static void LoadSavedState(string dataDir)
    {
        // The device id, and with it the scrambling key, lives in the same folder as the values.
        DataFolder.Path = dataDir;
        SettingsStore.Current = new SettingsStore(Path.Combine(dataDir, settingsFileName));
        Modules.LoadDataSave();
    }

    /// <summary>Loads the saved values from the settings store the host has already opened.</summary>
    public static void LoadSavedState() => Modules.LoadDataSave();

    /// <summary>Writes anything not yet on disk; called when the game stops.</summary>
    public static void Shutdown()
    {
        // A run left by closing the game is booked as Home from the pause box would book it.
        Modules.BookRunOnExit();
        SettingsStore.Current.Save();
    }
}
