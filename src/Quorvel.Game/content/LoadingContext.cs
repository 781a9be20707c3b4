using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>What the loading scene's builders get: the scene and the two pool objects that survive into the game scene.</summary>
public sealed record LoadingContext(Scene scene, GameObject poolTerrains, GameObject poolOthers);
