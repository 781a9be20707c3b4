namespace Quorvel.Engine;

/// <summary>
/// Keeps time for every playing source and mixes them for the device a backend supplies. Without a
/// device (headless, no sound card) sources still start, run their length and stop; nothing is heard,
/// and one log line says so.
/// </summary>
public sealed class AudioSystem : IEngineService, IDisposable
{
    public const string SilenceLogLine = "No audio device: sounds are silent";

    // Room for the sounds of a busy moment, and their voices made ready, so a sound started in play allocates nothing.
    private const int ready = 32;
    private readonly List<AudioSource> playing = new(ready);
    private readonly List<AudioVoice> voices = new(ready);
    private readonly Stack<AudioVoice> freeVoices = MakeVoices();
    private IAudioDevice? device;
    private bool silenceLogged;

    internal float listenerVolume = 1f;
    internal bool listenerPause;

    public bool hasDevice => device != null;
    public IAudioDevice? Device => device;
    /// <summary>Sounds being mixed now (none without a device).</summary>
    public int voiceCount => voices.Count;
    public int playingCount => playing.Count;

    public void Attach(GameLoop loop) => loop.AddPhaseHandler(EnginePhase.PreRender, Tick);

    /// <summary>Takes a backend's output. False (and the one silence line) when it cannot be opened.</summary>
    public bool UseDevice(IAudioDevice output)
    {
        if (!output.Open())
        {
            output.Dispose();
            LogSilence();
            return false;
        }
        device?.Dispose();
        device = output;
        // Sources started before the device arrived (start-up music) are heard from here on.
        for (var i = 0; i < playing.Count; i++)
        {
            var s = playing[i];
            if (s.voice == null) s.voice = Acquire(s, s.playingClip!, false, 1f, s.position);
        }
        return true;
    }

    internal void Started(AudioSource s)
    {
        if (s.systemSlot == 0)
        {
            playing.Add(s);
            s.systemSlot = playing.Count;
        }
        Release(s.voice);
        s.voice = null;
        if (device == null)
        {
            LogSilence();
            return;
        }
        s.voice = Acquire(s, s.playingClip!, false, 1f, 0);
    }

