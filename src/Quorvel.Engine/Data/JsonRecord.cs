using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Quorvel.Engine;

/// <summary>
/// JSON of plain records: public string fields and properties (also string lists, nested records and
/// lists of records), written compact with keys in declaration order. Reading fills the members whose
/// keys are present: missing keys keep their defaults, unknown keys are ignored, a number or true/false
/// read into a string member becomes its text, and null leaves the member as it was.
/// Malformed input never throws: <see cref="FromJson{T}"/> returns null.
/// </summary>
public static class JsonRecord
{
    private const int MaxDepth = 32;

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        // Names in other alphabets stay readable; the text is JSON, not HTML, so the strict encoder buys nothing.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        MaxDepth = MaxDepth + 1,
    };

    private static readonly JsonDocumentOptions ReaderOptions = new() { MaxDepth = MaxDepth };

    /// <summary>Compact JSON of the record; a null string is written as "" and a null record as {}.</summary>
    public static string ToJson(object? record)
    {
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, WriterOptions))
        {
            WriteRecord(w, record, 0);
        }
        return System.Text.Encoding.UTF8.GetString(ms.GetBuffer(), 0, (int)ms.Length);
    }

    /// <summary>A new record filled from the JSON object, or null when the text is not a JSON object.</summary>
    public static T? FromJson<T>(string? json) where T : class, new() => TryFromJson<T>(json, out var r) ? r : null;

    public static bool TryFromJson<T>(string? json, out T? record) where T : class, new()
    {
        record = null;
        var target = new T();
        if (!FromJsonOverwrite(json, target)) return false;
        record = target;
        return true;
    }

    /// <summary>Fills an existing record; false (and the record untouched) when the text is not a JSON object.</summary>
    public static bool FromJsonOverwrite(string? json, object record)
    {
        if (string.IsNullOrWhiteSpace(json) || record == null) return false;
        try
        {
            using var doc = JsonDocument.Parse(json, ReaderOptions);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return false;
            Fill(doc.RootElement, record, 0);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static void WriteRecord(Utf8JsonWriter w, object? record, int depth)
    {
        w.WriteStartObject();
        if (record != null && depth < MaxDepth)
        {
            foreach (var m in RecordMember.Of(record.GetType()))
            {
                w.WritePropertyName(m.Name);
                WriteMember(w, m, m.Get(record), depth);
            }
        }
        w.WriteEndObject();
    }

    private static void WriteMember(Utf8JsonWriter w, RecordMember m, object? value, int depth)
    {
        switch (m.Kind)
        {
            case RecordMemberKind.String:
                w.WriteStringValue((string?)value ?? "");
                break;
            case RecordMemberKind.Record:
                WriteRecord(w, value, depth + 1);
                break;
            default:
                w.WriteStartArray();
                if (value is IEnumerable items)
                {
                    foreach (var item in items)
                    {
                        if (m.Kind == RecordMemberKind.StringList) w.WriteStringValue((string?)item ?? "");
                        else WriteRecord(w, item, depth + 1);
                    }
                }
                w.WriteEndArray();
                break;
        }
    }

    private static void Fill(JsonElement obj, object record, int depth)
    {
        var members = RecordMember.Of(record.GetType());
        if (members.Length == 0) return;
        foreach (var p in obj.EnumerateObject())
        {
            var m = Array.Find(members, x => x.Name == p.Name);
            if (m == null) continue;
            var v = p.Value;
            switch (m.Kind)
            {
                case RecordMemberKind.String:
                    if (AsText(v) is { } s) m.Set(record, s);
                    break;
                case RecordMemberKind.Record:
                    if (v.ValueKind == JsonValueKind.Object && depth < MaxDepth)
                    {
                        var nested = m.Get(record) ?? Activator.CreateInstance(m.Element!)!;
                        Fill(v, nested, depth + 1);
                        m.Set(record, nested);
                    }
                    break;
                case RecordMemberKind.StringList:
                    if (v.ValueKind == JsonValueKind.Array)
                    {
                        var texts = new List<string>();
                        foreach (var e in v.EnumerateArray())
                        {
                            if (AsText(e) is { } t) texts.Add(t);
                        }
                        m.Set(record, m.MakeList(texts, typeof(string)));
                    }
                    break;
                case RecordMemberKind.RecordList:
                    if (v.ValueKind == JsonValueKind.Array && depth < MaxDepth)
                    {
                        var items = new List<object>();
                        foreach (var e in v.EnumerateArray())
                        {
                            if (e.ValueKind != JsonValueKind.Object) continue;
                            var item = Activator.CreateInstance(m.Element!)!;
                            Fill(e, item, depth + 1);
                            items.Add(item);
                        }
                        m.Set(record, m.MakeList(items, m.Element!));
                    }
                    break;
            }
        }
    }

    private static string? AsText(JsonElement v) => v.ValueKind switch
    {
        JsonValueKind.String => v.GetString(),
        JsonValueKind.Number => v.GetRawText(),
        JsonValueKind.True => "true",
        JsonValueKind.False => "false",
        _ => null,
    };
}
