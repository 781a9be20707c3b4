namespace Quorvel.Engine;

/// <summary>Points in the frame where engine systems (UI, animation, physics, audio) do their work.</summary>
public enum EnginePhase
{
    /// <summary>After input is read, before fixed steps: pointer routing to widgets.</summary>
    Input,
    /// <summary>Inside each fixed step, after FixedUpdate: the physics step and its callbacks.</summary>
    Physics,
    /// <summary>After Update, delayed calls and routines, before LateUpdate: animation.</summary>
    PostUpdate,
    /// <summary>After LateUpdate and the deferred destroys, before drawing.</summary>
    PreRender,
}
