namespace Quorvel.Engine;

/// <summary>What a clip does when playback passes its end.</summary>
public enum WrapMode
{
    /// <summary>Take the player's mode; plays once when nothing else is set.</summary>
    Default = 0,
    /// <summary>Plays to the end, holds the last pose and stops.</summary>
    Once = 1,
    Loop = 2,
    /// <summary>Forwards, backwards, forwards…</summary>
    PingPong = 4,
    /// <summary>Holds the last pose and keeps counting as playing.</summary>
    ClampForever = 8,
}
