namespace Quorvel.Engine;

/// <summary>
/// How a surface looks: a colour, an optional texture, and named values (e.g. the sky's "_Rotation").
/// "_Color" and "_MainTex" are the colour and texture themselves, as the game's code names them.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture2D?> textures = new(StringComparer.Ordinal);

    public const int OpaqueQueue = 2000;
    public const int TransparentQueue = 3000;

    public Material(string name = "Material") => this.name = name;

    public Material(Color color, string name = "Material")
        : this(name) => this.color = color;

    /// <summary>A copy with its own values.</summary>
    public Material(Material source)
    {
        name = source.name;
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureScale = source.mainTextureScale;
        mainTextureOffset = source.mainTextureOffset;
        emission = source.emission;
        unlit = source.unlit;
        renderQueue = source.renderQueue;
        foreach (var kv in source.floats) floats[kv.Key] = kv.Value;
        foreach (var kv in source.colors) colors[kv.Key] = kv.Value;
        foreach (var kv in source.textures) textures[kv.Key] = kv.Value;
    }

    public string name;
    public Color color = Color.white;
    public Texture2D? mainTexture;
    public System.Numerics.Vector2 mainTextureScale = System.Numerics.Vector2.One;
    public System.Numerics.Vector2 mainTextureOffset;
    /// <summary>Light the surface gives off by itself, added after lighting (signal lights, glows).</summary>
    public Color emission = Color.black;
    /// <summary>Shown at full colour regardless of the light (backdrops, effects).</summary>
    public bool unlit;
    /// <summary>Draw order: opaque below 2500, blended from 2500 (drawn after, back to front).</summary>
    public int renderQueue = OpaqueQueue;

    public bool transparent
    {
        get => renderQueue >= 2500;
        set => renderQueue = value ? TransparentQueue : OpaqueQueue;
    }

    public bool HasProperty(string property) =>
        property is "_Color" or "_MainTex" || floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property);

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;

    public void SetColor(string property, Color value)
    {
        if (property == "_Color") color = value;
        else if (property == "_EmissionColor") emission = value;
        else colors[property] = value;
    }

    public Color GetColor(string property) => property switch
    {
        "_Color" => color,
        "_EmissionColor" => emission,
        _ => colors.TryGetValue(property, out var v) ? v : Color.black,
    };

    public bool TryGetColor(string property, out Color value)
    {
        if (property is "_Color" or "_EmissionColor")
        {
            value = GetColor(property);
            return true;
        }
        return colors.TryGetValue(property, out value);
    }

    public void SetTexture(string property, Texture2D? value)
    {
        if (property == "_MainTex") mainTexture = value;
        else textures[property] = value;
    }

    public Texture2D? GetTexture(string property) =>
        property == "_MainTex" ? mainTexture : textures.TryGetValue(property, out var v) ? v : null;

    public override string ToString() => name;
}
