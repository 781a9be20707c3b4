namespace Quorvel.Engine;

/// <summary>Which clock an animation follows.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: a time scale of 0 freezes it.</summary>
    Normal = 0,
    /// <summary>Real time: runs on while the game is paused (pause screens, resume countdowns).</summary>
    UnscaledTime = 2,
}
