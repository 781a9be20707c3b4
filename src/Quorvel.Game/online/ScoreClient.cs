using System.Collections;
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The score service: the best-score post with the device token, and the three tops.</summary>
public static class ScoreClient
{
    public const string table = "useQuorvel";
    public const int limit = 30;
    // A post that was not answered "Done": retried with a growing delay until it is.
    public static bool postPending;
    // The largest replay sent, the service's own default limit: a larger one would only be refused.
    public const int maxReplayBytes = 40 * 1024;
    // The replay of the best run, kept until a post carrying it is answered (retries send it again).
    private static byte[]? bestReplay;
    private static int bestReplayScore;

    /// <summary>The replay of a new best run: sent with the next post of that score, so the service can verify it.</summary>
    public static void OfferReplay(byte[] bytes, Replay replay)
    {
        if (bytes.Length > maxReplayBytes)
        {
            Log.Info($"The best run's replay ({bytes.Length} bytes) is larger than the service takes; its score is posted without it");
            bestReplay = null;
            return;
        }
        bestReplay = bytes;
        bestReplayScore = replay.score;
    }

    /// <summary>Whether a replay waits to be sent with the score it reached.</summary>
    public static bool ReplayWaiting(int score) => ReplayFor(score) != null;

    // The replay that goes with a post of this score: the one offered in this session, or after a restart the kept
    // best run, unless a post has carried it already.
    private static byte[]? ReplayFor(int score)
    {
        if (bestReplay != null) return bestReplayScore == score ? bestReplay : null;
        if (PlayerPrefs.GetInt(OnlineKeys.replayPostedScore, -1) == score) return null;
        try
        {
            var path = ReplayStore.BestPath;
            if (!File.Exists(path) || new FileInfo(path).Length > maxReplayBytes) return null;
            var bytes = File.ReadAllBytes(path);
            if (ReplayFormat.Read(bytes).score != score) return null;
            bestReplay = bytes;
            bestReplayScore = score;
            return bytes;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ReplayFormatException)
        {
            return null;
        }
    }

    private static void ReplaySent(int score)
    {
        bestReplay = null;
        PlayerPrefs.SetInt(OnlineKeys.replayPostedScore, score);
        PlayerPrefs.Save();
    }

    /// <summary>Forgets the replay held in memory (a new process of the game, a test); the kept best run stays on disk.</summary>
    public static void ForgetReplay() => bestReplay = null;

    /// <summary>The stored country code, or "Null".</summary>
    public static string Country()
    {
        var code = SaveLoadData.LoadData(SaveKeys.codeCountry, true);
        return code.Length == 0 ? "Null" : code;
    }

    /// <summary>Posts the best score; true in <paramref name="accepted"/> when the service answered "Done" (or there is no device id).</summary>
    public static IEnumerator PostBestScore(Action<bool> accepted)
    {
        var id = ServiceTokens.DeviceId();
        if (id == "Null")
        {
            accepted(true);
            yield break;
        }
        var form = new WebForm();
        form.AddField("table", table);
        form.AddField("idUser", id);
        form.AddField("name", Modules.fbName);
        form.AddField("avatar", Modules.fbLinkAvatar.Length == 0 ? "Null" : Modules.fbLinkAvatar);
        var score = (int)MathF.Round(Modules.totalScore);
        form.AddField("score", score);
        form.AddField("country", Country());
        form.AddField("win", Modules.winNow);
        form.AddField("lose", Modules.loseNow);
        form.AddField("fail", Modules.failNow);
        // Only the replay of the score posted: one of another score could never verify it.
        var replay = ReplayFor(score);
        if (replay != null) form.AddField("replay", Convert.ToBase64String(replay));
        var answer = new ServiceAnswer();
        yield return ServiceClient.Post(Modules.linkPost, form, ServiceAccess.device, answer);
        var done = answer.ok && answer.text == "Done";
        // Sent and answered, or refused as bad input (the service stores nothing then): the retry posts the score alone.
        // Unanswered or busy, it is kept for the retry.
        if (replay != null && ReferenceEquals(bestReplay, replay) && (done || answer.status == 400)) ReplaySent(score);
        if (done)
        {
            Modules.winNow = 0;
            Modules.loseNow = 0;
            Modules.failNow = 0;
        }
        else
        {
            Log.Info("Score post not accepted: " + (answer.error ?? "HTTP " + answer.status) + (answer.status is >= 400 and < 500 ? " " + answer.text : ""));
        }
        postPending = !done;
        accepted(done);
    }

    /// <summary>Fetches one top; the answer's text is "null" or empty when there are no rows.</summary>
    public static IEnumerator GetTop(string link, bool byCountry, ServiceAnswer answer)
    {
        var form = new WebForm();
        form.AddField("table", table);
        form.AddField("limit", limit);
        if (byCountry) form.AddField("country", Country());
        yield return ServiceClient.Post(link, form, ServiceAccess.none, answer);
    }

    public static bool NoData(ServiceAnswer answer) => !answer.ok || answer.text.Length == 0 || answer.text == "null";

    /// <summary>The well-formed rows of a top, in rank order. A row without three fields or with a score that is not a whole number is skipped.</summary>
    public static List<TopRow> ParseRows(string text)
    {
        var rows = new List<TopRow>();
        foreach (var line in text.Split('\n'))
        {
            var trimmed = line.TrimEnd('\r');
            if (trimmed.Length == 0) continue;
            var fields = trimmed.Split(';');
            if (fields.Length < 3) continue;
            if (!int.TryParse(fields[2], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)) continue;
            rows.Add(new TopRow(fields[0], fields[1], score));
        }
        return rows;
    }
}
