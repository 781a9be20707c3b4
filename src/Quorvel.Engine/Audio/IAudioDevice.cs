namespace Quorvel.Engine;

/// <summary>
/// Sound output supplied by a backend and handed to <see cref="AudioSystem.UseDevice"/>.
/// Everything runs on the game-loop thread, so nothing is locked: after each frame the audio system
/// calls <see cref="Pump"/>; the device, while its stream has room for another buffer (raylib:
/// IsAudioStreamProcessed), fills one with <see cref="AudioSystem.Mix"/> — interleaved stereo
/// floats in −1…1 at <see cref="SampleRate"/> — and queues it (raylib: UpdateAudioStream).
/// Buffers must hold more than the longest frame, so the output does not run dry between pumps.
/// </summary>
public interface IAudioDevice : IDisposable
{
    /// <summary>Opens the output; false when there is no sound card, and the game then runs silent.</summary>
    bool Open();

    /// <summary>Output sample rate in Hz.</summary>
    int SampleRate { get; }

    /// <summary>Called once per frame: fill and queue as many buffers as the stream wants.</summary>
    void Pump(AudioSystem mixer);
}
