/*
 * Checks what the executable prints and returns when a script file or a sound output is missing,
 * and how the probe behind the sound decision answers. Two tests start the real program through
 * ExecutableRun and judge its exit code, error text and log. The others call SoundOutputProbe
 * directly on folders built in a TempFolder, so their answers do not depend on the machine's own
 * sound cards.
 */
using Quorvel.Engine;
using Quorvel.Engine.Raylib;

namespace Quorvel.EndToEnd.Tests;

// What the executable says when something it needs is missing: one clear line, no stack trace.
public class StartUpMessagesTests
{
    [Theory]
    [InlineData("--headless")]
    [InlineData("--offline")]
    public void AMissingScriptFileIsAClearErrorNotACrash(string mode)
    {
        using var tmp = new TempFolder();
        var missing = tmp.File("no-such-script.txt");
        var run = ExecutableRun.Start([mode, "--frames", "5", "--script", missing, "--data", tmp.File("data")],
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"the script file {missing} cannot be read: no such file", run.Errors);
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        // .NET starts the frames of a printed stack trace with this indented "at", so a trace is
        // caught even without the "Unhandled exception" heading.
        Assert.DoesNotContain("   at ", run.Errors);
    }

    /// <summary>
    /// Server address, device names, expected answer. In ALSA names a final "p" is playback and "c"
    /// capture, so pcmC0D0c alone gives false and pcmC0D0p gives true.
    /// </summary>
    public static TheoryData<string?, string[], bool> Outputs => new()
    {
        { null, [], false },
        { null, ["controlC0", "timer"], false },
        { null, ["controlC0", "pcmC0D0c"], false },
        { null, ["controlC0", "pcmC0D0p"], true },
        { "tcp:localhost:4713", [], true },
    };

    [Theory]
    [MemberData(nameof(Outputs))]
    public void SoundGoesOutOnlyWhereThereIsACardOrASoundServer(string? pulseServer, string[] devices, bool expected)
    {
        using var tmp = new TempFolder();
        var snd = tmp.File("snd");
        Directory.CreateDirectory(snd);
        foreach (var d in devices) File.WriteAllText(Path.Combine(snd, d), "");
        var runtime = tmp.File("run");
        Directory.CreateDirectory(runtime);
        Assert.Equal(expected, SoundOutputProbe.HasLinuxOutput(pulseServer, runtime, snd));
    }

    [Fact]
    public void ASoundServerSocketInTheRuntimeFolderCounts()
    {
        using var tmp = new TempFolder();
        var runtime = tmp.File("run");
        Directory.CreateDirectory(Path.Combine(runtime, "pulse"));
        // The device folder "none" is not created here, so only the file pulse/native can turn the
        // answer from false to true.
        Assert.False(SoundOutputProbe.HasLinuxOutput(null, runtime, tmp.File("none")));
        File.WriteAllText(Path.Combine(runtime, "pulse", "native"), "");
        Assert.True(SoundOutputProbe.HasLinuxOutput(null, runtime, tmp.File("none")));
    }

    [E2EFact]
    public void AMachineWithoutSoundPrintsNoAudioLibraryErrorsAndLogsTheSilenceOnce()
    {
        using var tmp = new TempFolder();
        var runtime = tmp.File("run");
        // On a machine with an output the test returns here and passes without starting the
        // program.
        Directory.CreateDirectory(runtime);
        // This machine's own cards decide; the CI machines have none.
        if (SoundOutputProbe.HasLinuxOutput(null, runtime, "/dev/snd")) return;
        var run = ExecutableRun.Start(["--seconds", "2", "--offline", "--data", tmp.File("data")],
            new Dictionary<string, string?> { ["PULSE_SERVER"] = null, ["XDG_RUNTIME_DIR"] = runtime });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.DoesNotContain("ALSA lib", run.Errors);
        var log = File.ReadAllText(Path.Combine(tmp.File("data"), "quorvel.log"));
        Assert.Single(log.Split('\n'), l => l.Contains(AudioSystem.SilenceLogLine));
    }
}
