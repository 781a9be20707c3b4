/*
 * Keeps a player's profile as strings addressed by key position, and converts it to and from flat
 * JSON. An upload enters through Parse, which has StrictJson read the object, places the values by
 * key and checks their formats; a stored record enters through FromStored, which skips the format
 * checks and leaves absent keys empty. ToJson writes either back in key order. The key list, the
 * index constants and the group ranges describe one layout, so they have to change together.
 * StrictJson also reads and writes records with other key lists.
 */
using System.Text.Json;

namespace Quorvel.Server.Contract;

/// <summary>The 37-key profile record (<c>MyClassSend</c> / <c>MyClassGet</c>), all values strings,
/// always written with its keys in this order.</summary>
internal sealed class ProfileRecord
{
    public static readonly string[] Keys =
    [
        "Id_User", "FaceId", "Name", "Email", "Photo", "Coins", "Score",
        "Child_1", "Child_2", "Child_3", "Child_4", "James",
        "Armor_1", "Armor_2", "Armor_3", "Armor_4", "Armor_5", "Armor_6",
        "Wings", "Shield", "Armageddons", "Fireballs", "SuperPunchs", "CurveBall", "SuperKick", "Savior",
        "Rabbit",
        "Run3Min", "Run5Min", "Run10Min", "Run1000mts", "Run3000mts", "Run10000mts",
        "Use2Powers", "Play5Char", "Kill5Enemies", "Kill10Enemies",
    ];

    public const int IdUser = 0, FaceId = 1, Name = 2, Email = 3, Photo = 4, Coins = 5, Score = 6;
    /// <summary>
    /// Groups by position: 7 to 17 runs from Child_1 to Armor_6, 18 to 25 from Wings to Savior, and
    /// what follows, 26 (Rabbit) to 36, is reached as LastStock + 1. A key inserted in Keys shifts
    /// the groups, so these bounds must move with it or values get the wrong format check.
    /// </summary>
    private const int FirstFlag = 7, LastFlag = 17, FirstStock = 18, LastStock = 25;

    /// <summary>
    /// Built from Keys, so it must stay below it: static initializers run in textual order.
    /// </summary>
    private static readonly Dictionary<string, int> IndexOf = Keys.Select((k, i) => (k, i)).ToDictionary(p => p.k, p => p.i, StringComparer.Ordinal);

    public string[] Values { get; }

    private ProfileRecord(string[] values) => Values = values;

    /// <summary>
    /// Setting a value runs no format check; the caller must supply one that suits the key.
    /// </summary>
    public string this[int index] { get => Values[index]; set => Values[index] = value; }

    /// <summary>
    /// Needs a decimal Score, which Parse ensures; long.Parse throws on the empty string that
    /// FromStored leaves for an absent key.
    /// </summary>
    public long ScoreValue => long.Parse(Values[Score], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new player's profile, with the values the game itself gives a player the service does not know
    /// (the game's profile fetch relies on it).</summary>
    public static ProfileRecord NewPlayer(string faceId, string name, string photo)
    {
        var v = new string[Keys.Length];
        v[IdUser] = ""; v[FaceId] = faceId; v[Name] = name; v[Email] = ""; v[Photo] = photo;
        v[Coins] = "1000"; v[Score] = "0";
        for (int i = FirstFlag; i <= LastFlag; i++) v[i] = "0";
        v[FirstFlag] = "1"; // hero 1 is always owned
        for (int i = FirstStock; i <= LastStock; i++) v[i] = "2";
        for (int i = LastStock + 1; i < Keys.Length; i++) v[i] = "0";
        return new ProfileRecord(v);
    }

    /// <summary>Reads and checks an uploaded record. Every key must be present once, every value a string
    /// of the right format; unknown keys are refused.</summary>
    public static ProfileRecord? Parse(string json, long maxScore, out string? error)
    {
        if (!StrictJson.TryReadFlatObject(json, out var map, out error)) return null;
        var v = new string[Keys.Length];
        foreach (var (key, value) in map!)
        {
            if (!IndexOf.TryGetValue(key, out var i)) { error = $"unknown key {Truncate(key)}"; return null; }
            v[i] = value;
        }
        // Slots not filled above are still null, which is how an absent key is told from one sent
        // empty.
        for (int i = 0; i < Keys.Length; i++)
            if (v[i] is null) { error = $"{Keys[i]} is missing"; return null; }

        error = Check(v, maxScore);
        return error is null ? new ProfileRecord(v) : null;
    }

    /// <summary>Reads a record the service stored itself.</summary>
    public static ProfileRecord FromStored(string json)
    {
        if (!StrictJson.TryReadFlatObject(json, out var map, out var error)) throw new InvalidDataException("stored profile is damaged: " + error);
        var v = new string[Keys.Length];
        // Tolerates differences in the key set: absent keys become empty strings and unknown ones
        // are dropped, where Parse refuses both.
        for (int i = 0; i < Keys.Length; i++) v[i] = map!.TryGetValue(Keys[i], out var s) ? s : "";
        return new ProfileRecord(v);
    }

    private static string? Check(string[] v, long maxScore)
    {
        // Fields.Id refuses an empty string, so an empty Id_User has to bypass it.
        if (v[IdUser].Length != 0 && Fields.Id(Keys[IdUser], v[IdUser]) is { } e0) return e0;
        // The ?? chain stops at the first failure, so the error names the earliest bad key in
        // record order.
        return Fields.Id(Keys[FaceId], v[FaceId])
            ?? Fields.Name(Keys[Name], v[Name])
            ?? Fields.Email(Keys[Email], v[Email])
            ?? Fields.PictureUrl(Keys[Photo], v[Photo], allowEmpty: true)
            ?? Fields.Count(Keys[Coins], v[Coins], Fields.MaxTotal, out _)
            ?? Fields.Count(Keys[Score], v[Score], maxScore, out _)
            ?? CheckRange(v, FirstFlag, LastFlag, (k, s) => Fields.Flag(k, s))
            ?? CheckRange(v, FirstStock, LastStock, (k, s) => Fields.Count(k, s, Fields.MaxStock, out _))
            ?? CheckRange(v, LastStock + 1, Keys.Length - 1, (k, s) => Fields.Count(k, s, Fields.MaxTotal, out _));
    }

    private static string? CheckRange(string[] v, int from, int to, Func<string, string, string?> check)
    {
        for (int i = from; i <= to; i++) if (check(Keys[i], v[i]) is { } e) return e;
        return null;
    }

    public string ToJson() => StrictJson.WriteFlatObject(Keys, Values);

    /// <summary>
    /// Limits how much of an uploaded key an error repeats: 40 characters stay whole, 41 become 40
    /// plus the ellipsis.
    /// </summary>
    internal static string Truncate(string s) => s.Length <= 40 ? s : s[..40] + "…";
}

/// <summary>The flat records of string fields the game writes: one JSON object, string values only.</summary>
internal static class StrictJson
{
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = 4, AllowTrailingCommas = false, CommentHandling = JsonCommentHandling.Disallow, AllowDuplicateProperties = false };

