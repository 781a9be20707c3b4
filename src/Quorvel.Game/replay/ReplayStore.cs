using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Keeps replays in the data folder's "replays" folder: "best.qvr" (the best score) and the last ten runs
/// ("run-NNNNNN.qvr", oldest dropped). Files are written whole and renamed into place.
/// </summary>
public static class ReplayStore
{
    public const string folderName = "replays";
    public const string bestName = "best.qvr";
    public const int lastKept = 10;

    /// <summary>Called with a new best run's replay file: the score client sends it with the next post of its score.</summary>
    public static Action<byte[], Replay>? newBest = ScoreClient.OfferReplay;

    public static string Folder => DataFolder.File(folderName);
    public static string BestPath => Path.Combine(Folder, bestName);
    /// <summary>The file of the run last kept, or null.</summary>
    public static string? lastPath { get; private set; }

    public static void Keep(Replay replay)
    {
        try
        {
            Directory.CreateDirectory(Folder);
            var bytes = ReplayFormat.Write(replay);
            var last = Runs();
            var next = last.Count == 0 ? 1 : Number(last[^1]) + 1;
            var path = Path.Combine(Folder, "run-" + next.ToString("D6", CultureInfo.InvariantCulture) + ".qvr");
            WriteWhole(path, bytes);
            lastPath = path;
            last.Add(path);
            for (var i = 0; i < last.Count - lastKept; i++) File.Delete(last[i]);
            if (!File.Exists(BestPath) || BestScore() < replay.score)
            {
                WriteWhole(BestPath, bytes);
                newBest?.Invoke(bytes, replay);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info("Replay not kept: " + ex.Message);
        }
    }

    /// <summary>The kept runs, oldest first.</summary>
    public static List<string> Runs()
    {
        if (!Directory.Exists(Folder)) return [];
        var files = Directory.GetFiles(Folder, "run-*.qvr").Where(f => Number(f) > 0).ToList();
        files.Sort((a, b) => Number(a).CompareTo(Number(b)));
        return files;
    }

    private static int BestScore()
    {
        try
        {
            return ReplayFormat.Read(File.ReadAllBytes(BestPath)).score;
        }
        catch (ReplayFormatException)
        {
            // A best file of another format or a damaged one is replaced.
            return -1;
        }
    }

    private static int Number(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        return name.Length > 4 && int.TryParse(name.AsSpan(4), NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? n : 0;
    }

    private static void WriteWhole(string path, byte[] bytes)
    {
        var temp = path + ".tmp";
        using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write))
        {
            f.Write(bytes);
            f.Flush(true);
        }
        File.Move(temp, path, overwrite: true);
    }
}
