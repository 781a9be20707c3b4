using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

/// <summary>
/// Gives a test its own data folder and settings store and puts the shared state back to its
/// defaults before and after, since the game's state is process-wide.
/// </summary>
public abstract class SharedStateScope : IDisposable
{
    private readonly SettingsStore previousStore;
    private readonly string previousDataFolder;

    protected SharedStateScope()
    {
        previousStore = SettingsStore.Current;
        previousDataFolder = DataFolder.Path;
        dataDir = Path.Combine(Path.GetTempPath(), "quorvel-core-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        DataFolder.Path = dataDir;
        SettingsStore.Current = new SettingsStore(Path.Combine(dataDir, GameBoot.settingsFileName));
        DeviceInfo.SystemLanguageOverride = SystemLanguage.English;
        Modules.ResetToDefaults();
    }

    protected string dataDir { get; }

    protected static string SettingsFile(string dir) => Path.Combine(dir, GameBoot.settingsFileName);

    /// <summary>What a fresh process does before anything is saved: defaults, then the loader (which sets the scrambling key).</summary>
    protected static void StartGame()
    {
        Modules.ResetToDefaults();
        Modules.LoadDataSave();
    }

    /// <summary>Stores a raw value under the key the loader will read it with.</summary>
    protected static void Store(string key, string value)
    {
        SaveLoadData.khoaBiMat = DeviceInfo.deviceUniqueIdentifier[..5];
        SaveLoadData.SaveData(key, value, true);
    }

    public void Dispose()
    {
        Modules.ResetToDefaults();
        DeviceInfo.SystemLanguageOverride = null;
        SettingsStore.Current = previousStore;
        DataFolder.Path = previousDataFolder;
        try
        {
            Directory.Delete(dataDir, true);
        }
        catch (IOException)
        {
            // A leftover temp folder does no harm.
        }
        GC.SuppressFinalize(this);
    }
}
