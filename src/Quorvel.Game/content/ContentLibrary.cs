using System.Reflection;
using System.Text.Json;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Reads the designer's data files embedded in the game (content/data/chunks/*.json and
/// content/data/scenes.json) and builds the chunk templates and scene lists from them, once.
/// </summary>
public static class ContentLibrary
{
    private const string chunkPrefix = "Quorvel.Game.content.data.chunks.";
    private const string scenesName = "Quorvel.Game.content.data.scenes.json";

    private static readonly JsonSerializerOptions Json = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private static List<ChunkData>? chunks;
    private static SceneListData? scenes;
    private static List<GameObject>? templates;

    /// <summary>Every chunk kind, ordered by code.</summary>
    public static List<ChunkData> Chunks => chunks ??= LoadChunks();

    public static SceneListData Scenes => scenes ??= Read<SceneListData>(scenesName);

    /// <summary>The inactive chunk templates, one per kind (built on first use, outside every scene).</summary>
    public static List<GameObject> Templates
    {
        get
        {
            if (templates != null) return templates;
            GameLayers.Register();
            var list = new List<GameObject>();
            foreach (var c in Chunks) list.Add(ChunkTemplates.Build(c));
            return templates = list;
        }
    }

    /// <summary>All scenes in index order: the normal ones first, then the bonus ones.</summary>
    public static List<ListCodeTerrain> SceneLists()
    {
        var list = new List<ListCodeTerrain>();
        foreach (var s in Scenes.normal) list.Add(new ListCodeTerrain(new List<string>(s.chunks)));
        foreach (var s in Scenes.bonus) list.Add(new ListCodeTerrain(new List<string>(s.chunks)));
        return list;
    }

    public static List<int> NormalSceneIndices()
    {
        var list = new List<int>();
        for (var i = 0; i < Scenes.normal.Count; i++) list.Add(i);
        return list;
    }

    public static List<int> BonusSceneIndices()
    {
        var list = new List<int>();
        for (var i = 0; i < Scenes.bonus.Count; i++) list.Add(Scenes.normal.Count + i);
        return list;
    }

    private static List<ChunkData> LoadChunks()
    {
        var asm = typeof(ContentLibrary).Assembly;
        var list = new List<ChunkData>();
        foreach (var name in asm.GetManifestResourceNames())
        {
            if (name.StartsWith(chunkPrefix, StringComparison.Ordinal) && name.EndsWith(".json", StringComparison.Ordinal)) list.Add(Read<ChunkData>(name));
        }
        list.Sort(static (a, b) => string.CompareOrdinal(a.codeTerrain, b.codeTerrain));
        return list;
    }

    private static T Read<T>(string resource)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(resource)
            ?? throw new InvalidDataException("Missing content file " + resource);
        return JsonSerializer.Deserialize<T>(stream, Json) ?? throw new InvalidDataException("Empty content file " + resource);
    }
}
