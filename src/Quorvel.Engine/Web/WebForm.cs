namespace Quorvel.Engine;

/// <summary>Named string fields of a form, sent in the order they were added as application/x-www-form-urlencoded.</summary>
public sealed class WebForm
{
    private readonly List<KeyValuePair<string, string>> fields = new();

    public IReadOnlyList<KeyValuePair<string, string>> Fields => fields;

    public void AddField(string fieldName, string? value) => fields.Add(new(fieldName ?? "", value ?? ""));

    public void AddField(string fieldName, int value) =>
        AddField(fieldName, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

}
