/*
 * Plays the game with an imperfect autopilot and checks that runs end, restart and repeat exactly
 * for the same seed and skill. Play sets the skill, steps the game at 60 frames a second and
 * compares the game overs it sees with the pilot's own count.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

// A less skilled autopilot makes a player's mistakes: runs end in a game over and the next one starts.
public sealed class AutopilotSkillTests : ItemGame
{
    public AutopilotSkillTests() : base(autoplay: true, seed: 2) { }

    private static Autopilot Pilot => GameObject.FindObjectOfType<Autopilot>()!;

    private (int ended, int started, float played) Play(float skill, float seconds)
    {
        Pilot.skill = skill;
        var over = 0;
        var starts = 0;
        var wasOver = false;
        var wasPlaying = false;
        for (var i = 0; i < (int)(seconds * 60); i++)
        {
            host.RunFrame();
            var isOver = Modules.statusGame == StatusGame.over;
            var playing = Modules.statusGame == StatusGame.play;
            if (isOver && !wasOver) over++;
            // Counts each entry into play, including a return from another status such as
            // bonusEffect, so starts can exceed the number of runs.
            if (playing && !wasPlaying) starts++;
            wasOver = isOver;
            wasPlaying = playing;
        }
        Assert.Equal(0, Errors);
        Assert.Equal(over, Pilot.runsEnded);
        return (Pilot.runsEnded, starts, Pilot.runTimes.Sum());
    }

    [Fact]
    public void ALowSkillEndsRunsInGameOversAndStartsTheNext()
    {
        var (ended, started, _) = Play(0.2f, 240f);
        Assert.True(ended >= 3, $"only {ended} runs ended in 4 minutes");
        // Each game over is followed by a new run, except perhaps the last.
        Assert.True(started >= ended, $"{started} runs began for {ended} game overs");
    }

    [Fact]
    public void TheSameSeedAndSkillPlayTheSameRuns()
    {
        Play(0.4f, 90f);
        var first = Pilot.runTimes.ToArray();
        Assert.NotEmpty(first);
        Assert.All(first, t => Assert.True(t > 0f));
        var score = Modules.totalScore;

        // The first game must be gone before the second is built, as both use the static Modules
        // state. Pilot then finds the new game's autopilot, which is why the first times were
        // copied out.
        Dispose();
        using var again = new AutopilotSkillTests();
        again.Play(0.4f, 90f);
        Assert.Equal(first, Pilot.runTimes.ToArray());
        Assert.Equal(score, Modules.totalScore);
    }
}
