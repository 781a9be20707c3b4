namespace Quorvel.EndToEnd.Tests;

/// <summary>
/// Key frames of a scripted window run at a fixed seed and a fixed step, compared with the reference
/// pictures in References/. A frame that differs writes a difference picture (differences in red)
/// into frame-diffs/ beside the test build. After a deliberate change of the look, refresh the
/// references (see README):
///   QUORVEL_E2E=1 QUORVEL_REFRESH_FRAMES=1 xvfb-run -a -s "-screen 0 1024x1024x24" \
///     dotnet test tests/Quorvel.EndToEnd.Tests --filter ReferenceFrameTests
/// </summary>
public class ReferenceFrameTests
{
    // The script that walks a player through the screens; every "screenshot" step is a key frame.
    // Later pages add their own steps and frames here.
    private const string script = """
        wait 0.3
        screenshot {0}/splash.png
        until menu 30
        wait 1
        screenshot {0}/menu.png
        key Return
        until play 20
        wait 1
        key LeftArrow
        wait 1
        key D
        wait 1
        key W
        wait 1.2
        key S
        wait 1.5
        screenshot {0}/run.png
        until saveme 120
        wait 0.6
        screenshot {0}/saveme.png
        tap 20 780
        until bonus 10
        wait 0.5
        click ButtonClose
        until result 20
        wait 1.5
        screenshot {0}/result.png
        """;

    public static readonly string[] frames = ["splash", "menu", "run", "saveme", "result"];

    [E2EFact]
    public void KeyFramesMatchTheirReferences()
    {
        using var tmp = new TempFolder();
        var shots = tmp.File("shots");
        Directory.CreateDirectory(shots);
        var scriptFile = tmp.File("frames.txt");
        File.WriteAllText(scriptFile, string.Format(script, shots));
        var run = ExecutableRun.Start(["--script", scriptFile, "--fixed-step", "--seed", "2", "--offline", "--data", tmp.File("data")], timeoutSeconds: 240);
        Assert.True(run.ExitCode == 0, run.ToString());

        var references = ReferenceFolder();
        if (Environment.GetEnvironmentVariable("QUORVEL_REFRESH_FRAMES") == "1")
        {
            Directory.CreateDirectory(references);
            foreach (var f in frames) File.Copy(Path.Combine(shots, f + ".png"), Path.Combine(references, f + ".png"), overwrite: true);
            return;
        }
        var diffs = Path.Combine(AppContext.BaseDirectory, "frame-diffs");
        var failures = new List<string>();
        foreach (var f in frames)
        {
            var reference = Path.Combine(references, f + ".png");
            Assert.True(File.Exists(reference), $"no reference picture {reference}: refresh the references (see README)");
            var diffPath = Path.Combine(diffs, f + "-diff.png");
            var c = FrameComparison.Compare(Path.Combine(shots, f + ".png"), reference, diffPath);
            if (!c.Matches)
            {
                File.Copy(Path.Combine(shots, f + ".png"), Path.Combine(diffs, f + "-captured.png"), overwrite: true);
                failures.Add($"{f}: {c}; see {diffPath}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>tests/Quorvel.EndToEnd.Tests/References in the source tree.</summary>
    public static string ReferenceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.sln")))
                return Path.Combine(dir.FullName, "tests", "Quorvel.EndToEnd.Tests", "References");
        }
        throw new DirectoryNotFoundException("Quorvel.sln not found above " + AppContext.BaseDirectory);
    }
}
