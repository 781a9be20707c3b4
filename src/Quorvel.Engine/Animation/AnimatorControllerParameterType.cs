namespace Quorvel.Engine;

public enum AnimatorControllerParameterType
{
    Float = 1,
    Int = 3,
    Bool = 4,
    /// <summary>A bool that the transition using it clears again.</summary>
    Trigger = 9,
}
