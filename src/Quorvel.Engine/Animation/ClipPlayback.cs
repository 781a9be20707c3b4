namespace Quorvel.Engine;

/// <summary>Time wrapping and event firing shared by the clip player and the state machine.</summary>
internal static class ClipPlayback
{
    // More passes than this in one frame only happen with absurdly short clips; their events are skipped.
    private const int MaxPassesPerFrame = 16;

    /// <summary>The clip time shown at an unbounded play time.</summary>
    public static float Wrap(float time, float length, WrapMode mode)
    {
        if (length <= 0f) return 0f;
        return mode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, length),
            WrapMode.PingPong => Mathf.PingPong(time, length),
            _ => Mathf.Clamp(time, 0f, length),
        };
    }

    public static void Sample(AnimationClip? clip, Transform target, float time, WrapMode mode)
    {
        if (clip?.sample == null) return;
        clip.sample(target, Wrap(time, clip.length, mode));
    }

    /// <summary>
    /// Sends the events whose play position lies in (from, to] — and those at 0 when playback starts
    /// from 0 — so an event on the last frame fires in the frame that reaches it. Looping modes repeat
    /// every event once per pass. Returns false when a receiver switched the player off.
    /// </summary>
    public static bool FireEvents(AnimationClip? clip, Component player, float from, float to, WrapMode mode)
    {
        if (clip == null || to <= from) return true;
        var events = clip.EventList;
        if (events.Count == 0) return true;
        var length = clip.length;
        var go = player.gameObject;
        if (mode is WrapMode.Loop or WrapMode.PingPong && length > 0f)
        {
            var firstPass = (int)MathF.Floor(from / length);
            var lastPass = (int)MathF.Floor(to / length);
            if (lastPass - firstPass > MaxPassesPerFrame) firstPass = lastPass - MaxPassesPerFrame;
            for (var pass = firstPass; pass <= lastPass; pass++)
            {
                var backwards = mode == WrapMode.PingPong && (pass & 1) == 1;
                var passStart = pass * length;
                for (var k = 0; k < events.Count; k++)
                {
                    var e = events[backwards ? events.Count - 1 - k : k];
                    var t = Mathf.Clamp(e.time, 0f, length);
                    var at = passStart + (backwards ? length - t : t);
                    if (!Inside(at, from, to)) continue;
                    if (!Send(go, player, e)) return false;
                }
            }
            return true;
        }
        for (var k = 0; k < events.Count; k++)
        {
            var e = events[k];
            if (!Inside(e.time, from, to)) continue;
            if (!Send(go, player, e)) return false;
        }
        return true;
    }

    private static bool Inside(float at, float from, float to) =>
        at <= to && (at > from || (at <= 0f && from <= 0f));

    private static bool Send(GameObject go, Component player, AnimationEvent e)
    {
        go.SendMessage(e.functionName, e.parameter);
        return player.isActiveAndEnabled;
    }
}
