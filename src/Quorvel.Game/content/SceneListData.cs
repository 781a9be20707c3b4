namespace Quorvel.Game;

/// <summary>content/data/scenes.json: the normal scenes and the bonus scenes, each a list of chunk codes in track order.</summary>
public sealed class SceneListData
{
    public List<SceneData> normal { get; set; } = new();
    public List<SceneData> bonus { get; set; } = new();
}
