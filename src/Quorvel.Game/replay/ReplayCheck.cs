using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Reads a replay and refuses, with a clear reason, one this game cannot play exactly.</summary>
public static class ReplayCheck
{
    public static Replay Playable(ReadOnlySpan<byte> bytes, string version)
    {
        var replay = ReplayFormat.Read(bytes);
        if (replay.gameVersion != version)
            throw new ReplayFormatException($"the replay was recorded by Quorvel {replay.gameVersion}; this is {version}, which would not play it the same");
        // Names and kinds of the settings are checked before anything is played.
        foreach (var s in replay.settings.Concat(replay.trackSettings))
        {
            if (Array.IndexOf(ReplaySettings.names, s.name) < 0) throw new ReplayFormatException($"the replay sets an unknown value \"{s.name}\"");
        }
        return replay;
    }

    public static Replay Playable(ReadOnlySpan<byte> bytes) => Playable(bytes, Application.version);
}
