using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>What the game scene's builders get: the scene, its main camera object (with the track stream) and the world root.</summary>
public sealed record MainGameContext(Scene scene, GameObject mainCamera, GameObject world);
