using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Progression;

public sealed class GoalAutopilotTests : GameSceneScope
{
    [Fact]
    public void The_autopilot_collects_an_active_mission_and_word_and_both_pay()
    {
        MainScreenContent.autoplay = true;
        BootToMenu(seed: 3);
        // The word of the rotation is taken by itself at launch; the mission (two gems for three keys) is applied here.
        Assert.Equal(ChallengeWords.texts[0], Modules.dataChallengeUse);
        const string mission = "1;Mision;1;2;1;3";
        Modules.dataMissionsUse = mission;
        Modules.ResetMissions();
        var pilot = page.GetComponent<Autopilot>()!;
        int? wordPay = null, missionPay = null;
        for (var i = 0; i < 60 * 600 && (wordPay == null || missionPay == null); i++)
        {
            var coins = Modules.coinPlayer;
            var keys = Modules.totalKey;
            var wordOn = Modules.dataChallengeUse == ChallengeWords.texts[0];
            var missionOn = Modules.dataMissionsUse == mission;
            host.RunFrame();
            // What the frame that finished a goal paid (a coin picked up in the same frame may add a little).
            if (wordOn && Modules.dataChallengeOld == ChallengeWords.texts[0]) wordPay = Modules.coinPlayer - coins;
            if (missionOn && Modules.dataMissionsUse.Length == 0) missionPay = Modules.totalKey - keys;
        }
        Assert.True(wordPay != null, $"word letters collected: {Modules.listTextColect.Count} in {pilot.runsStarted} runs");
        Assert.True(missionPay != null, $"mission pick-ups collected: {Modules.runItemMissions} in {pilot.runsStarted} runs");
        Assert.InRange(wordPay!.Value, 200, 210);
        Assert.InRange(missionPay!.Value, 3, 4);
        Assert.Equal(mission, Modules.dataMissionsOld);
        Assert.Equal(1, pilot.runsStarted);
        Assert.True(pilot.goalMoves > 0, "the pilot never changed lane for a goal pick-up");
    }
}
