namespace Quorvel.Engine;

/// <summary>
/// A set of the 32 physics layers as bits, and the registry of layer names. Names are shared by
/// every loop in the process, as project settings are; the game registers its own at start-up.
/// </summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;
    private static readonly string[] Names = CreateBuiltIn();

    public int value;

    public LayerMask(int value) => this.value = value;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>The layer with that name, or -1.</summary>
    public static int NameToLayer(string layerName)
    {
        for (var i = 0; i < LayerCount; i++)
        {
            if (Names[i].Length > 0 && Names[i] == layerName) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or "" when it has none.</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < LayerCount ? Names[layer] : "";

    /// <summary>Mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var n in layerNames)
        {
            var layer = NameToLayer(n);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>Names a layer; an empty name frees it.</summary>
    public static void SetLayerName(int layer, string layerName)
    {
        if (layer is < 0 or >= LayerCount) throw new ArgumentOutOfRangeException(nameof(layer));
        var existing = NameToLayer(layerName);
        if (layerName.Length > 0 && existing >= 0 && existing != layer)
        {
            throw new InvalidOperationException($"Layer name \"{layerName}\" is already used by layer {existing}.");
        }
        Names[layer] = layerName;
    }

    /// <summary>The layer with that name, naming the first free user layer (8 and up) when there is none yet.</summary>
    public static int RegisterLayer(string layerName)
    {
        ArgumentException.ThrowIfNullOrEmpty(layerName);
        var existing = NameToLayer(layerName);
        if (existing >= 0) return existing;
        for (var i = 8; i < LayerCount; i++)
        {
            if (Names[i].Length == 0)
            {
                Names[i] = layerName;
                return i;
            }
        }
        throw new InvalidOperationException("All 32 layers are named.");
    }

    private static string[] CreateBuiltIn()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    public readonly bool Contains(int layer) => layer is >= 0 and < LayerCount && (value & (1 << layer)) != 0;

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask m && m.value == value;
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
    public override readonly string ToString() => $"LayerMask({value})";
}