    /// <summary>
    /// The relaxed encoder writes characters such as é and &amp; as they are instead of as escapes,
    /// so the result must not be placed in HTML without encoding.
    /// </summary>
    public static readonly JsonWriterOptions WriterOptions = new()
    {
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Indented = false,
    };

    private const string LoneSurrogate = "the record holds an escape that is not a whole character (a lone surrogate)";

    public static bool TryReadFlatObject(string json, out Dictionary<string, string>? map, out string? error)
    {
        map = null;
        JsonDocument doc;
        // Parse encodes the string as UTF-8 first, and a raw lone surrogate fails there with
        // ArgumentException rather than JsonException.
        try { doc = JsonDocument.Parse(json, Options); }
        catch (JsonException) { error = "the record is not valid JSON"; return false; }
        catch (ArgumentException) { error = "the record is not valid JSON"; return false; }
        catch (InvalidOperationException) { error = LoneSurrogate; return false; } // met while checking for duplicate keys
        // The document may use pooled memory, so it is disposed here; the strings in the map are
        // copies and outlive it.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) { error = "the record must be a JSON object"; return false; }
            var m = new Dictionary<string, string>(StringComparer.Ordinal);
            try
            {
                foreach (var p in doc.RootElement.EnumerateObject())
                {
                    if (p.Value.ValueKind != JsonValueKind.String) { error = $"{ProfileRecord.Truncate(p.Name)} must be a string"; return false; }
                    if (!m.TryAdd(p.Name, p.Value.GetString()!)) { error = $"{ProfileRecord.Truncate(p.Name)} appears twice"; return false; }
                }
            }
            catch (InvalidOperationException)
            {
                // An escape such as "\udc00" that is half of a character: no text can be made of it.
                error = LoneSurrogate;
                return false;
            }
            map = m;
            error = null;
            return true;
        }
    }

    /// <summary>Reads a record with exactly the given keys.</summary>
    public static string[]? ReadExact(string json, string[] keys, out string? error)
    {
        if (!TryReadFlatObject(json, out var map, out error)) return null;
        var result = new string[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!map!.TryGetValue(keys[i], out var v)) { error = $"{keys[i]} is missing"; return null; }
            result[i] = v;
        }
        // Every expected key was found above, so a different count means extra ones, and First is
        // certain to find one: 3 expected and 4 read leaves one unknown.
        if (map!.Count != keys.Length)
        {
            var extra = map.Keys.First(k => Array.IndexOf(keys, k) < 0);
            error = $"unknown key {ProfileRecord.Truncate(extra)}";
            return null;
        }
        return result;
    }

    public static string WriteFlatObject(IReadOnlyList<string> keys, IReadOnlyList<string> values)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(512);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            // Pairs by position; a null value would be written as JSON null, which
            // TryReadFlatObject refuses.
            for (int i = 0; i < keys.Count; i++) w.WriteString(keys[i], values[i]);
            w.WriteEndObject();
        }
        // Reads the buffer after the using block, because disposing the writer flushes what it
        // still holds.
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>{"wrapper":[{k1:v1,…},…]} with each record's keys in the given order.</summary>
    public static string WriteWrapped(string wrapper, string[] keys, IEnumerable<string[]> records)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(2048);
        using (var w = new Utf8JsonWriter(buffer, WriterOptions))
        {
            w.WriteStartObject();
            w.WriteStartArray(wrapper);
            foreach (var r in records)
            {
                w.WriteStartObject();
                // A row must follow the order of keys: a shorter one throws, and surplus entries
                // are ignored.
                for (int i = 0; i < keys.Length; i++) w.WriteString(keys[i], r[i]);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
