namespace Quorvel.Game;

/// <summary>
/// A recorded run: what it starts from (version, seeds, clock, play settings), what the player did
/// (inputs by frame), what it looked like on the way (a state hash every <see cref="hashSteps"/> fixed steps)
/// and how it ended.
/// </summary>
public sealed class Replay
{
    public const int hashSteps = 50;

    public string gameVersion = "";
    // The loop's seed when the game started; the seed the street was laid with before the run; the run's own.
    public int bootSeed;
    public int trackSeed;
    public int runSeed;
    // Frames from the laying of the street to the press of play: what was scheduled then is due in the run.
    public int menuFrames;
    // The game clock at the end of the frame the street was laid in: timers compare against it, so it is part of the run.
    public double startTime;
    public double startFixedTime;
    public double startUnscaledTime;
    public double startAccumulator;
    // The play settings when the street was laid (they choose where it resumes) and when play was pressed.
    public List<ReplaySetting> trackSettings = [];
    public List<ReplaySetting> settings = [];
    public List<RunInput> inputs = [];
    public List<ulong> hashes = new(256);
    // Frames the run lasted, from its first frame to the one it was booked in.
    public int frames;
    public int score;
    public int distance;
    public int coins;
    // Whether the run ended by itself in a game over (not closed or left from the pause box).
    public bool gameOver;

    /// <summary>Minutes of play, at the game's fixed frame.</summary>
    public double Minutes => frames * RunClock.frameTime / 60.0;
}
