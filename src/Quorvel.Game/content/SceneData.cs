namespace Quorvel.Game;

/// <summary>One scene: a name for designers and its chunk codes.</summary>
public sealed class SceneData
{
    public string name { get; set; } = "";
    public List<string> chunks { get; set; } = new();
}
