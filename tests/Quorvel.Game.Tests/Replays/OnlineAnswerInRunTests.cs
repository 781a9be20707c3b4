using Quorvel.Engine;

namespace Quorvel.Game.Tests.Replays;

// A profile the service sends while a run is under way would hand the run stocks its replay never had. It waits
// for the run's booking, goes into the totals before the run's coins, and the run replays as it was played.
public sealed class OnlineAnswerInRunTests : ReplayScope
{
    private static readonly RunCommand[] powerUps =
        [RunCommand.wings, RunCommand.shield, RunCommand.armageddon, RunCommand.fireballs, RunCommand.superPunch, RunCommand.curveBall, RunCommand.superKick, RunCommand.savior];

    [Fact]
    public void AProfileFetchedDuringARunWaitsForItsBookingAndTheRunStillReplays()
    {
        var applied = false;
        var stocksInRun = -1;
        int coinsAtAnswer = 0, coinsLastInRun = 0;
        var recorded = Record(9, 0.8f, everyFrame: () =>
        {
            if (RunRecorder.frame == 120 && !applied)
            {
                // The service's copy: more coins than the game holds, five of every power-up.
                var record = Modules.ProfileRecord();
                record.Coins = "777";
                record.Wings = record.Shield = record.Armageddons = record.Fireballs = "5";
                record.SuperPunchs = record.CurveBall = record.SuperKick = record.Savior = "5";
                coinsAtAnswer = Modules.totalCoin;
                var connection = ConnectionScript.Live ?? new GameObject("ConnectionScript").AddComponent<ConnectionScript>();
                Assert.True(connection.Apply(JsonRecord.ToJson(record)), "the record should read");
                applied = true;
            }
            // A goal's reward paid while the answer waits stays on top of the service's copy.
            if (RunRecorder.frame == 180) Modules.Earn(StockKind.coin, 250, "goal reward");
            coinsLastInRun = Modules.totalCoin;
            if (applied) stocksInRun = Math.Max(stocksInRun, Modules.totalShields + Modules.totalFireballs + Modules.totalArmageddons);
        });

        Assert.True(applied, "the run ended before the answer came");
        Assert.Equal(0, stocksInRun);
        Assert.DoesNotContain(recorded.inputs, i => Array.IndexOf(powerUps, i.command) >= 0);
        // Booked on top of the service's copy: nothing paid in the run (the reward, the first-run gift) nor picked up is lost.
        Assert.True(recorded.coins > 0, "the run picked up no coins");
        Assert.InRange(coinsLastInRun - coinsAtAnswer, 250, int.MaxValue);
        Assert.Equal(777 + (coinsLastInRun - coinsAtAnswer) + recorded.coins, Modules.totalCoin);
        Assert.Equal(5, Modules.totalShields);
        Assert.False(RunHold.Waiting);

        var outcome = Play(ReplayFormat.Read(ReplayFormat.Write(recorded)));
        Assert.True(outcome.matched, outcome.Summary());
        Assert.Equal(recorded.score, outcome.played!.score);
        Assert.Equal(recorded.coins, outcome.played.coins);
    }
}
