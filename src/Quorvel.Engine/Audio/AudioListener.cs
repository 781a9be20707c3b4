namespace Quorvel.Engine;

/// <summary>The ears of the scene. Master volume and pause are per game and apply to every source.</summary>
public sealed class AudioListener : Component
{
    private static float detachedVolume = 1f;
    private static bool detachedPause;

    /// <summary>Master volume 0…1.</summary>
    public static float volume
    {
        get => System is { } s ? s.listenerVolume : detachedVolume;
        set
        {
            var v = Mathf.Clamp01(value);
            if (System is { } s) s.listenerVolume = v;
            else detachedVolume = v;
        }
    }

    /// <summary>Holds every source that does not ignore it, keeping its place.</summary>
    public static bool pause
    {
        get => System is { } s ? s.listenerPause : detachedPause;
        set
        {
            if (System is { } s) s.listenerPause = value;
            else detachedPause = value;
        }
    }

    private static AudioSystem? System => GameLoop.Current?.Service<AudioSystem>();
}
