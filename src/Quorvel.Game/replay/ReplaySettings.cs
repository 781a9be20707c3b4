using System.Globalization;
using System.Reflection;

namespace Quorvel.Game;

/// <summary>The saved values that change how a run plays, read at its start and put back before a replay.</summary>
public static class ReplaySettings
{
    // The hero, armour and board; upgrade levels; the stocks a run can spend; the guide and first-run gift;
    // the resume point of the track; the goals whose pick-ups the track places.
    public static readonly string[] names =
    [
        nameof(Modules.codeHeroUse), nameof(Modules.codeArmorUse), nameof(Modules.codeSkisUse), nameof(Modules.codeSkisReward),
        nameof(Modules.levelUpgradePower), nameof(Modules.levelUpgradeMagnet), nameof(Modules.levelUpgradeRocket),
        nameof(Modules.levelUpgradeXPoint), nameof(Modules.levelUpgradeCable), nameof(Modules.levelUpgradeSkis),
        nameof(Modules.totalCoin), nameof(Modules.totalKey), nameof(Modules.totalSkis), nameof(Modules.totalHeadStart), nameof(Modules.totalScoreBooster),
        nameof(Modules.totalWings), nameof(Modules.totalShields), nameof(Modules.totalArmageddons), nameof(Modules.totalFireballs),
        nameof(Modules.totalSuperPunch), nameof(Modules.totalCurveBall), nameof(Modules.totalSuperKick), nameof(Modules.totalSavior),
        nameof(Modules.totalScore), nameof(Modules.gameGuide), nameof(Modules.stepGuide), nameof(Modules.bonusFirst),
        nameof(Modules.indexTypeTerrain), nameof(Modules.indexRunTerrain), nameof(Modules.pointRunTerrain),
        nameof(Modules.pointHeroTerrain), nameof(Modules.listCodeTerrain),
        nameof(Modules.dataMissionsUse), nameof(Modules.dataChallengeUse), nameof(Modules.actualWord),
        nameof(Modules.indexItemMissions), nameof(Modules.totalItemMissions), nameof(Modules.runItemMissions),
        nameof(Modules.indexBonusMissions), nameof(Modules.totalBonusMissions),
        nameof(Modules.indexBonusChallenge), nameof(Modules.totalBonusChallenge), nameof(Modules.unlockCharacters),
        // The word's letters and those taken so far (a session's earlier runs may have taken some), and the goals on
        // offer, which a run takes up when it finishes one.
        nameof(Modules.listTextRequire), nameof(Modules.listTextColect),
        nameof(Modules.dataMissionsNew), nameof(Modules.dataMissionsOld), nameof(Modules.dataChallengeNew), nameof(Modules.dataChallengeOld),
        nameof(Modules.newMissions), nameof(Modules.newChallenge), nameof(Modules.autoGetMissions), nameof(Modules.autoGetChallenge),
        nameof(Modules.challengeWordTurn),
        // The daily challenge the run plays for, which the day and the login chose; a match's run, which offers no revive.
        nameof(Modules.dailyChallengeRun), nameof(Modules.matchRun),
    ];

    // Items of a list of texts, joined; no letter or word holds it.
    private const char listSeparator = '\u001F';

    private static FieldInfo Field(string name) =>
        typeof(Modules).GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new ReplayFormatException($"the replay sets an unknown value \"{name}\"");

    public static List<ReplaySetting> Capture()
    {
        var list = new List<ReplaySetting>(names.Length);
        foreach (var name in names)
        {
            var value = Field(name).GetValue(null);
            var text = value is List<string> items ? string.Join(listSeparator, items) : Convert.ToString(value, CultureInfo.InvariantCulture);
            list.Add(new ReplaySetting(name, text ?? ""));
        }
        return list;
    }

    /// <summary>Puts the values back; a name this game does not know, or a value of the wrong kind, refuses the replay.</summary>
    public static void Apply(IReadOnlyList<ReplaySetting> settings)
    {
        foreach (var s in settings)
        {
            if (Array.IndexOf(names, s.name) < 0) throw new ReplayFormatException($"the replay sets an unknown value \"{s.name}\"");
            var field = Field(s.name);
            if (field.GetValue(null) is List<string> items)
            {
                // Refilled, not replaced: the game holds on to these lists.
                items.Clear();
                if (s.value.Length > 0) items.AddRange(s.value.Split(listSeparator));
                continue;
            }
            try
            {
                field.SetValue(null, Convert.ChangeType(s.value, field.FieldType, CultureInfo.InvariantCulture));
            }
            catch (Exception ex) when (ex is FormatException or InvalidCastException or OverflowException)
            {
                throw new ReplayFormatException($"the replay's value of {s.name} is not a {field.FieldType.Name}");
            }
        }
    }
}
