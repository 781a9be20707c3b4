namespace Quorvel.Engine;

/// <summary>How a scene is built: a builder that creates its objects, yielding progress (0..1) between steps.</summary>
public sealed record SceneDefinition(string Name, int BuildIndex, Func<Scene, IEnumerable<float>> Build);
