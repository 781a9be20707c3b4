using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>Runs a game benchmark on a fresh data folder of its own, and puts the store, the folder and the autoplay switch back afterwards.</summary>
public static class GameBenchData
{
    public static void Run(string prefix, Action<string> measure)
    {
        var data = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var previousStore = SettingsStore.Current;
        var previousFolder = DataFolder.Path;
        try
        {
            measure(data);
        }
        finally
        {
            SettingsStore.Current = previousStore;
            DataFolder.Path = previousFolder;
            MainScreenContent.autoplay = false;
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
                // A leftover temp folder does no harm.
            }
        }
    }
}
