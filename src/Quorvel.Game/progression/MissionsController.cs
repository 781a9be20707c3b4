using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The mission box of the menu: fetches a mission from the score service, offers it, and applies or
/// cancels it. The active mission is kept in the saved values and shown again after a restart.
/// </summary>
public sealed class MissionsController : GoalBox
{
    public Image? iconRequire, iconResult;
    public Text? numRequire, numResult;

    // Reused while polling; rebuilt when requestTime changes.
    private WaitForSeconds? poll;
    private WebRequest? request;

    protected override List<string> TitleKey => AllLanguages.menuMissions;
    protected override List<string> InfoKey => AllLanguages.menuTitleMissions;
    protected override List<string> NoteKey => AllLanguages.menuNoteMissions;
    protected override List<string> NoContentKey => AllLanguages.menuNoMissions;
    protected override bool GoalActive => Modules.dataMissionsUse.Length > 0;

    public void StartShowMessage(bool updateLanguages)
    {
        if (updateLanguages) UpdateLanguage();
        HandleFailLoad();
        // A stored mission that no longer reads is dropped rather than shown half.
        Modules.ResetMissions();
        if (Modules.dataMissionsUse.Length == 0)
        {
            Refetch(GetValueMissions);
            return;
        }
        Modules.autoGetMissions = false;
        if (!SetValueContent(Modules.dataMissionsUse)) return;
        ShowOffer();
        ShowButton(true);
        Modules.runItemMissions = 0;
    }

    /// <summary>Shows a mission in the box; false (and the no-content text) when it does not read.</summary>
    public bool SetValueContent(string text)
    {
        if (!GoalText.TryMission(text, PickUpCount, out var goal))
        {
            HandleFailLoad();
            return false;
        }
        var icon = Modules.listMissions.Count > goal.item ? Modules.listMissions[goal.item].icon : null;
        SetPicture(iconRequire, icon);
        SetPicture(iconResult, goal.bonusKind < Modules.listIconBonus.Count ? Modules.listIconBonus[goal.bonusKind] : null);
        if (numRequire != null) numRequire.text = "x" + goal.total.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (numResult != null) numResult.text = "x" + goal.bonusAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return true;
    }

    /// <summary>Asks the score service for a mission, within <see cref="GoalBox.maxTime"/>.</summary>
    public IEnumerator GetValueMissions()
    {
        var started = MissionFetch.start(maxTime);
        request = started;
        var runTime = 0f;
        while (!started.isDone && runTime < maxTime)
        {
            runTime += requestTime;
            yield return Poll();
        }
        // Past the time limit the request is given up, so the box does not wait on it for good.
        if (!started.isDone) started.Abort();
        var ok = started.error == null && started.responseCode is >= 200 and < 300;
        var text = ok ? started.text.Trim() : "";
        started.Dispose();
        request = null;
        fetching = null;
        if (!Acceptable(text))
        {
            Log.Info("GetMissions refused");
            HandleFailLoad();
            yield break;
        }
        Modules.dataMissionsNew = text;
        if (!SetValueContent(text)) yield break;
        ShowOffer();
        ShowButton(false);
        // Taken by itself only on the menu: an answer that arrives during a run must not change the track mid-run.
        if (Modules.autoGetMissions && Modules.statusGame == StatusGame.menu) GetNewMissions();
    }

    /// <summary>Takes the mission on offer.</summary>
    public void GetNewMissions()
    {
        ShowButton(true);
        Modules.dataMissionsUse = Modules.dataMissionsNew;
        Modules.SaveDataMissions();
        Modules.ResetMissions();
        Modules.autoGetMissions = false;
    }

    public override void ButtonApplyCancelClick()
    {
        if (ButtonSaysCancel())
        {
            ShowButton(false);
            Modules.dataMissionsUse = "";
            Modules.SaveDataMissions();
            Refetch(GetValueMissions);
            return;
        }
        if (!ShowsNoContent)
        {
            GetNewMissions();
            return;
        }
        SaveActive();
        Modules.PlayAudioClipFree(Modules.audioButton);
        DialogAnimation.Close(messageBox);
    }

    // A usable text that is not the mission finished today (a new day allows it again).
    private static bool Acceptable(string text) =>
        text.Length > 0 && text != "null" && GoalText.TryMission(text, PickUpCount, out _)
        && (Modules.newMissions || text != Modules.dataMissionsOld);

    private static int PickUpCount => Modules.listMissions.Count > 0 ? Modules.listMissions.Count : int.MaxValue;

    private object Poll()
    {
        if (poll == null || poll.seconds != requestTime) poll = new WaitForSeconds(requestTime);
        return poll;
    }

    private protected override void StopFetch()
    {
        base.StopFetch();
        request?.Abort();
        request?.Dispose();
        request = null;
    }

    private protected override void SaveActive() => Modules.SaveDataMissions();

    protected override void OnDestroy() => StopFetch();

    private static void SetPicture(Image? image, Texture2D? picture)
    {
        if (image == null) return;
        image.sprite = picture == null ? null : Sprite.Create(picture);
        image.enabled = picture != null;
    }
}
