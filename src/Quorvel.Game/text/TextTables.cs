using System.Reflection;
using System.Text.Json;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Reads the text files embedded from content/data/text (one per language, named by its short code)
/// into one list per key with an entry per language. A key a language lacks, or leaves empty, reads
/// the English text, and the gap is logged once so a translator can find it.
/// </summary>
internal static class TextTables
{
    // The language order of every list; AllLanguages.listLangShort is built from it.
    internal static readonly string[] Codes = ["EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN"];

    private const string resourcePrefix = "Quorvel.Game.content.data.text.";

    private static readonly Lazy<Dictionary<string, JsonElement>[]> Files = new(ReadAll);

    /// <summary>The key's text in every language.</summary>
    public static List<string> Key(string name)
    {
        var entries = new List<string>(Codes.Length);
        for (int lang = 0; lang < Codes.Length; lang++)
        {
            entries.Add(Files.Value[lang].TryGetValue(name, out var value) ? TextOf(value) : "");
        }
        FillGaps(name, entries);
        return entries;
    }

    /// <summary>A two-level table: one list per item (as many items as the English file has), each with every language.</summary>
    public static List<List<string>> Table(string name)
    {
        int items = ItemCount(0, name);
        var table = new List<List<string>>(items);
        for (int item = 0; item < items; item++)
        {
            var entries = new List<string>(Codes.Length);
            for (int lang = 0; lang < Codes.Length; lang++)
            {
                entries.Add(item < ItemCount(lang, name) ? TextOf(Files.Value[lang][name][item]) : "");
            }
            FillGaps(name + "[" + item + "]", entries);
            table.Add(entries);
        }
        return table;
    }

    /// <summary>Loads one language's file as it is, for checks over what a translator wrote.</summary>
    internal static Dictionary<string, JsonElement> ReadFile(string code)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resourcePrefix + code.ToLowerInvariant() + ".json");
        if (stream == null)
        {
            Log.Info("Text file for " + code + " is missing; its texts read English");
            return [];
        }
        return JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(stream, new JsonSerializerOptions
        {
            ReadCommentHandling = JsonCommentHandling.Skip,
            AllowTrailingCommas = true,
        }) ?? [];
    }

    internal static void FillGaps(string name, List<string> entries)
    {
        for (int lang = 1; lang < entries.Count; lang++)
        {
            if (entries[lang].Length > 0) continue;
            entries[lang] = entries[0];
            Log.Info("Text " + name + " has no " + Codes[lang] + " entry; English is used");
        }
        if (entries[0].Length == 0) Log.Info("Text " + name + " has no English entry");
    }

    private static string TextOf(JsonElement value) => value.ValueKind == JsonValueKind.String ? value.GetString() ?? "" : "";

    private static int ItemCount(int lang, string name) =>
        Files.Value[lang].TryGetValue(name, out var value) && value.ValueKind == JsonValueKind.Array ? value.GetArrayLength() : 0;

    private static Dictionary<string, JsonElement>[] ReadAll()
    {
        var files = new Dictionary<string, JsonElement>[Codes.Length];
        for (int lang = 0; lang < Codes.Length; lang++) files[lang] = ReadFile(Codes[lang]);
        return files;
    }
}
