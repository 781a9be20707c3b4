/*
 * Pairs a recording with its replayed run and words the comparison for a reader.
 * ReplayPlayer.Outcome builds it from the player's current state, so played is null until the
 * replayed run is booked, and firstMismatch is -1 while no hash has differed. Summary reports
 * either that the run did not end or its figures, hashes and verdict on three lines.
 */
using System.Globalization;

namespace Quorvel.Game;

/// <summary>How a played replay compares with its recording.</summary>
public sealed record ReplayOutcome(Replay recorded, Replay? played, int hashesMatched, int firstMismatch)
{
    public bool ended => played != null;

    /// <summary>The run ended, every hash agreed (as many as recorded) and so did the score, distance and coins.</summary>
    public bool matched => played != null && firstMismatch < 0 && played.hashes.Count == recorded.hashes.Count
        && hashesMatched == recorded.hashes.Count && played.score == recorded.score && played.coins == recorded.coins
        && played.distance == recorded.distance && played.frames == recorded.frames && played.gameOver == recorded.gameOver;

    public string Summary()
    {
        var c = CultureInfo.InvariantCulture;
        var hashes = string.Format(c, "hashes: {0} of {1} matched", hashesMatched, recorded.hashes.Count);
        // Hash indexes count from 0, and hashesMatched stops growing at the first difference, so
        // later agreements are not in the count.
        if (firstMismatch >= 0) hashes += string.Format(c, " (first difference at hash {0})", firstMismatch);
        if (played == null) return "replay: the run did not end where its recording does (the replay is cut short or played differently)\n" + hashes;
        var figures = string.Format(c, "replay: score {0}, distance {1}, coins {2}, {3} frames", played.score, played.distance, played.coins, played.frames);
        // Explains a shortfall that has no mismatch: surplus hashes would have set firstMismatch
        // in HashTaken.
        if (firstMismatch < 0 && played.hashes.Count != recorded.hashes.Count) hashes += string.Format(c, " (the replayed run took {0})", played.hashes.Count);
        var verdict = matched ? "every hash and figure matched" : string.Format(c, "differs from the recording (score {0}, distance {1}, coins {2}, {3} frames)", recorded.score, recorded.distance, recorded.coins, recorded.frames);
        return figures + "\n" + hashes + "\n" + verdict;
    }
}
