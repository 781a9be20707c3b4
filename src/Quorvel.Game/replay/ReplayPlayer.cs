using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Plays a replay: starts its run from the menu, feeds its inputs at their frames (buttons before the
/// frame's fixed steps, keys and swipes in its update, where they came in), and compares every hash and
/// the final figures with the recording. It sits where the autopilot would, so it acts at the same point.
/// </summary>
public sealed class ReplayPlayer : Component
{
    public Replay replay = new();
    public int hashesMatched;
    public int firstMismatch = -1;
    /// <summary>The replayed run, once it was booked.</summary>
    public Replay? played;
    private bool started;
    private int nextKey;
    private int nextButton;

    public bool done => played != null;

    public ReplayOutcome Outcome() => new(replay, played, hashesMatched, firstMismatch);

    protected override void Awake() => RunRecorder.player = this;

    protected override void OnDestroy()
    {
        if (RunRecorder.player == this) RunRecorder.player = null;
    }

    protected override void Update()
    {
        if (played != null) return;
        var frame = RunRecorder.frame;
        if (frame < 0)
        {
            StartFromMenu();
            return;
        }
        while (Next(ref nextKey, ui: false) is { } input && input.frame <= frame)
        {
            nextKey++;
            RunInputs.Apply(input.command, input.first, ui: false);
        }
    }

    private void StartFromMenu()
    {
        if (started || Modules.statusGame != StatusGame.menu) return;
        // Play is pressed as many frames after the street was laid as in the recording.
        if (RunRecorder.FramesSinceLaid < replay.menuFrames) return;
        var page = Modules.MainPage();
        if (page == null || page.containUIMenu == null || !page.containUIMenu.activeInHierarchy || !page.CheckNoMessageShow()) return;
        started = true;
        ReplaySettings.Apply(replay.settings);
        page.ClickPlayGame(false);
    }

    /// <summary>The buttons pressed in this frame of the recording.</summary>
    public void DispatchUi(int frame)
    {
        if (played != null) return;
        while (Next(ref nextButton, ui: true) is { } input && input.frame <= frame)
        {
            nextButton++;
            RunInputs.Apply(input.command, input.first, ui: true);
        }
    }

    private RunInput? Next(ref int cursor, bool ui)
    {
        var inputs = replay.inputs;
        while (cursor < inputs.Count && inputs[cursor].ui != ui) cursor++;
        return cursor < inputs.Count ? inputs[cursor] : null;
    }

    public void HashTaken(int index, ulong hash)
    {
        if (index < replay.hashes.Count && replay.hashes[index] == hash)
        {
            if (firstMismatch < 0) hashesMatched++;
            return;
        }
        if (firstMismatch < 0)
        {
            firstMismatch = index;
            Log.Info($"Replay: hash {index} differs from the recording");
        }
    }

    public void RunEnded(Replay run) => played = run;
}
