using System.Text;
using System.Text.Json;

namespace Quorvel.Engine;

/// <summary>
/// The persistent key-value settings store: integers and strings by key in one file. Writes go to a
/// temporary file that is flushed and renamed over the old one, so a crash never leaves half a file;
/// an unreadable file is kept aside and the store starts empty.
/// </summary>
public sealed class SettingsStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);
    private bool dirty;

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

    public void SetInt(string key, int value)
    {
        strings.Remove(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        ints[key] = value;
        dirty = true;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetString(string key, string value)
    {
        ints.Remove(key);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        strings[key] = value ?? "";
        dirty = true;
    }

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (ints.Remove(key) | strings.Remove(key)) dirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + strings.Count == 0) return;
        ints.Clear();
        strings.Clear();
        dirty = true;
    }

    public IEnumerable<string> Keys => ints.Keys.Concat(strings.Keys);

    /// <summary>Writes the store to disk now.</summary>
    public void Save()
    {
        dirty = false;
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var tmp = path + ".tmp";
            using (var fs = new FileStream(tmp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var bytes = Serialize();
                fs.Write(bytes);
                fs.Flush(flushToDisk: true);
            }
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            dirty = true;
            Log.Info($"Settings could not be written: {ex.Message}");
        }
    }

    public void SaveIfDirty()
    {
        if (dirty) Save();
    }

    private byte[] Serialize()
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            w.WriteStartObject("int");
            foreach (var (k, v) in ints.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(k, v);
            w.WriteEndObject();
            w.WriteStartObject("string");
            foreach (var (k, v) in strings.OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteString(k, v);
            w.WriteEndObject();
            w.WriteEndObject();
        }
        return ms.ToArray();
    }

    private void Load()
    {
        if (path == null || !File.Exists(path)) return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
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
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or FormatException or DecoderFallbackException or IOException or UnauthorizedAccessException)
        {
            ints.Clear();
            strings.Clear();
            var aside = AsideName(path);
            try
            {
                // Never over an earlier copy: each bad file may hold values worth recovering by hand.
                File.Move(path, aside, overwrite: false);
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                // Keeping it aside failed; starting empty still lets the game run.
            }
            Log.Info($"Settings file was unreadable ({ex.Message}); kept aside as {Path.GetFileName(aside)}, starting from defaults");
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
