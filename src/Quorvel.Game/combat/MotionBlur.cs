using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The camera's motion-blur effect, switched on for a wings flight. The renderer has no blur pass;
/// while on, the flight's speed streaks run (the same cue of speed the other flights give).
/// </summary>
public sealed class MotionBlur : Component
{
    protected override void OnEnable() => Streaks(true);

    protected override void OnDisable() => Streaks(false);

    private static void Streaks(bool on)
    {
        var par = Modules.parSpeedFly;
        var ps = par != null && !par.IsDestroyed ? par.GetComponent<ParticleSystem>() : null;
        if (ps == null) return;
        if (on) ps.Play();
        else ps.Stop();
    }
}
