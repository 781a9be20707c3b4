/*
 * Counts mission items and challenge letters, and pays the reward when a set is complete.
 * RunFunctionItem calls these methods on a pick-up; finishing moves the goal's data to its old
 * slot, empties the current one and hides its panel.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Mission items and challenge letters count towards the goal in progress.
public sealed partial class HeroController
{
    private void TakeMissionItem()
    {
        // With no mission running, the counters of the last one must not pay again.
        if (Modules.dataMissionsUse.Length == 0) return;
        Modules.runItemMissions += 1;
        // Pays on the exact match: with a total of 5, the fifth item pays, and the emptied
        // dataMissionsUse then turns later items away.
        if (Modules.runItemMissions == Modules.totalItemMissions)
        {
            Modules.newMissions = false;
            Modules.dataMissionsOld = Modules.dataMissionsUse;
            Modules.dataMissionsUse = "";
            Modules.StageGoalTexts();
            Modules.panelMissions?.SetActive(false);
            Modules.BonusMissionsChallenge(Modules.indexBonusMissions, "", Modules.totalBonusMissions, Vector3.Zero);
            return;
        }
        if (Modules.dataMissionsUse.Length == 0) return;
        MainScreenLinks.Call(MainScreenLinks.updateValueMissions, nameof(MainScreenLinks.updateValueMissions));
        Modules.panelMissions?.SetActive(true);
    }

    /// <summary>
    /// Reads valueChallenge and indexChallenge, which TouchItem stores just before the dispatch.
    /// </summary>
    private void TakeChallengeLetter()
    {
        // A letter out of order adds nothing.
        if (indexChallenge != Modules.listTextColect.Count) return;
        // The count doubles as the next expected index: with 2 letters held, only index 2 gets
        // here.
        Modules.listTextColect.Add(valueChallenge);
        if (Modules.listTextColect.Count == Modules.listTextRequire.Count)
        {
            Log.Info("Completa la palabra");
            Modules.newChallenge = false;
            Modules.dataChallengeOld = Modules.dataChallengeUse;
            Modules.dataChallengeUse = "";
            Modules.StageGoalTexts();
            Modules.panelChallenge?.SetActive(false);
            Modules.BonusMissionsChallenge(Modules.indexBonusChallenge, "", Modules.totalBonusChallenge, Vector3.Zero);
            ItemInformation.challengeShowMessage?.Invoke(false);
            return;
        }
        if (Modules.dataChallengeUse.Length == 0) return;
        MainScreenLinks.Call(MainScreenLinks.updateValueChallenge, nameof(MainScreenLinks.updateValueChallenge));
        Modules.panelChallenge?.SetActive(true);
        Invoke(nameof(AudoHideChallenge), 2.5f);
    }
}
