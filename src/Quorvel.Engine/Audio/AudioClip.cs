namespace Quorvel.Engine;

/// <summary>Sound held in memory as float samples in −1…1, interleaved when it has two channels.</summary>
public sealed class AudioClip
{
    private float[] data;

    private AudioClip(string name, float[] data, int channels, int frequency)
    {
        if (channels is < 1 or > 2) throw new ArgumentOutOfRangeException(nameof(channels), "A clip has one or two channels.");
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (data.Length % channels != 0) throw new ArgumentException("The sample count is not a whole number of frames.", nameof(data));
        this.name = name;
        this.data = data;
        this.channels = channels;
        this.frequency = frequency;
    }

    public string name;
    public int channels { get; }
    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }
    /// <summary>Length in sample frames (one sample per channel each).</summary>
    public int samples => data.Length / channels;
    /// <summary>Length in seconds at pitch 1.</summary>
    public float length => samples / (float)frequency;

    internal float[] Data => data;

    /// <summary>A silent clip of <paramref name="lengthSamples"/> frames, to be filled with <see cref="SetData"/>.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency) =>
        new(name, new float[Math.Max(0, lengthSamples) * Math.Clamp(channels, 1, 2)], channels, frequency);

    /// <summary>A clip over <paramref name="samples"/> (kept, not copied).</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency) => new(name, samples, channels, frequency);

    /// <summary>Copies samples in from frame <paramref name="offsetSamples"/>; false when they do not fit.</summary>
    public bool SetData(float[] source, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (offsetSamples < 0 || start + source.Length > data.Length) return false;
        Array.Copy(source, 0, data, start, source.Length);
        return true;
    }

    public bool GetData(float[] target, int offsetSamples)
    {
        var start = offsetSamples * channels;
        if (offsetSamples < 0 || start > data.Length) return false;
        Array.Copy(data, start, target, 0, Math.Min(target.Length, data.Length - start));
        return true;
    }

    public override string ToString() => name;
}
