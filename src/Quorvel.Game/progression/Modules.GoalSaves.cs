namespace Quorvel.Game;

// A goal finished in a run: its texts are staged in the store and written with the run's booking (or
// with the reward itself, when the reward is saved at once), so the run does not write the file.
public static partial class Modules
{
    public static void StageGoalTexts()
    {
        SaveLoadData.SaveData(SaveKeys.dataMissions, dataMissionsUse, true);
        SaveLoadData.SaveData(SaveKeys.dataMissionsOld, dataMissionsOld, true);
        SaveLoadData.SaveData(SaveKeys.dataChallengeOld, dataChallengeOld, true);
    }
}
