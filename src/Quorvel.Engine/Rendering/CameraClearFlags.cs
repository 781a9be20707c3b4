namespace Quorvel.Engine;

/// <summary>What a camera draws behind the scene.</summary>
public enum CameraClearFlags
{
    Skybox,
    SolidColor,
    /// <summary>Keeps what earlier cameras drew, clearing only depth.</summary>
    Depth,
    Nothing,
}
