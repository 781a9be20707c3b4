namespace Quorvel.Engine.Raylib;

/// <summary>
/// Whether the machine has anywhere to send sound. On Linux the audio library's ALSA backend prints
/// a line of errors for every missing card at each start, so without a card or a sound server the
/// device is not opened at all and the game logs its one silence line instead.
/// </summary>
public static class SoundOutputProbe
{
    public static bool HasOutput() => !OperatingSystem.IsLinux() || HasLinuxOutput(
        Environment.GetEnvironmentVariable("PULSE_SERVER"),
        Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"),
        "/dev/snd");

    /// <summary>A sound server address, a sound server socket in the runtime folder, or an ALSA playback device.</summary>
    public static bool HasLinuxOutput(string? pulseServer, string? runtimeDir, string soundDevices)
    {
        if (!string.IsNullOrEmpty(pulseServer)) return true;
        if (!string.IsNullOrEmpty(runtimeDir)
            && (File.Exists(Path.Combine(runtimeDir, "pulse", "native")) || File.Exists(Path.Combine(runtimeDir, "pipewire-0"))))
        {
            return true;
        }
        if (!Directory.Exists(soundDevices)) return false;
        foreach (var f in Directory.EnumerateFileSystemEntries(soundDevices))
        {
            var name = Path.GetFileName(f);
            if (name.StartsWith("pcm", StringComparison.Ordinal) && name.EndsWith('p')) return true;
        }
        return false;
    }
}
