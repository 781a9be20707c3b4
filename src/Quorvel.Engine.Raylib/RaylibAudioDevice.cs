using RL = Raylib_cs;

namespace Quorvel.Engine.Raylib;

/// <summary>Sound output on raylib's audio stream: stereo 32-bit float, refilled from the mixer once per frame.</summary>
public sealed unsafe class RaylibAudioDevice : IAudioDevice
{
    /// <summary>Frames per buffer: about 93 ms, longer than any frame the game should take.</summary>
    public const int BufferFrames = 4096;

    private readonly float[] buffer = new float[BufferFrames * 2];
    private RL.AudioStream stream;
    private bool deviceOpen, streamOpen;

    public int SampleRate => 44100;

    public bool Open()
    {
        if (!SoundOutputProbe.HasOutput()) return false;
        try
        {
            RL.Raylib.InitAudioDevice();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The audio library could not be loaded: {ex.Message}");
            return false;
        }
        if (!RL.Raylib.IsAudioDeviceReady()) return false;
        deviceOpen = true;
        RL.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = RL.Raylib.LoadAudioStream((uint)SampleRate, 32, 2);
        if (!RL.Raylib.IsAudioStreamValid(stream))
        {
            Dispose();
            return false;
        }
        streamOpen = true;
        RL.Raylib.PlayAudioStream(stream);
        return true;
    }

    public void Pump(AudioSystem mixer)
    {
        if (!streamOpen) return;
        // At most the stream's two buffers per frame.
        for (var i = 0; i < 2 && RL.Raylib.IsAudioStreamProcessed(stream); i++)
        {
            mixer.Mix(buffer, SampleRate);
            fixed (float* data = buffer) RL.Raylib.UpdateAudioStream(stream, data, BufferFrames);
        }
    }

    public void Dispose()
    {
        if (streamOpen) RL.Raylib.UnloadAudioStream(stream);
        streamOpen = false;
        if (deviceOpen) RL.Raylib.CloseAudioDevice();
        deviceOpen = false;
    }
}
