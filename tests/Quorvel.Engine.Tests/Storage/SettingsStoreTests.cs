/*
 * Checks the key-value store behind PlayerPrefs: typed values, change tracking, saving and
 * loading, and the treatment of unreadable files. Changes live in memory until Save or
 * SaveIfDirty, so most tests save and then open a second store on the same path to see what really
 * reached the disk. Unreadable files are moved aside under a new name instead of being
 * overwritten. Each test has its own temporary folder, and the static Log.Capture collects
 * messages between the constructor and Dispose.
 */
using System.Text;

namespace Quorvel.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-store-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> log = new();

    public SettingsStoreTests()
    {
        Directory.CreateDirectory(folder);
        Log.Capture = log;
    }

    public void Dispose()
    {
        // Released before the folder goes, so that the static log no longer holds this test's
        // list.
        Log.Capture = null;
        Directory.Delete(folder, recursive: true);
    }

    private string FilePath => Path.Combine(folder, "settings.json");
    /// <summary>
    /// Searches the folder again at each use, so it shows the files as they are at that moment.
    /// </summary>
    private string[] AsideFiles => Directory.GetFiles(folder, "settings.json.corrupt-*");

    [Fact]
    public void ValuesSurviveASaveAndAReopen()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("TotalCoin", 1500);
        store.SetInt("min", int.MinValue);
        store.SetString("MyIdFace", "10293847");
        // Quotes, a line break and letters outside ASCII would expose faulty escaping or encoding
        // in the file.
        store.SetString("name", "Ñandú \"quoted\" 日本\n");
        store.SetString("empty", "");
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        var back = new SettingsStore(FilePath);
        Assert.Equal(1500, back.GetInt("TotalCoin"));
        Assert.Equal(int.MinValue, back.GetInt("min"));
        Assert.Equal("10293847", back.GetString("MyIdFace"));
        Assert.Equal("Ñandú \"quoted\" 日本\n", back.GetString("name"));
        Assert.True(back.HasKey("empty"));
        // The keys are sorted first, so the test does not depend on the order the store lists them
        // in. Ordinal order puts capitals before small letters.
        Assert.Equal(["MyIdFace", "TotalCoin", "empty", "min", "name"], back.Keys.Order(StringComparer.Ordinal));
        // Filling the store from disk must not count as a change, or each start would cause a
        // needless write.
        Assert.False(back.IsDirty);
    }

    [Fact]
    public void NothingReachesDiskBeforeASave()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("a", 1);
        Assert.False(File.Exists(FilePath));
        // SaveIfDirty writes here because SetInt left a change pending; the new store then reads
        // it from disk.
        store.SaveIfDirty();
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("a"));
    }

    [Fact]
    public void HasKeyDeleteAndDeleteAllPersist()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("a", 1);
        store.SetString("b", "two");
        store.SetString("c", "three");
        store.Save();

        store.DeleteKey("a");
        // Deleting a key that does not exist does nothing and does not throw.
        store.DeleteKey("missing");
        Assert.False(store.HasKey("a"));
        // A deleted key reads like one never set, so the caller's default of 7 comes back.
        Assert.Equal(7, store.GetInt("a", 7));
        store.Save();
        var back = new SettingsStore(FilePath);
        Assert.Equal((false, true, true), (back.HasKey("a"), back.HasKey("b"), back.HasKey("c")));

        back.DeleteAll();
        Assert.Empty(back.Keys);
        // DeleteAll, like the setters, only changes memory; without this save the old keys would
        // return on the next load.
        back.Save();
        Assert.Empty(new SettingsStore(FilePath).Keys);
    }

    [Fact]
    public void AKeyHoldsOneKindOfValueAtATime()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("k", 5);
        store.SetString("k", "text");
        // Setting the string removes the integer under the same key, so GetInt falls back to its
        // default of 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("text", store.GetString("k"));
        store.Save();

        var back = new SettingsStore(FilePath);
        // The default of 9 shows that the integer 5 is absent from the file too, not merely hidden
        // in memory.
        Assert.Equal(("text", 9), (back.GetString("k"), back.GetInt("k", 9)));
        back.SetInt("k", 3);
        Assert.Equal(("none", 3), (back.GetString("k", "none"), back.GetInt("k")));
    }

    [Fact]
    public void SettingTheSameValueAgainDoesNotMarkTheStoreChanged()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.Save();
        // The setters compare with the stored value, so repeating it, or deleting a missing key,
        // leaves nothing to save.
        store.SetInt("a", 1);
        store.SetString("b", "x");
        store.DeleteKey("missing");
        Assert.False(store.IsDirty);
    }

    /// <summary>
    /// Broken in different ways: cut short, the wrong kind of root or group, or a value of the
    /// wrong type. 1.5 is not whole, and 99999999999 is beyond the int maximum of 2147483647. The
    /// last entry begins with a valid object, yet the text after it must spoil the whole file.
    /// </summary>
    public static TheoryData<byte[]> BadFiles => new()
    {
        Encoding.UTF8.GetBytes("{\"int\":{\"TotalCoin\":15"),
        Encoding.UTF8.GetBytes(""),
        Encoding.UTF8.GetBytes("[]"),
        Encoding.UTF8.GetBytes("{\"int\":[1,2]}"),
        Encoding.UTF8.GetBytes("{\"int\":{\"a\":\"x\"}}"),
        Encoding.UTF8.GetBytes("{\"int\":{\"a\":1.5}}"),
        Encoding.UTF8.GetBytes("{\"int\":{\"a\":99999999999}}"),
        Encoding.UTF8.GetBytes("{\"string\":{\"a\":5}}"),
        Encoding.UTF8.GetBytes("{\"string\":\"flat\"}"),
        new byte[] { 0xFF, 0xFE, 0x00, 0x7B, 0xC3, 0x28 },
        Encoding.UTF8.GetBytes("{\"int\":{\"ok\":1}}garbage"),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void AnUnreadableFileIsKeptAsideAndTheStoreStartsEmpty(byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        var store = new SettingsStore(FilePath);

        // One bad value rejects the file as a whole; the store does not keep the part it could
        // read.
        Assert.Empty(store.Keys);
        Assert.False(File.Exists(FilePath));
        var aside = Assert.Single(AsideFiles);
        // Compared byte by byte: the file set aside must be exactly what was found, so that its
        // contents can still be examined or rescued by hand.
        Assert.Equal(content, File.ReadAllBytes(aside));
        Assert.Contains(log, l => l.StartsWith("Settings file was unreadable", StringComparison.Ordinal));

        store.SetInt("fresh", 1);
        // With the bad file out of the way, the same path can be written and read again.
        store.Save();
        Assert.Equal(1, new SettingsStore(FilePath).GetInt("fresh"));
    }

    [Fact]
    public void TwoBadFilesInARowAreBothKept()
    {
        File.WriteAllText(FilePath, "{broken one");
        // Constructing the store is enough to load the file and move it aside, so the object
        // itself is not needed.
        _ = new SettingsStore(FilePath);
        File.WriteAllText(FilePath, "{broken two");
        _ = new SettingsStore(FilePath);

        // Sorted because the folder listing promises no order. Two entries prove that the second
        // file got a name of its own and did not replace the first.
        var kept = AsideFiles.Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["{broken one", "{broken two"], kept);
    }

    [Fact]
    public void AHalfWrittenTemporaryFileFromACrashDoesNotDisturbLoading()
    {
        var store = new SettingsStore(FilePath);
        store.SetInt("TotalCoin", 42);
        store.Save();
        Assert.False(File.Exists(FilePath + ".tmp"));
        // A crash while writing the next version leaves only a partial temporary file behind.
        File.WriteAllText(FilePath + ".tmp", "{\"int\":{\"TotalCo");

        var back = new SettingsStore(FilePath);
        // The finished file takes precedence over the partial temporary one, which is neither read
        // as settings nor set aside as corrupt.
        Assert.Equal(42, back.GetInt("TotalCoin"));
        Assert.Empty(AsideFiles);

        back.SetInt("TotalCoin", 43);
        // The next save must cope with the leftover under the same temporary name and leave none
        // behind.
        back.Save();
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.Equal(43, new SettingsStore(FilePath).GetInt("TotalCoin"));
    }

    [Fact]
    public void AFailedWriteIsLoggedAndKeepsTheChangesPending()
    {
        // An ordinary file stands where the settings folder would have to be, so nothing can be
        // written below it.
        var blocker = Path.Combine(folder, "not-a-folder");
        File.WriteAllText(blocker, "x");
        var store = new SettingsStore(Path.Combine(blocker, "settings.json"));
        store.SetInt("a", 1);

        // The failure must not reach the caller as an exception; it shows only in the log and in
        // IsDirty staying true, with the value still readable.
        store.Save();

        Assert.True(store.IsDirty);
        Assert.Equal(1, store.GetInt("a"));
        Assert.Contains(log, l => l.StartsWith("Settings could not be written", StringComparison.Ordinal));
    }

    [Fact]
    public void PlayerPrefsUseTheCurrentStore()
    {
        // Current is static and shared with other code in the process, so the finally block puts
        // it back even when an assertion fails.
        var old = SettingsStore.Current;
        try
        {
            SettingsStore.Current = new SettingsStore(FilePath);
            PlayerPrefs.SetInt("Coins", 10);
            PlayerPrefs.SetString("Guide", "NO");
            PlayerPrefs.Save();
            Assert.True(PlayerPrefs.HasKey("Coins"));

            // A new store on the same path forgets what was in memory, so the values read next can
            // only have come from the file PlayerPrefs.Save wrote.
            SettingsStore.Current = new SettingsStore(FilePath);
            Assert.Equal((10, "NO"), (PlayerPrefs.GetInt("Coins"), PlayerPrefs.GetString("Guide")));
            Assert.Equal("dflt", PlayerPrefs.GetString("missing", "dflt"));
            PlayerPrefs.DeleteKey("Coins");
            Assert.False(PlayerPrefs.HasKey("Coins"));
            PlayerPrefs.DeleteAll();
            Assert.False(PlayerPrefs.HasKey("Guide"));
        }
        finally
        {
            SettingsStore.Current = old;
        }
    }
}
