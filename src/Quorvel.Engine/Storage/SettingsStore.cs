using System.Text;
using System.Text.Json;

namespace Quorvel.Engine;

/// <summary>
/// The persistent key-value settings store: integers and strings by key in one file. Writes go to a
/// temporary file that is flushed and renamed over the old one, so a crash never leaves half a file.
/// The file written before stays beside it as the last good copy: a damaged file is kept aside and
/// the store comes up from that copy, or empty when there is none.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool dirty;
    // A write failed: retried when something changes again, not every frame, and reported once.
    private bool changedSinceFailure;

    /// <summary>An in-memory store (nothing on disk), for tests and the headless host.</summary>
    public SettingsStore() => path = null;

    public SettingsStore(string path)
    {
        this.path = path;
        Load();
    }

    /// <summary>The store the game uses through <see cref="PlayerPrefs"/>.</summary>
    public static SettingsStore Current { get; set; } = new();

    public string? path { get; }
    public bool IsDirty => dirty;

    /// <summary>How the values were found when the store was opened.</summary>
    public SettingsLoadOutcome loadOutcome { get; private set; } = SettingsLoadOutcome.fresh;

    /// <summary>True while the last write to disk failed: changes are kept in memory only.</summary>
    public bool writeFailing { get; private set; }

    /// <summary>The last good copy kept beside the file.</summary>
    public static string BackupPath(string path) => path + ".bak";

    public void SetInt(string key, int value)
    {
        if (strings.Remove(key)) keyVersion++;
        if (ints.TryGetValue(key, out var old) && old == value) return;
        if (!ints.ContainsKey(key)) keyVersion++;
        ints[key] = value;
        MarkChanged();
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        if (ints.Remove(key)) keyVersion++;
        if (strings.TryGetValue(key, out var old) && old == value) return;
        if (!strings.ContainsKey(key)) keyVersion++;
        strings[key] = value ?? "";
        MarkChanged();
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key))
        {
            keyVersion++;
            MarkChanged();
        }
    }

    public void DeleteAll()
    {
        if (ints.Count + strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        keyVersion++;
        MarkChanged();
    }

    /// <summary>How many times a value was stored; tells a frame that saved from one that did not.</summary>
    public long Changes { get; private set; }

    private void MarkChanged()
    {
        Changes++;
        dirty = true;
        changedSinceFailure = true;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys);

    /// <summary>Writes the store to disk now.</summary>
    public void Save()
    {
        dirty = false;
        if (path == null) return;
        try
        {
            if (!folderMade)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                folderMade = true;
            }
            tmpPath ??= path + ".tmp";
            backupPath ??= BackupPath(path);
            var bytes = Serialize();
            using (var handle = File.OpenHandle(tmpPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            if (File.Exists(path)) File.Move(path, backupPath, overwrite: true);
            File.Move(tmpPath, path, overwrite: true);
            if (writeFailing) Log.Info("Settings are written again");
            writeFailing = false;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            folderMade = false;
            changedSinceFailure = false;
            if (!writeFailing) Log.Info($"Settings could not be written: {ex.Message}; kept in memory, tried again at the next change");
            writeFailing = true;
        }
    }

    public void SaveIfDirty()
    {
        if (dirty && (!writeFailing || changedSinceFailure)) Save();
    }

    // A save happens after every purchase and pick-up, in play too: the writer, its buffer and the
    // sorted key lists are kept, so a save allocates next to nothing.
    private readonly System.Buffers.ArrayBufferWriter<byte> buffer = new(4096);
    private Utf8JsonWriter? writer;
    private readonly List<string> sortedInts = new();
    private readonly List<string> sortedStrings = new();
    private int sortedVersion = -1;
    private int keyVersion;
    private bool folderMade;
    private string? tmpPath;
    private string? backupPath;

    private ReadOnlySpan<byte> Serialize()
    {
        if (sortedVersion != keyVersion)
        {
            Sort(ints.Keys, sortedInts);
            Sort(strings.Keys, sortedStrings);
            sortedVersion = keyVersion;
        }
        buffer.ResetWrittenCount();
        if (writer == null) writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        else writer.Reset(buffer);
        writer.WriteStartObject();
        writer.WriteStartObject("int");
        for (var i = 0; i < sortedInts.Count; i++) writer.WriteNumber(sortedInts[i], ints[sortedInts[i]]);
        writer.WriteEndObject();
        writer.WriteStartObject("string");
        for (var i = 0; i < sortedStrings.Count; i++) writer.WriteString(sortedStrings[i], strings[sortedStrings[i]]);
        writer.WriteEndObject();
        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenSpan;
    }

    private static void Sort(IEnumerable<string> keys, List<string> into)
    {
        into.Clear();
        into.AddRange(keys);
        into.Sort(StringComparer.Ordinal);
    }

    private void Load()
    {
        if (path == null) return;
        var backup = BackupPath(path);
        // A crash between moving the file to its copy and the new file into place leaves the newest as .tmp.
        var pending = path + ".tmp";
        var damaged = false;
        if (File.Exists(path))
        {
            if (TryRead(path)) { loadOutcome = SettingsLoadOutcome.loaded; return; }
            SetAside(path);
            damaged = true;
        }
        if (!damaged && File.Exists(pending) && TryRead(pending))
        {
            loadOutcome = SettingsLoadOutcome.loaded;
            Restore();
            return;
        }
        if (File.Exists(backup) && TryRead(backup))
        {
            loadOutcome = SettingsLoadOutcome.recovered;
            Log.Info("Settings came back from the last good copy");
            Restore();
            return;
        }
        if (!damaged) return;
        loadOutcome = SettingsLoadOutcome.reset;
        Log.Info("No readable settings; starting from defaults");
    }

    // The values read from a copy become the file again at once.
    private void Restore()
    {
        dirty = true;
        Save();
    }

    private bool TryRead(string file)
    {
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new JsonException("not an object");
            if (root.TryGetProperty("int", out var i))
            {
                foreach (var p in i.EnumerateObject()) ints[p.Name] = p.Value.GetInt32();
            }
            if (root.TryGetProperty("string", out var s))
            {
                foreach (var p in s.EnumerateObject()) strings[p.Name] = p.Value.GetString() ?? "";
            }
            return true;
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            strings.Clear();
            Log.Info($"Settings file was unreadable ({ex.Message}): {Path.GetFileName(file)}");
            return false;
        }
    }

    private static void SetAside(string file)
    {
        var aside = AsideName(file);
        try
        {
            // Never over an earlier copy: each bad file may hold values worth recovering by hand.
            File.Move(file, aside, overwrite: false);
            Log.Info($"Kept the unreadable settings aside as {Path.GetFileName(aside)}");
        }
        catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
        {
            // Keeping it aside failed; the game still runs.
        }
    }

    private static string AsideName(string path)
    {
        var stamp = $"{path}.corrupt-{DateTime.UtcNow:yyyyMMddHHmmss}";
        var name = stamp;
        for (var n = 1; File.Exists(name); n++) name = $"{stamp}-{n}";
        return name;
    }
}
