using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>How the result page's "watch again" reaches the executable, which opens the replay in a window of its own.</summary>
public static class ReplayLinks
{
    /// <summary>Plays a replay file; set by the executable (null in tests and headless runs).</summary>
    public static Action<string>? watch;

    public static bool CanWatch => watch != null && ReplayStore.lastPath != null && RunRecorder.player == null;

    public static void WatchLast()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        if (!CanWatch) return;
        Log.Info("Watching the last run again: " + ReplayStore.lastPath);
        watch!(ReplayStore.lastPath!);
    }
}
