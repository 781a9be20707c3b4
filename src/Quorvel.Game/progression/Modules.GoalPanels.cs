using Quorvel.Engine;

namespace Quorvel.Game;

// The active mission's counters and the run panels of both goals.
public static partial class Modules
{
    // Letter colours of the challenge panel: collected, still to collect.
    public static readonly Color letterDone = new(1f, 0.92f, 0.016f, 1f);
    public static readonly Color letterToDo = new(0f, 0.156863f, 0.27451f, 1f);

    /// <summary>Reads the active mission; one that does not read (a damaged save) is dropped.</summary>
    public static void ResetMissions()
    {
        if (dataMissionsUse.Length == 0) return;
        var kinds = listMissions.Count > 0 ? listMissions.Count : int.MaxValue;
        if (!GoalText.TryMission(dataMissionsUse, kinds, out var goal))
        {
            Log.Info("ResetMissions: dropped " + dataMissionsUse);
            dataMissionsUse = "";
            SaveDataMissions();
            return;
        }
        indexItemMissions = goal.item;
        totalItemMissions = goal.total;
        MissionCounters(goal.total);
        indexBonusMissions = goal.bonusKind;
        totalBonusMissions = goal.bonusAmount;
        runItemMissions = 0;
    }

    /// <summary>The mission panel: the pick-up's picture and "collected/needed".</summary>
    public static void UpdateValueMissions()
    {
        var panel = panelMissions;
        if (panel == null) return;
        var icon = GetChildObject(panel.transform, "IconMissions")?.GetComponent<Image>();
        if (icon != null)
        {
            var picture = indexItemMissions >= 0 && indexItemMissions < listMissions.Count ? listMissions[indexItemMissions].icon : null;
            if (icon.sprite?.texture != picture) icon.sprite = picture == null ? null : Sprite.Create(picture);
        }
        var outer = GetChildObject(panel.transform, "TextMissions");
        var counter = outer == null ? null : GetChildObject(outer, "TextMissions")?.GetComponent<Text>();
        if (counter != null) counter.text = MissionCounter(runItemMissions);
    }

    // "collected/needed" for every count of the mission, made when it is read, so a pick-up in a run builds no text.
    private static string[] missionCounters = [];
    private static int missionCountersTotal = -1;
    private const int maxKeptCounters = 1000;

    private static void MissionCounters(int total)
    {
        if (total == missionCountersTotal || total > maxKeptCounters) return;
        missionCounters = new string[total + 1];
        for (var i = 0; i <= total; i++) missionCounters[i] = Count(i, total);
        missionCountersTotal = total;
    }

    private static string MissionCounter(int run) =>
        totalItemMissions == missionCountersTotal && run >= 0 && run < missionCounters.Length ? missionCounters[run] : Count(run, totalItemMissions);

    private static string Count(int run, int total) => ItemInformation.CountText(run) + "/" + ItemInformation.CountText(total);

    /// <summary>The challenge panel: one label per letter of the word, the collected ones in yellow.</summary>
    public static void UpdateValueChallenge()
    {
        var panel = panelChallenge;
        if (panel == null) return;
        var content = GetChildObject(panel.transform, "Content");
        var first = content == null ? null : GetChildObject(content, "Text");
        if (content == null || first == null) return;
        // Labels of an earlier, longer word are kept for reuse instead of destroyed.
        var shown = 0;
        for (var i = 0; i < content.childCount; i++)
        {
            var child = content.GetChild(i);
            var label = child.GetComponent<Text>();
            if (label == null) continue;
            if (shown < listTextRequire.Count)
            {
                SetLetter(label, shown);
                child.gameObject.SetActive(true);
                shown++;
            }
            else
            {
                child.gameObject.SetActive(false);
            }
        }
        while (shown < listTextRequire.Count)
        {
            var clone = GameObject.Instantiate(first.gameObject, content);
            clone.name = "Letter";
            clone.SetActive(true);
            SetLetter(clone.GetComponent<Text>()!, shown);
            shown++;
        }
    }

    private static void SetLetter(Text label, int i)
    {
        label.text = listTextRequire[i];
        label.color = i < listTextColect.Count ? letterDone : letterToDo;
    }
}