    internal void Stopped(AudioSource s)
    {
        RemovePlaying(s);
        s.voice = null;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(voices[i].source, s)) ReleaseAt(i);
        }
    }

    internal void OneShot(AudioSource s, AudioClip clip, float volumeScale)
    {
        if (device == null)
        {
            LogSilence();
            return;
        }
        Acquire(s, clip, true, volumeScale, 0);
    }

    /// <summary>
    /// Mixes every audible voice into <paramref name="stereo"/> (interleaved left/right, overwritten)
    /// at <paramref name="frequency"/> Hz, and advances the voices by that many frames. Game-loop thread only.
    /// </summary>
    public void Mix(Span<float> stereo, int frequency)
    {
        stereo.Clear();
        var frames = stereo.Length / 2;
        for (var v = voices.Count - 1; v >= 0; v--)
        {
            var voice = voices[v];
            var s = voice.source!;
            var clip = voice.clip!;
            if (s.IsDestroyed || (!voice.oneShot && !ReferenceEquals(s.voice, voice)))
            {
                ReleaseAt(v);
                continue;
            }
            if (s.paused && !voice.oneShot) continue;
            if (listenerPause && !s.ignoreListenerPause) continue;
            var gain = s.mute ? 0f : listenerVolume * Mathf.Clamp01(s.volume) * voice.volumeScale;
            var loop = !voice.oneShot && s.loop;
            if (!MixVoice(stereo, frames, frequency, voice, clip, gain, MathF.Max(0f, s.pitch), loop)) ReleaseAt(v);
        }
        for (var i = 0; i < stereo.Length; i++) stereo[i] = Math.Clamp(stereo[i], -1f, 1f);
    }

    /// <summary>False once a non-looping voice has played to its end.</summary>
    private static bool MixVoice(Span<float> stereo, int frames, int frequency, AudioVoice voice, AudioClip clip, float gain, float pitch, bool loop)
    {
        var data = clip.Data;
        var channels = clip.channels;
        var count = clip.samples;
        if (count == 0) return false;
        var step = clip.frequency * (double)pitch / frequency;
        var cursor = voice.cursor;
        for (var f = 0; f < frames; f++)
        {
            if (cursor >= count)
            {
                if (!loop) return false;
                cursor %= count;
            }
            var i = (int)cursor;
            var frac = (float)(cursor - i);
            var j = i + 1 < count ? i + 1 : loop ? 0 : i;
            float left, right;
            if (channels == 1)
            {
                left = right = data[i] + (data[j] - data[i]) * frac;
            }
            else
            {
                left = data[2 * i] + (data[2 * j] - data[2 * i]) * frac;
                right = data[2 * i + 1] + (data[2 * j + 1] - data[2 * i + 1]) * frac;
            }
            stereo[2 * f] += left * gain;
            stereo[2 * f + 1] += right * gain;
            cursor += step;
        }
        voice.cursor = cursor;
        return loop || cursor < count;
    }

    private void Tick()
    {
        var dt = GameLoop.Current!.TimeState.unscaledDeltaTime;
        // Backwards, so a source that ends swaps in one already advanced.
        for (var i = playing.Count - 1; i >= 0; i--)
        {
            var s = playing[i];
            var clip = s.playingClip;
            if (!s.playing || clip == null || s.IsDestroyed || !ReferenceEquals(clip, s.clip))
            {
                // A clip swapped while playing stops the sound, as the caller will Play the new one.
                s.playing = false;
                s.paused = false;
                s.position = 0;
                s.playingClip = null;
                Stopped(s);
                continue;
            }
            if (s.paused || (listenerPause && !s.ignoreListenerPause)) continue;
            s.position += dt * clip.frequency * (double)MathF.Max(0f, s.pitch);
            if (s.position < clip.samples) continue;
            if (s.loop && clip.samples > 0)
            {
                s.position %= clip.samples;
                continue;
            }
            // The voice plays out what the device still has to hear; only the timer ends here.
            s.playing = false;
            s.position = 0;
            s.playingClip = null;
            RemovePlaying(s);
        }
        device?.Pump(this);
    }

    private void RemovePlaying(AudioSource s)
    {
        if (s.systemSlot == 0) return;
        var i = s.systemSlot - 1;
        var last = playing.Count - 1;
        if (i != last)
        {
            playing[i] = playing[last];
            playing[i].systemSlot = i + 1;
        }
        playing.RemoveAt(last);
        s.systemSlot = 0;
    }

    private static Stack<AudioVoice> MakeVoices()
    {
        var free = new Stack<AudioVoice>(ready);
        for (var i = 0; i < ready; i++) free.Push(new AudioVoice());
        return free;
    }

    private AudioVoice Acquire(AudioSource s, AudioClip clip, bool oneShot, float volumeScale, double cursor)
    {
        var v = freeVoices.Count > 0 ? freeVoices.Pop() : new AudioVoice();
        v.source = s;
        v.clip = clip;
        v.oneShot = oneShot;
        v.volumeScale = volumeScale;
        v.cursor = cursor;
        voices.Add(v);
        return v;
    }

    private void Release(AudioVoice? v)
    {
        if (v == null) return;
        var i = voices.IndexOf(v);
        if (i >= 0) ReleaseAt(i);
    }

    private void ReleaseAt(int i)
    {
        var v = voices[i];
        var last = voices.Count - 1;
        voices[i] = voices[last];
        voices.RemoveAt(last);
        if (v.source != null && ReferenceEquals(v.source.voice, v)) v.source.voice = null;
        v.Clear();
        freeVoices.Push(v);
    }

    private void LogSilence()
    {
        if (silenceLogged) return;
        silenceLogged = true;
        Log.Info(SilenceLogLine);
    }

    public void Dispose()
    {
        device?.Dispose();
        device = null;
    }
}
