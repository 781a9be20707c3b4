/*
 * Searches the source text of the play folders for calls that read real time or unseeded
 * randomness, since one such call would make a replay drift from its recording. It finds the
 * repository from the test's own folder, scans line by line and reports all hits together.
 */
using System.Text.RegularExpressions;

namespace Quorvel.Game.Tests.Replays;

// Play code takes its numbers from the run's seeded source and its times from the fixed-step clock only.
public sealed partial class PlaySourceTests
{
    // The folders whose code decides play (the hero, the track, combat) and the replay itself.
    private static readonly string[] playFolders = ["hero", "world", "combat", "replay"];

    /// <summary>
    /// Matches text, not meaning: even a Random built with a seed is reported.
    /// </summary>
    [GeneratedRegex(@"DateTime\.(Now|UtcNow|Today)|DateTimeOffset\.(Now|UtcNow)|Stopwatch|new\s+Random\s*\(|Random\.Shared|Guid\.NewGuid|Environment\.TickCount|realtimeSinceStartup|GetHashCode\(\)")]
    private static partial Regex OutsideSource();

    [Fact]
    public void NoPlayCodeReadsTheWallClockOrAnUnseededSource()
    {
        var root = RepositoryRoot();
        var found = new List<string>();
        foreach (var folder in playFolders)
        {
            var dir = Path.Combine(root, "src", "Quorvel.Game", folder);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    // Drops what follows a line comment, so that naming a forbidden call there is
                    // no hit.
                    var code = lines[i].Split("//")[0];
                    if (OutsideSource().IsMatch(code)) found.Add($"{Path.GetRelativePath(root, file)}:{i + 1}: {lines[i].Trim()}");
                }
            }
        }
        Assert.True(found.Count == 0, "play code draws from outside the run:\n" + string.Join("\n", found));
        // Missing folders are skipped above, so a wrong path would scan nothing and pass without
        // this check.
        Assert.True(Directory.Exists(Path.Combine(root, "src", "Quorvel.Game", "hero")), "the play folders were not found");
    }

    private static string RepositoryRoot()
    {
        // Climbs from the test binaries towards the drive root, whose Parent is null, until the
        // solution file turns up.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Quorvel.sln"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Quorvel.sln not found");
    }
}
