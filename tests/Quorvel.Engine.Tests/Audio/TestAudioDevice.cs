/*
 * Takes the place of a sound output in tests: Open answers with the flag given to the constructor,
 * and Pump keeps what was mixed in Output.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Audio;

/// <summary>An output that records what the mixer gives it, one buffer per pump.</summary>
public sealed class TestAudioDevice : IAudioDevice
{
    private readonly bool opens;
    private readonly float[] buffer;

    public TestAudioDevice(bool opens = true, int framesPerPump = 0, int sampleRate = 44100)
    {
        this.opens = opens;
        SampleRate = sampleRate;
        // Two samples per frame; with the default of 0 the buffer is empty and Pump never calls
        // the mixer.
        buffer = new float[framesPerPump * 2];
    }

    public int SampleRate { get; }
    public bool Disposed { get; private set; }
    public List<float> Output { get; } = new();

    public bool Open() => opens;

    public void Pump(AudioSystem mixer)
    {
        if (buffer.Length == 0) return;
        mixer.Mix(buffer, SampleRate);
        // The values are copied out, since the next pump reuses the buffer.
        Output.AddRange(buffer);
    }

    public void Dispose() => Disposed = true;
}
