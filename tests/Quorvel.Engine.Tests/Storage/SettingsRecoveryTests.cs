/*
 * Checks what SettingsStore does at start when its file is damaged, missing or caught in the
 * middle of a save, and how it behaves while writes fail. A save goes through a ".tmp" file and
 * keeps the previous version as a good copy; the tests break one of these steps on disk and then
 * open a new store on the same path. loadOutcome tells which way the load went. The test class is
 * created anew for each test, so each has its own folder and log.
 */
namespace Quorvel.Engine.Tests.Storage;

public sealed class SettingsRecoveryTests : IDisposable
{
    /// <summary>
    /// The random part keeps tests and repeated runs from meeting in one folder.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-recovery-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public SettingsRecoveryTests()
    {
        Directory.CreateDirectory(folder);
        Log.Capture = log;
    }

    public void Dispose()
    {
        // The capture is static, so it is released here; otherwise later messages would still go
        // to this test's list.
        Log.Capture = null;
        Directory.Delete(folder, recursive: true);
    }

    private string FilePath => Path.Combine(folder, "settings.json");

    // Two saves, so the first stands beside the second as its last good copy.
    private void SaveTwice(int first, int second)
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("coins", first);
        store.Save();
        store.SetInt("coins", second);
        store.Save();
    }

    public static TheoryData<string> Damages => new()
    {
        "cut short",
        "wrong type",
        "deleted",
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_lost_file_comes_back_from_the_last_good_copy(string damage)
    {
        SaveTwice(100, 250);
        switch (damage)
        {
            case "cut short":
                var bytes = File.ReadAllBytes(FilePath);
                // Dropping the last five bytes leaves the JSON unclosed, as an interrupted write
                // would.
                File.WriteAllBytes(FilePath, bytes[..^5]);
                break;
            case "wrong type":
                // This is well-formed JSON, so only the check of the value's type can reject it.
                File.WriteAllText(FilePath, "{\"int\":{\"coins\":\"lots\"},\"string\":{}}");
                break;
            case "deleted":
                File.Delete(FilePath);
                break;
        }

        var store = new SettingsStore(FilePath);

        Assert.Equal(SettingsLoadOutcome.recovered, store.loadOutcome);
        // 100 is the first save. The second, 250, was only in the file that was damaged, so
        // recovery costs the latest save.
        Assert.Equal(100, store.GetInt("coins"));
        // The recovered values are the file again, so the next start reads them without help.
        Assert.Equal(SettingsLoadOutcome.loaded, new SettingsStore(FilePath).loadOutcome);
        Assert.Equal(100, new SettingsStore(FilePath).GetInt("coins"));
    }

    [Fact]
    public void A_damaged_file_without_a_good_copy_resets_and_says_so()
    {
        // No store has saved here, so there is no good copy to fall back on.
        File.WriteAllText(FilePath, "{\"int\":{\"coi");
        var store = new SettingsStore(FilePath);
        Assert.Equal(SettingsLoadOutcome.reset, store.loadOutcome);
        Assert.Empty(store.Keys);
        // A path that never had a file gives fresh, not reset, so a first start can be told from
        // lost settings.
        Assert.Equal(SettingsLoadOutcome.fresh, new SettingsStore(Path.Combine(folder, "other.json")).loadOutcome);
    }

    [Fact]
    public void A_complete_new_file_left_by_a_crash_between_the_two_renames_is_taken()
    {
        SaveTwice(100, 250);
        // The crash came after the old file became the copy and before the new one took its place.
        File.Move(FilePath, FilePath + ".tmp");

        var store = new SettingsStore(FilePath);

        // The copy holding 100 is there too, but the complete temporary file is newer and wins.
        // This counts as loaded, not recovered, since nothing was lost.
        Assert.Equal(SettingsLoadOutcome.loaded, store.loadOutcome);
        Assert.Equal(250, store.GetInt("coins"));
        Assert.True(File.Exists(FilePath));
    }

    [Fact]
    public void A_write_that_fails_is_reported_once_and_tried_again_at_the_next_change_not_every_frame()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("coins", 1);
        store.Save();
        // A folder where the temporary file must go makes every write fail, even for root.
        Directory.CreateDirectory(FilePath + ".tmp");

        store.SetInt("coins", 2);
        // The first call tries to write and fails; the other 49 must not try again, or the log
        // would gain a line per frame.
        for (var frame = 0; frame < 50; frame++) store.SaveIfDirty();

        Assert.True(store.writeFailing);
        Assert.Single(log, l => l.StartsWith("Settings could not be written", StringComparison.Ordinal));
        Assert.Equal(2, store.GetInt("coins"));

        Directory.Delete(FilePath + ".tmp");
        // Removing the obstacle is not enough: without a new change the store does not retry, so
        // it still reports failure. The SetInt below is what allows the next attempt, and its
        // success clears the flag.
        store.SaveIfDirty();
        Assert.True(store.writeFailing);
        store.SetInt("coins", 3);
        store.SaveIfDirty();
        Assert.False(store.writeFailing);
        Assert.Equal(3, new SettingsStore(FilePath).GetInt("coins"));
    }
}
